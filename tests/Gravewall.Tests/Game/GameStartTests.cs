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
        Assert.Matches(@"^turns=12 games=\d+ best=\d+ coins=\d+ balls=\d+$", first);
        Assert.Equal(first, Summary(7));
    }
}
