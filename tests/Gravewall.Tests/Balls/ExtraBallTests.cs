/*
 * Follows extra balls from AddBallWithAction until they belong to the home's set. They wait in
 * ballsToAdd, and the home is not ready while any are left there. After a volley they are
 * collected without further calls, but between volleys the test has to start CollectBallsToAdd
 * itself.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Balls;

public class ExtraBallTests
{
    private static readonly Vector3[] DropPoints = [new(-1f, 0f, 3.75f), new(0.25f, 0f, 2.25f), new(1.25f, 0f, 1f)];

    [Fact]
    public void Extra_balls_drop_straight_down_wait_out_the_volley_and_must_be_home_before_the_next_aim()
    {
        var f = new BallFixture(20);
        f.Home.Shoot(GM.ShotInterval, BallFixture.Toward(0.5f, 2f));
        f.Wait(0.3f);
        foreach (var point in DropPoints)
            f.Home.AddBallWithAction(1, point);
        // A copy is needed because collecting empties the list. Its order is that of the drop
        // points, which lets index i pair a ball with the place it fell from.
        var extras = f.Home.ballsToAdd.ToArray();
        var pickUp = SM.inst.sfxGetCoinOrBall;
        bool waitedAfterVolley = false;
        bool soundOnArrival = false;

        f.WaitUntil(() =>
        {
            for (int i = 0; i < extras.Length; i++)
            {
                var at = extras[i].Transform.Position;
                if (f.Home.ballState == E_BallState.Flying)
                {
                    Assert.Equal(DropPoints[i].X, at.X);
                    Assert.InRange(at.Z, 0f, DropPoints[i].Z);
                    Assert.Equal(Ball.WaitingColor, extras[i].sr!.Color);
                }
            }
            if (f.Home.ballState == E_BallState.Ready && f.Home.ballsToAdd.Count > 0)
            {
                Assert.False(f.Home.IsReady());
                // Without this flag the check above could be skipped unnoticed if the extras never
                // outlasted the volley.
                waitedAfterVolley = true;
            }
            // The wait ends on the first ready frame, so the sound must be playing at that very
            // moment. Either of the two sources may carry it.
            soundOnArrival |= f.Home.IsReady() && new[] { SM.inst.sfxAudioSource!, SM.inst.sfxAudioSource2! }.Any(s => s.IsPlaying && s.Clip == pickUp);
            return f.Home.IsReady();
        });

        Assert.True(waitedAfterVolley);
        Assert.True(soundOnArrival);
        Assert.All(extras, b => Assert.True(b.isGrounded));
        Assert.All(extras, b => Assert.Equal(Color.White, b.sr!.Color));
        Assert.All(extras, b => Assert.True(Vectors.Approximately(BallHome.pos, b.Transform.Position)));
        Assert.Equal(23, f.Home.balls.Count);
        Assert.Equal("X 23", f.Label);
        var message = Assert.Single(EngineObject.FindObjectsByType<FloatingTextOverlay>());
        Assert.Equal("+ 3", message.Text_Msg!.Content);
    }

    [Fact]
    public void Between_volleys_an_extra_ball_falls_through_the_board_untouched_and_is_collected_without_a_turn()
    {
        var f = new BallFixture(1);
        var zombie = f.Zombie(3, 3);

        // Dropped 0.75 further up the board at the same x, so that its way down leads through the
        // zombie.
        f.Home.AddBallWithAction(1, zombie.Transform.Position + new Vector3(0f, 0f, 0.75f));
        var extra = f.Home.ballsToAdd[0];
        f.WaitUntil(() => extra.isGrounded);
        Assert.Equal(20f, zombie.hp);
        // Having landed is not enough: the ball still has to be collected before the home is
        // ready.
        Assert.False(f.Home.IsReady());

        f.Home.StartRoutine(f.Home.CollectBallsToAdd(false));
        f.WaitUntil(f.Home.IsReady);
        f.Wait(1f);

        Assert.Equal(2, f.Home.balls.Count);
        Assert.Equal(1, f.Player.CurStep);
        Assert.True(PlayerInfo.IsCanPlayerInput);
    }
}
