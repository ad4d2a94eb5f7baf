/*
 * Covers how a game begins for a player and for the demo: the opening board, the demo's summary
 * line, its way from the welcome gift to a second game, and the HUD labels. The player tests use
 * GameFixture, which returns once the first aim is possible, while the demo tests leave the
 * pressing to the demo itself. Seeds are fixed, and the summary test relies on that when it
 * compares two runs.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Game;

public class GameStartTests
{
    [Fact]
    public void A_new_game_has_twenty_balls_and_two_opening_lines_of_twenty_point_zombies()
    {
        var game = new GameFixture();

        Assert.Equal(1, game.Player.CurStep);
        Assert.Equal(20, game.Player.curBallCnt);
        Assert.Equal(20, game.Home.balls.Count);
        Assert.True(game.Home.IsReady());
        for (int row = 0; row < 8; row++)
        {
            int n = game.Zombies(row);
            // The opening lines are rows 5 and 6 with 2 to 4 zombies each; the other six rows must
            // be empty.
            if (row is 5 or 6)
                Assert.InRange(n, 2, 4);
            else
                Assert.Equal(0, n);
        }
        foreach (var item in game.Board.boarderItems!)
            if (item.Exists())
                Assert.Equal(20f, item.hp);
    }

    [Fact]
    public void The_same_seed_plays_the_same_demo()
    {
        static string Summary(int seed)
        {
            var stdout = new StringWriter();
            Assert.Equal(GameProgram.ExitOk, GameProgram.Run(["--headless", "--demo", "--seed", seed.ToString(), "--turns", "12"], stdout, new StringWriter()));
            return stdout.ToString().Trim();
        }

        string first = Summary(7);
        // The form is checked before the runs are compared, since two equally empty outputs would
        // also match each other.
        Assert.Matches(@"^turns=12 games=\d+ best=\d+ coins=\d+ balls=\d+$", first);
        Assert.Equal(first, Summary(7));
    }

    [Fact]
    public void The_demo_takes_the_welcome_gift_presses_play_and_restarts_a_lost_game()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 3 });
        GameStartup.LoadInto(host, demo: true);
        var demo = host.Engine.Scene.FindFirst<DemoPlayer>()!;

        // The limit is 20 minutes of game time at 60 frames a second.
        Assert.True(host.StepUntil(() => demo.Games >= 2, maxFrames: 60 * 60 * 20), "the demo did not play a second game");

        Assert.InRange(GM.inst.pInfo.coinCount, GM.WelcomeGift, int.MaxValue);
        Assert.Equal(E_GameStep.InGame, GM.inst.GameStep);
    }

    /// <summary>
    /// Other stands for a device language without texts of its own, which must fall back to
    /// English.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Korean, "1일째", "최고 기록: 1일", "상점", "닫기")]
    [InlineData(SystemLanguage.English, "Day 1", "Best: Day 1", "SHOP", "Close")]
    [InlineData(SystemLanguage.Other, "Day 1", "Best: Day 1", "SHOP", "Close")]
    public void The_hud_speaks_the_language_of_the_device(SystemLanguage language, string days, string best, string shop, string close)
    {
        _ = new GameFixture(seed: 1, language: language);

        Assert.Equal(days, Canvas_InGame.inst.TXT_Score!.Content);
        Assert.Equal(best, Canvas_InGame.inst.TXT_ScoreBest!.Content);
        // Labels set with the scene: a literal pair and a sheet text.
        Assert.Equal(shop, Canvas_InGame.inst.Button_Red_Shop!.GetComponentInChildren<Text>()!.Content);
        // The shop has not been opened, so its label is searched for among inactive children too.
        Assert.Equal(close, Canvas_Shop.inst.Button_Close!.GetComponentInChildren<Text>(includeInactive: true)!.Content);
    }
}
