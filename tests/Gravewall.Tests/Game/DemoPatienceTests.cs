/*
 * Lets the demo fire its first volley, turns the balls in flight onto a sideways path and checks
 * what the demo does when its patience runs out. With 500 coins it pays for a recall and goes on
 * in the same game; with 10 it gives the game up and starts a second one, its coins untouched.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Game;

/// <summary>A volley that would fly for hours must not stall the demo.</summary>
public class DemoPatienceTests
{
    [Theory]
    [InlineData(500, true)]
    [InlineData(10, false)]
    public void A_volley_stuck_bouncing_sideways_is_recalled_or_given_up(int coins, bool recalls)
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 5 });
        GameStartup.LoadInto(host, demo: true);
        var demo = host.Engine.Scene.FindFirst<DemoPlayer>()!;
        Assert.True(host.StepUntil(() => demo.TurnsPlayed == 1, maxFrames: 60 * 60), "the demo did not fire");
        // Once the whole volley is out, every ball still flying is sent straight across an empty row.
        host.StepSeconds(1.7f);
        var home = BallHome.inst;
        foreach (var item in Boarder.inst.boarderItems!)
            if (item.Exists())
                item.hp = 1e6f; // no zombie falls, so no coin comes in meanwhile
        int stuck = 0;
        // The velocity has no z part, so these balls make no way towards the home line. Counting
        // them keeps the test from passing with nothing stuck.
        foreach (var ball in home.balls)
            if (ball.isShoot && !ball.rb!.IsKinematic)
            {
                ball.Transform.Position = BallHome.pos + new Vector3(0f, 0f, 1f);
                ball.rb.Velocity = new Vector3(ball.speed, 0f, 0f);
                stuck++;
            }
        Assert.True(stuck > 0, "no ball was left in flight to get stuck");
        GM.inst.pInfo.coinCount = coins;
        float since = Time.TimeSinceStart;

        // At 60 frames a second this allows 20 seconds beyond the patience for the balls to come
        // home.
        bool over = host.StepUntil(() => home.ballState == E_BallState.Ready, maxFrames: (int)(60 * (DemoPlayer.PatienceSeconds + 20)));

        Assert.True(over, "the stuck volley was neither recalled nor given up");
        // The clock was read some 1.7 seconds after the shot was counted, so the measured wait may
        // fall short of the full patience; 3 seconds allow for that.
        Assert.True(Time.TimeSinceStart - since > DemoPlayer.PatienceSeconds - 3, "the demo gave up before its patience ran out");
        Assert.True(host.StepUntil(() => demo.TurnsPlayed == 2, maxFrames: 60 * 60), "the demo did not go on playing");
        if (recalls)
        {
            Assert.Equal(1, demo.Games);
            Assert.Equal(coins - Canvas_InGame.UtilButtonPrice, GM.inst.pInfo.coinCount);
            Assert.Equal(2, GM.inst.pInfo.CurStep);
        }
        else
        {
            Assert.Equal(2, demo.Games);
            Assert.Equal(coins, GM.inst.pInfo.coinCount);
        }
    }
}
