/*
 * Follows one or two balls on the BallFixture board through launch, impact, return and the slide
 * along the home line. Most tests shoot through BallHome and step frames until a condition holds;
 * one launches the ball directly because its start position and direction matter. Waits are
 * limited in game time, so while the time scale is zero the tests step a fixed number of frames
 * instead.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Balls;

public class BallFlightTests
{
    /// <summary>One ball shot from home toward a point; it is the only one out.</summary>
    private static Ball ShootOne(BallFixture f, Vector3 dir)
    {
        f.Home.Shoot(GM.ShotInterval, dir);
        return f.Home.balls[0];
    }

    /// <summary>
    /// The first two aims go straight ahead and off to the side of an empty board, so they meet
    /// walls; the third is aimed at the zombie in row 4, column 2.
    /// </summary>
    [Theory]
    [InlineData(0f, 4f, false)]
    [InlineData(1.5f, 1f, false)]
    [InlineData(-0.25f, 2.25f, true)]
    public void After_a_wall_or_item_contact_the_speed_is_exactly_the_balls_speed(float x, float z, bool zombie)
    {
        var f = new BallFixture(1);
        if (zombie)
            f.Zombie(4, 2);
        var ball = ShootOne(f, BallFixture.Toward(x, z));
        f.Host.Step(3);
        // Whatever left the ball slower, the next contact puts it right.
        var heading = Vector3.Normalize(ball.rb!.Velocity);
        ball.rb.Velocity = heading * 3f;

        // The dot product of two unit vectors is 1 for the same heading. Below 0.99 the ball has
        // turned by more than about 8 degrees, which is taken as the contact.
        f.WaitUntil(() => Vector3.Dot(Vector3.Normalize(ball.rb.Velocity), heading) < 0.99f, maxSeconds: 2f);

        Assert.Equal(ball.speed, ball.rb.Velocity.Length(), 1e-4f);
    }

    /// <summary>
    /// With itemAtk 0 the hit takes 1 from 20 and leaves 19; with itemAtk 1 it takes 2 and leaves
    /// 18.
    /// </summary>
    [Theory]
    [InlineData(0f, 19f)]
    [InlineData(1f, 18f)]
    public void An_item_hit_deals_the_players_attack_and_lends_one_impact_effect_until_it_switches_off(float itemAtk, float hpAfter)
    {
        var f = new BallFixture(1);
        f.Player.itemAtk = itemAtk;
        var zombie = f.Zombie(4, 2, hp: 20f);
        var ball = ShootOne(f, BallFixture.Toward(-0.25f, 2.25f));

        f.WaitUntil(() => zombie.hp < 20f, maxSeconds: 1f);

        Assert.Equal(hpAfter, zombie.hp);
        // The six pools start full with EffectPoolSize effects each, so a total one short means
        // that the hit borrowed exactly one.
        Assert.Equal(6 * GM.EffectPoolSize - 1, f.IdleEffects);
        var effect = Assert.Single(EngineObject.FindObjectsByType<EffectAutoDisable>());
        Assert.Equal(ball.Transform.Position, effect.Transform.Position);

        // The extra 0.02 s is a little more than one frame, which lets the effect switch off and
        // return to its pool.
        f.Wait(ImpactEffectTemplates.Lifetime + 0.02f);
        Assert.Equal(6 * GM.EffectPoolSize, f.IdleEffects);
        Assert.Empty(EngineObject.FindObjectsByType<EffectAutoDisable>());
    }

    [Fact]
    public void With_every_impact_effect_lent_out_a_hit_still_counts_and_shows_nothing_more()
    {
        var f = new BallFixture(1);
        var zombie = f.Zombie(4, 2, hp: 20f);
        // Deque gives null once a pool has nothing left to lend, which ends the inner loop and
        // leaves that pool empty.
        for (int i = 0; i < Ball.ImpactEffectKinds; i++)
            while (GM.inst.EffectPool(i)!.Deque() is not null) { }

        ShootOne(f, BallFixture.Toward(-0.25f, 2.25f));
        f.WaitUntil(() => zombie.hp < 20f, maxSeconds: 1f);

        Assert.Equal(19f, zombie.hp);
        Assert.Empty(EngineObject.FindObjectsByType<EffectAutoDisable>());
    }

    /// <summary>
    /// One ball starts at z 0 and flies away from home, the other starts one unit out and flies
    /// toward it. In both cases the first contact must leave the ball moving up the board, and the
    /// second must end its flight.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(1f, -1f)]
    public void Only_the_second_home_wall_contact_after_a_shot_brings_a_ball_home(float startZ, float dirZ)
    {
        var f = new BallFixture(1);
        var ball = f.Home.balls[0];
        ball.Transform.Position = new Vector3(0f, 0f, startZ);
        ball.Shoot(new Vector3(0f, 0f, dirZ));
        // The ball was launched without BallHome.Shoot, so the home's state and shot count are set
        // by hand to match one ball in flight.
        f.Home.ballState = E_BallState.Flying;
        f.Home.BallShootCnt = 1;

        f.WaitUntil(() => ball.hitCnt == 1, maxSeconds: 1f);
        f.Host.Step();
        Assert.True(ball.isShoot);
        Assert.True(ball.rb!.Velocity.Z > 0f);

        f.WaitUntil(() => !ball.isShoot, maxSeconds: 3f);
        Assert.Equal(2, ball.hitCnt);
        Assert.True(f.Home.IsReady());
    }

    /// <summary>
    /// Two balls on the same line: the first kills the zombie and bounces home; the second flies on
    /// through the freed cell, lands further right and has to slide back along the home line.
    /// </summary>
    [Fact]
    public void Later_balls_slide_along_the_home_line_to_the_first_one_and_hide_there_and_the_slide_stops_at_time_scale_zero()
    {
        var f = new BallFixture(2);
        f.Zombie(4, 3, hp: 1f);
        f.Home.Shoot(GM.ShotInterval, BallFixture.Toward(0.25f, 2.25f));
        var (first, second) = (f.Home.balls[0], f.Home.balls[1]);

        // Turning kinematic marks the landing of the second ball, so its position is taken at the
        // start of the slide.
        f.WaitUntil(() => second.rb!.IsKinematic, maxSeconds: 3f);
        Assert.True(first.isFlagBall);
        var held = second.Transform.Position;
        Assert.Equal(BallHome.pos.Z, held.Z);
        // Without a real distance left to slide, standing still at time scale zero would prove
        // nothing.
        Assert.True(held.X > BallHome.pos.X + 0.1f);

        Time.TimeScale = 0f;
        // Frames are counted here because Wait and WaitUntil measure game time, which does not
        // advance at this scale.
        f.Host.Step(30);
        Assert.Equal(held, second.Transform.Position);

        Time.TimeScale = 1f;
        float lastX = held.X;
        f.WaitUntil(() =>
        {
            var at = second.Transform.Position;
            // Checked on each frame of the slide: the ball has to stay on the home line and may
            // not move back to the right.
            Assert.Equal(BallHome.pos.Z, at.Z);
            Assert.True(at.X <= lastX);
            lastX = at.X;
            return f.Home.IsReady();
        }, maxSeconds: 1f);
        Assert.False(second.GameObject.ActiveSelf);
        Assert.True(first.GameObject.ActiveSelf);
        Assert.True(Vectors.Approximately(BallHome.pos, second.Transform.Position));
    }

    [Fact]
    public void A_dropping_ball_holds_still_at_time_scale_zero()
    {
        var f = new BallFixture(1);
        f.Home.AddBallWithAction(1, new Vector3(0.5f, 0f, 3f));
        var extra = f.Home.ballsToAdd[0];
        // Ten frames let the drop get under way before time is stopped.
        f.Host.Step(10);
        var held = extra.Transform.Position;

        Time.TimeScale = 0f;
        f.Host.Step(30);
        Assert.Equal(held, extra.Transform.Position);

        Time.TimeScale = 1f;
        f.WaitUntil(() => extra.isGrounded, maxSeconds: 1f);
        // The drop is vertical: x keeps its 0.5 while z goes from 3 to 0.
        Assert.Equal(new Vector3(0.5f, 0f, 0f), extra.Transform.Position);
    }
}
