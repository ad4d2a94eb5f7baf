/*
 * Plays volleys on a fixture and checks what the ball home shows and does from the first shot to
 * the next turn. The usual path is to build a BallFixture, call Shoot, then run frames through
 * WaitUntil, whose condition often doubles as a probe that looks at the state again on each call.
 * BallHome.pos is static and moves with the volley, so the tests read it after the wait and not
 * before.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Balls;

public class BallHomeVolleyTests
{
    [Theory]
    [InlineData(20, "X 20", BallTemplate.Radius)]
    [InlineData(0, "", -1f)]
    public void A_new_ball_set_rests_at_home_with_only_its_first_ball_showing(int count, string label, float radius)
    {
        var f = new BallFixture(count);

        Assert.Equal(count, f.Home.balls.Count);
        Assert.All(f.Home.balls, b => Assert.Equal(BallHome.pos, b.Transform.Position));
        // The left side is true for index 0 alone, so this fixes which ball is active and not just
        // how many. With no balls both sequences are empty and match.
        Assert.Equal(f.Home.balls.Select((_, i) => i == 0), f.Home.balls.Select(b => b.GameObject.ActiveSelf));
        Assert.Equal(label, f.Label);
        Assert.Equal(radius, BallHome.firstBallRadius, 1e-6f);
        Assert.True(f.Home.IsReady());
    }

    [Fact]
    public void The_label_counts_the_waiting_balls_down_and_shows_the_whole_set_once_the_volley_is_over()
    {
        var f = new BallFixture(20);
        f.Home.Shoot(GM.ShotInterval, BallFixture.Toward(0.5f, 2f));
        // Shoot has already released the first ball when it returns, so the list starts at "X 19"
        // and not at "X 20".
        var seen = new List<string> { f.Label };

        f.WaitUntil(() =>
        {
            // Only changes are recorded, so a label that stands for many frames counts once. The
            // seeded first entry keeps the index from the end valid.
            if (seen[^1] != f.Label)
                seen.Add(f.Label);
            return f.Home.IsReady();
        });

        // For 20 balls this is "X 19" down to "X 1", then the empty label when none is waiting,
        // then "X 20": 21 entries in all.
        var expected = Enumerable.Range(1, 19).Reverse().Select(n => "X " + n).Append("").Append("X 20");
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void The_first_ball_back_fixes_the_next_home_and_the_label_follows_it()
    {
        var f = new BallFixture(5);
        f.Home.Shoot(GM.ShotInterval, BallFixture.Toward(0.5f, 2f));

        f.WaitUntil(f.Home.IsReady);

        // Up, off the top wall and the right wall, down to the home line at about x = 0.92.
        Assert.InRange(BallHome.pos.X, 0.89f, 0.93f);
        Assert.Equal(0f, BallHome.pos.Y);
        Assert.Equal(0f, BallHome.pos.Z);
        var flag = Assert.Single(f.Home.balls, b => b.GameObject.ActiveSelf);
        Assert.Same(f.Home.flagball, flag);
        Assert.True(flag.isFlagBall);
        Assert.All(f.Home.balls, b => Assert.True(Vectors.Approximately(BallHome.pos, b.Transform.Position)));
        Assert.Equal(BallHome.pos.X, f.Home.Canvas_BallCount!.Position.X);
    }

    [Theory]
    [InlineData(-1.45f)]
    [InlineData(0.3f)]
    [InlineData(1.45f)]
    public void The_count_follows_the_home_but_stays_whole_on_screen_at_the_board_edges(float homeX)
    {
        var f = new BallFixture(100);
        f.Home.UIPositionBallCount(new Vector3(homeX, 0f, 0f));

        float labelX = f.Home.Canvas_BallCount!.Position.X;
        float halfText = f.Home.Text_BallCounter!.PreferredWidth * BallHomeBuilder.CountScale / 2f;
        Assert.Equal("X 100", f.Label);
        // The distance of the label's centre from the middle of the screen plus half the text
        // width is where its outer edge lies, which may reach half the screen width at most.
        Assert.InRange(Math.Abs(labelX) + halfText, 0f, GM.ScreenWorldWidth / 2f);
        Assert.InRange(labelX - homeX, -BallHome.BallCountHalfWidth, BallHome.BallCountHalfWidth);
        // Where the text fits when centred on the home, no shift at all is allowed, hence the
        // exact comparison.
        if (Math.Abs(homeX) + halfText < GM.ScreenWorldWidth / 2f)
            Assert.Equal(homeX, labelX);
    }

    [Fact]
    public void A_release_during_a_volley_or_without_a_direction_fires_nothing()
    {
        var f = new BallFixture(5);
        f.Home.Shoot(GM.ShotInterval, Vector3.Zero);
        Assert.True(f.Home.IsReady());
        Assert.DoesNotContain(f.Home.balls, b => b.isShoot);

        f.Home.Shoot(GM.ShotInterval, BallFixture.Toward(0.5f, 2f));
        int most = 0;
        f.WaitUntil(() =>
        {
            // This has to come before the next Shoot: once the home is ready again, a further
            // release would start a real second volley.
            if (f.Home.IsReady())
                return true;
            f.Home.Shoot(GM.ShotInterval, BallFixture.Toward(-0.5f, 2f));
            // An accepted extra release would push the count past 5 or, being aimed to the left,
            // bring the first ball home somewhere else. Both are checked below.
            most = Math.Max(most, f.Home.BallShootCnt);
            return false;
        });

        Assert.Equal(5, most);
        Assert.InRange(BallHome.pos.X, 0.89f, 0.93f);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_utility_buttons_show_only_when_balls_are_still_out_a_second_after_the_last_shot(bool blockedJustAbove, bool shown)
    {
        var f = new BallFixture(3);
        if (blockedJustAbove)
        {
            // Balls bounce straight back from row 2 and are all home well within the second.
            f.Zombie(2, 2);
            f.Zombie(2, 3);
        }
        float? lastShot = null, firstShown = null;
        f.Home.Shoot(GM.ShotInterval, Vector3.UnitZ);

        f.WaitUntil(() =>
        {
            // The last ball in the list is taken as the last shot. The assignment keeps the first
            // time seen, though the flag is read again on later frames.
            if (f.Home.balls[^1].isShoot)
                lastShot ??= Time.TimeSinceStart;
            if (f.UtilButtonsShown)
                firstShown ??= Time.TimeSinceStart;
            return lastShot.HasValue && Time.TimeSinceStart > lastShot + 1.5f;
        });

        Assert.Equal(shown, firstShown.HasValue);
        // The offer is made after the last shot's interval has run out.
        if (shown)
            Assert.InRange(firstShown!.Value, lastShot!.Value + f.Home.timeAboutUtilButton, lastShot.Value + f.Home.timeAboutUtilButton + GM.ShotInterval + 0.04f);
    }

    [Fact]
    public void The_end_of_a_volley_hands_over_to_the_turn()
    {
        var f = new BallFixture(3);
        f.Home.Shoot(GM.ShotInterval, BallFixture.Toward(0.5f, 2f));

        f.WaitUntil(f.Home.IsReady);
        // Ready balls do not yet mean an open turn: input stays shut until the board has advanced,
        // so a second wait follows.
        Assert.False(PlayerInfo.IsCanPlayerInput);

        f.WaitUntil(() => PlayerInfo.IsCanPlayerInput);
        Assert.Equal(2, f.Player.CurStep);
        // The new line came in at the top and stepped one row down.
        Assert.Contains(Enumerable.Range(0, f.Board.ColCnt), col => f.Board[GM.BoardRows - 2, col] is not null);
    }
}
