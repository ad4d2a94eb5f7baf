/*
 * Checks that BallHome.BackToHomeAll leaves resting balls alone and brings a flying volley
 * straight down. The ball that lands first becomes flagball and its x becomes the home's, after
 * which the others join it there.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Balls;

public class BackToHomeAllTests
{
    [Fact]
    public void Without_a_volley_in_flight_nothing_moves()
    {
        var f = new BallFixture(5);

        f.Home.BackToHomeAll();
        f.Host.Step(5);

        Assert.False(f.Home.balls[0].isGrounded);
        Assert.All(f.Home.balls, b => Assert.Equal(BallHome.pos, b.Transform.Position));
        Assert.True(f.Home.IsReady());
    }

    [Fact]
    public void Every_flying_ball_drops_straight_down_and_the_lowest_one_fixes_the_home()
    {
        var f = new BallFixture(5);
        f.Home.Shoot(GM.ShotInterval, BallFixture.Toward(0.5f, 2f));
        f.Wait(0.6f);
        Assert.All(f.Home.balls, b => Assert.True(b.isShoot));
        var dropX = f.Home.balls.ToDictionary(b => b, b => b.Transform.Position.X);
        // With the shortest way down, the lowest ball lands first, so its x is the one the home
        // should take.
        var lowest = f.Home.balls.MinBy(b => b.Transform.Position.Z)!;

        f.Home.BackToHomeAll();
        f.WaitUntil(() =>
        {
            // A ball that has turned kinematic has landed and slides toward the home, so its x may
            // change and it is left out.
            foreach (var ball in f.Home.balls.Where(b => b.isShoot && !b.rb!.IsKinematic))
                Assert.Equal(dropX[ball], ball.Transform.Position.X);
            return f.Home.IsReady();
        }, maxSeconds: 1.5f);

        Assert.Equal(dropX[lowest], BallHome.pos.X);
        Assert.Same(lowest, f.Home.flagball);
        Assert.All(f.Home.balls, b => Assert.True(Vectors.Approximately(BallHome.pos, b.Transform.Position)));
    }
}
