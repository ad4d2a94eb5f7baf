/*
 * Plays whole turns of the real game on a headless host. The tests build a GameFixture first,
 * since the canvases they read through static inst members belong to the running game. Aim drags
 * and releases to send a volley, stepping the host lets time pass, and FinishTurn runs on to the
 * turn's end. The results are then read from the player, the board and the game state.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Game;

public class TurnCycleTests
{
    [Fact]
    public void A_normal_turn_spawns_a_line_advances_the_board_and_counts_a_step()
    {
        var game = new GameFixture();
        var before = new int[8];
        for (int row = 0; row < 8; row++)
            before[row] = game.Zombies(row);

        game.Aim(new Vector3(-1f, 0f, 0.05f)); // along the bottom: hits little, so the board stays as it was
        Assert.False(game.Home.IsReady());
        game.FinishTurn();

        // The game starts at step 1 with 20 balls, so one finished turn gives 2 and 21. The new
        // line has already moved with the advance: it stands in row 6 and row 7 is empty again.
        Assert.Equal(2, game.Player.CurStep);
        Assert.Equal(21, game.Player.curBallCnt);
        Assert.Equal(0, game.Zombies(7));
        Assert.InRange(game.Zombies(6), 3, 5);
        Assert.True(PlayerInfo.IsCanPlayerInput);
    }

    [Fact]
    public void A_zombie_in_row_one_ends_the_game_after_the_advance()
    {
        var game = new GameFixture();
        game.Board.RegenLine(1, 1, 0, 100_000); // too tough for one volley to kill

        game.Aim(new Vector3(1f, 0f, 0.02f));
        game.FinishTurn();

        // The advance takes the zombie from row 1 to the bottom, which ends the game before the
        // step is counted: CurStep stays at 1 and input stays off.
        Assert.Equal(E_GameStep.InGameGameOver, game.Gm.GameStep);
        Assert.Equal(1, game.Player.CurStep);
        Assert.False(PlayerInfo.IsCanPlayerInput);
        Assert.True(Canvas_GameOver.inst.isShow);
    }

    [Fact]
    public void A_release_without_a_drag_below_the_home_line_or_where_it_began_fires_nothing()
    {
        var game = new GameFixture();
        var press = game.ScreenOf(BallHome.pos + new Vector3(0f, 0f, 0.6f));

        // Press and release with no drag.
        game.Host.Tap(press);
        Assert.True(game.Home.IsReady());

        // A drag that ends below the home line.
        game.Aim(new Vector3(0f, 0f, -1f), length: 1.0f);
        Assert.True(game.Home.IsReady());

        // A drag that comes back to where it began.
        game.Host.PointerDown(press);
        game.Host.Step();
        // The move gets a frame of its own so that a real drag of 60 pixels is seen. Only the
        // release point is back at the start, and that alone must stop the shot.
        game.Host.PointerMove(press + new Vector2(0f, 60f));
        game.Host.Step();
        game.Host.PointerUp(press);
        game.Host.Step();
        Assert.True(game.Home.IsReady());
        Assert.Equal(1, game.Player.CurStep);
    }

    /// <summary>
    /// Thirty coins is the exact price: 30 leaves 0, while 29 leaves all 29 and brings up the
    /// message about coins instead.
    /// </summary>
    [Theory]
    [InlineData(30, true)]
    [InlineData(29, false)]
    public void The_recall_costs_thirty_coins_and_brings_every_ball_home(int coins, bool recalled)
    {
        var game = new GameFixture();
        game.Player.coinCount = coins;
        game.Board.RegenLine(7, 6, 0, 100_000); // a full top line keeps the balls bouncing a long while
        game.Aim(new Vector3(0.3f, 0f, 1f));
        game.Host.StepSeconds(1.7f); // every ball is out

        Canvas_InGame.inst.OnMagnet();
        game.Host.StepSeconds(0.2f);

        Assert.Equal(recalled ? 0 : coins, game.Player.coinCount);
        Assert.Contains(Canvas_LineMsg.inst.lms, m => m.Text_Msg!.Content == (recalled ? Canvas_InGame.MsgComeBack : Canvas_InGame.MsgNeedCoin));
        // Recalled balls drop straight down and slide home within a second and a half.
        if (recalled)
            Assert.True(game.Host.StepUntil(() => !game.Home.balls.Exists(b => b.isShoot), 90));
    }

    [Fact]
    public void The_speed_up_lasts_until_the_turn_starts()
    {
        var game = new GameFixture();
        game.Player.coinCount = 60;
        game.Aim(new Vector3(0.2f, 0f, 1f));
        game.Host.StepSeconds(0.3f);

        // Two calls together use up the 60 coins and leave the time scale at 2; how much each call
        // adds is not checked.
        Canvas_InGame.inst.OnTimeSpeedInc();
        Canvas_InGame.inst.OnTimeSpeedInc();
        Assert.Equal(2f, Time.TimeScale);
        Assert.Equal(0, game.Player.coinCount);

        game.FinishTurn();
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Across_several_games_the_scene_does_not_grow()
    {
        var game = new GameFixture(seed: 11);
        var demo = new GameObject("Demo").AddComponent<DemoPlayer>();
        int? firstGameObjects = null;
        int games = 0;
        // The condition runs as the host steps, so it also does the counting, once for each game
        // the demo finishes. The limit of 216,000 frames is an hour of play at 60 frames a second.
        Assert.True(game.Host.StepUntil(() =>
        {
            if (demo.Games > games)
            {
                games = demo.Games;
                int count = game.Host.Engine.Scene.CountObjects();
                // The count after the first game becomes the baseline, so that game passes against
                // itself. Later games may exceed it by at most 400 objects.
                firstGameObjects ??= count;
                Assert.InRange(count, 0, firstGameObjects.Value + 400);
            }
            return games >= 3;
        }, 60 * 60 * 60));
    }
}
