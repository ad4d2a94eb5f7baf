/*
 * Checks that clearing a ball home, at rest or in the middle of a volley, drops its balls and puts
 * it back at the origin, and that nothing left running disturbs the set made straight afterwards.
 * A full volley is played first, so that the home has moved and the step count has settled before
 * the clear.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Balls;

public class BallHomeClearTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Clear_resets_the_home_and_never_plays_a_turn(bool duringVolley)
    {
        var f = new BallFixture(5);
        f.Home.Shoot(GM.ShotInterval, BallFixture.Toward(0.5f, 2f));
        f.WaitUntil(f.Home.IsReady);
        f.WaitUntil(() => PlayerInfo.IsCanPlayerInput);
        Assert.NotEqual(0f, BallHome.pos.X);
        int step = f.Player.CurStep;
        if (duringVolley)
        {
            f.Home.Shoot(GM.ShotInterval, BallFixture.Toward(-0.5f, 2f));
            f.Home.AddBallWithAction(1, new Vector3(1f, 0f, 3f));
            f.Wait(0.1f);
            Assert.Equal(E_BallState.Flying, f.Home.ballState);
        }
        // Copied before Clear empties both lists, so the old balls can still be asked afterwards
        // whether they exist.
        var old = f.Home.balls.Concat(f.Home.ballsToAdd).ToArray();

        f.Home.Clear();
        Assert.Equal(E_BallState.Ready, f.Home.ballState);
        Assert.Equal(0, f.Home.BallShootCnt);
        Assert.Empty(f.Home.balls);
        Assert.Empty(f.Home.ballsToAdd);
        Assert.Equal(Vector3.Zero, BallHome.pos);
        // A restart makes the next set at once; nothing of the cleared volley may touch it.
        f.Home.ReCreateBalls(5);
        f.Wait(3f);

        Assert.All(old, b => Assert.False(b.Exists()));
        Assert.True(f.Home.IsReady());
        Assert.DoesNotContain(f.Home.balls, b => b.isShoot);
        Assert.All(f.Home.balls, b => Assert.Equal(Vector3.Zero, b.Transform.Position));
        Assert.Equal(step, f.Player.CurStep);
        Assert.True(PlayerInfo.IsCanPlayerInput);
        Assert.False(f.UtilButtonsShown);
    }
}
