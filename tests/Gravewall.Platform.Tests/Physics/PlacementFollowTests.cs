namespace Gravewall.Platform.Tests.Physics;

/// <summary>
/// A ball's turn starts from where its last turn left it unless something else changed it meanwhile:
/// every such change, made between steps or from a callback inside one, must be seen by the next turn.
/// </summary>
public sealed class PlacementFollowTests
{
    private const float Dt = 1f / 60f;

    // A ball 0.06 short of a wall's face, closing at 1 unit/s: a little over three steps from touching it.
    private static readonly Vector3 Start = new(2.75f - 0.1f - 0.06f, 0, 1);

    public static TheoryData<string> ChangesThatReachTheWall => new()
    {
        "radius grown", "scale grown", "centre moved", "placed against it", "parent moved",
    };

    [Theory]
    [MemberData(nameof(ChangesThatReachTheWall))]
    public void A_change_between_steps_that_puts_the_ball_on_the_wall_begins_the_touch_at_once(string change)
    {
        var arena = new PhysicsArena();
        PhysicsArena.Box(new Vector3(3, 0, 1), new Vector3(0.5f, 1, 2), "Wall");
        var carrier = new GameObject("Carrier");
        var ball = PhysicsArena.Ball(Start, new Vector3(1, 0, 0));
        if (change == "parent moved")
            ball.Transform.SetParent(carrier.Transform);
        var probe = ContactProbe.On(ball);
        arena.World.Step(Dt);
        arena.World.Step(Dt);
        Assert.Equal(0, probe.Enters);
        // From here the ball left alone would need one more step to touch.

        var sphere = ball.GetComponent<SphereCollider>()!;
        switch (change)
        {
            case "radius grown":
                sphere.Radius = 0.14f;
                break;
            case "scale grown":
                ball.Transform.LocalScale = new Vector3(1.4f, 1, 1);
                break;
            case "centre moved":
                sphere.Center = new Vector3(0.04f, 0, 0);
                break;
            case "placed against it":
                ball.Transform.Position = new Vector3(2.65f, 0, 1);
                break;
            case "parent moved":
                carrier.Transform.Position = new Vector3(0.04f, 0, 0);
                break;
        }
        arena.World.Step(Dt);

        Assert.Equal(1, probe.Enters);
    }

    [Fact]
    public void A_ball_re_placed_between_steps_flies_on_from_its_new_place()
    {
        var arena = new PhysicsArena();
        var ball = PhysicsArena.Ball(Vector3.Zero, new Vector3(6, 0, 0));
        arena.World.Step(Dt);
        arena.World.Step(Dt);

        ball.Transform.Position = new Vector3(-4, 0.5f, 3);
        arena.World.Step(Dt);

        Assert.Equal(new Vector3(-4 + 6 * Dt, 0.5f, 3), ball.Transform.Position);
    }

    public static TheoryData<string> ChangesThatLetItThrough => new() { "collider disabled", "detection off", "radius shrunk to a point" };

    [Theory]
    [MemberData(nameof(ChangesThatLetItThrough))]
    public void A_ball_that_stops_taking_part_between_steps_no_longer_meets_the_wall(string change)
    {
        var arena = new PhysicsArena();
        PhysicsArena.Box(new Vector3(3, 0, 1), new Vector3(0.5f, 1, 2), "Wall");
        var ball = PhysicsArena.Ball(Start, new Vector3(1, 0, 0));
        var probe = ContactProbe.On(ball);
        arena.World.Step(Dt);

        var sphere = ball.GetComponent<SphereCollider>()!;
        switch (change)
        {
            case "collider disabled":
                sphere.Enabled = false;
                break;
            case "detection off":
                ball.DetectCollisions = false;
                break;
            case "radius shrunk to a point":
                // Still a shape, now some 0.14 from the wall: more than the six steps to come can cover.
                sphere.Radius = 0f;
                break;
        }
        for (int i = 0; i < 6; i++)
            arena.World.Step(Dt);

        Assert.Equal(0, probe.Enters);
        Assert.Equal(Start.X + 7 * Dt, ball.Transform.Position.X, 1e-5f);
    }

    [Fact]
    public void A_ball_switched_kinematic_stays_put_and_moves_on_from_there_when_switched_back()
    {
        var arena = new PhysicsArena();
        var ball = PhysicsArena.Ball(Vector3.Zero, new Vector3(6, 0, 0));
        arena.World.Step(Dt);

        ball.IsKinematic = true;
        arena.World.Step(Dt);
        Assert.Equal(new Vector3(6 * Dt, 0, 0), ball.Transform.Position);
        ball.Transform.Position = new Vector3(0, 0, 2);
        ball.IsKinematic = false;
        arena.World.Step(Dt);

        Assert.Equal(new Vector3(6 * Dt, 0, 2), ball.Transform.Position);
    }

    [Fact]
    public void Changes_made_from_a_callback_inside_a_step_hold_for_the_next_one()
    {
        var arena = new PhysicsArena();
        PhysicsArena.Box(new Vector3(3, 0, 1), new Vector3(0.5f, 1, 2), "Wall");
        // It goes first and reaches the wall in the second step; the victim's turn comes after its callback.
        var hitter = PhysicsArena.Ball(new Vector3(2.625f, 0, 1), new Vector3(1, 0, 0), name: "Hitter");
        var victim = PhysicsArena.Ball(new Vector3(0, 0, -3), new Vector3(0, 0, 6), name: "Victim");
        Rigidbody? born = null;
        arena.World.Step(Dt);
        var victimAt = victim.Transform.Position;
        ContactProbe.On(hitter).OnEnter = _ =>
        {
            hitter.Transform.Position = new Vector3(0, 0, 4);
            EngineObject.DestroyImmediate(victim.GameObject);
            born = PhysicsArena.Ball(new Vector3(1, 0, 5), new Vector3(0, 0, 6), name: "Born");
        };

        arena.World.Step(Dt);
        Assert.NotNull(born);
        Assert.Equal(new Vector3(1, 0, 5), born.Transform.Position);
        arena.World.Step(Dt);

        Assert.Equal(new Vector3(-Dt, 0, 4), hitter.Transform.Position);
        Assert.Equal(new Vector3(1, 0, 5 + 6 * Dt), born.Transform.Position);
        Assert.Equal(victimAt, victim.Transform.Position);
    }

    public static TheoryData<string> WaysAWallComesNear => new()
    {
        "wall built", "wall moved", "wall switched on", "wall body moved", "velocity turned", "velocity raised",
    };

    [Theory]
    [MemberData(nameof(WaysAWallComesNear))]
    public void A_ball_flying_free_meets_a_wall_that_comes_into_its_way_in_the_next_step(string way)
    {
        var arena = new PhysicsArena();
        // Beside the path, 0.01 clear of the ball, and ahead 0.05 beyond the ball's face after three steps:
        // at 0.5 units/s neither is in the way for a while.
        PhysicsArena.Box(new Vector3(0.5f, 0, 0.11f + 0.25f), new Vector3(1, 1, 0.5f), "Beside");
        PhysicsArena.Box(new Vector3(0.175f + 0.25f, 0, 0), new Vector3(0.5f, 1, 0.5f), "Ahead");
        var far = PhysicsArena.Box(new Vector3(10, 0, 0), new Vector3(0.5f, 1, 0.5f), "Far");
        var sleeping = PhysicsArena.Box(new Vector3(-20, 0, 0), new Vector3(0.5f, 1, 0.5f), "Sleeping");
        sleeping.Enabled = false;
        var walker = PhysicsArena.Box(new Vector3(-10, 0, 0), new Vector3(0.5f, 1, 0.5f), "Walker");
        walker.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        var ball = PhysicsArena.Ball(Vector3.Zero, new Vector3(0.5f, 0, 0));
        var probe = ContactProbe.On(ball);
        for (int i = 0; i < 3; i++)
            arena.World.Step(Dt);
        Assert.Equal(0, probe.Enters);

        // The ball's face is at 0.125 now: a wall face at 0.13 is less than a step (0.0083) ahead.
        var near = new Vector3(0.13f + 0.25f, 0, 0);
        switch (way)
        {
            case "wall built":
                PhysicsArena.Box(near, new Vector3(0.5f, 1, 0.5f), "Built");
                break;
            case "wall moved":
                far.Transform.Position = near;
                break;
            case "wall switched on":
                sleeping.Transform.Position = near;
                sleeping.Enabled = true;
                break;
            case "wall body moved":
                walker.Transform.Position = near;
                break;
            case "velocity turned":
                ball.Velocity = new Vector3(0, 0, 0.9f);
                break;
            case "velocity raised":
                ball.Velocity = new Vector3(5, 0, 0);
                break;
        }
        arena.World.Step(Dt);

        Assert.Equal(1, probe.Enters);
    }

    public static TheoryData<string> WaysABounceCallbackBringsAWallNear => new() { "velocity turned", "wall built", "wall moved" };

    [Theory]
    [MemberData(nameof(WaysABounceCallbackBringsAWallNear))]
    public void A_ball_meets_a_wall_that_its_bounce_callback_brings_into_its_way_in_the_next_step(string way)
    {
        var arena = new PhysicsArena();
        // Met a fifth of the way into the fourth step at 0.5 units/s, which leaves the ball clear of it
        // again by the end of that step: the turn ends touching nothing and looks ahead.
        PhysicsArena.Box(new Vector3(0.1f + 3.2f * 0.5f * Dt + 0.25f, 0, 0), new Vector3(0.5f, 1, 0.5f), "Back");
        // Along the path, 0.005 clear of the ball: less than a step away once the ball turns to it.
        PhysicsArena.Box(new Vector3(0, 0, 0.105f + 0.25f), new Vector3(1, 1, 0.5f), "Side");
        var far = PhysicsArena.Box(new Vector3(10, 0, 0), new Vector3(0.5f, 1, 0.5f), "Far");
        var ball = PhysicsArena.Ball(Vector3.Zero, new Vector3(0.5f, 0, 0));
        var probe = ContactProbe.On(ball);
        probe.OnEnter = collision =>
        {
            if (collision.GameObject.Name != "Back")
                return;
            // On its way back, a wall face 0.005 beyond the ball's.
            var near = ball.Transform.Position - new Vector3(0.105f + 0.25f, 0, 0);
            switch (way)
            {
                case "velocity turned":
                    ball.Velocity = new Vector3(0, 0, 0.5f);
                    break;
                case "wall built":
                    PhysicsArena.Box(near, new Vector3(0.5f, 1, 0.5f), "Built");
                    break;
                case "wall moved":
                    far.Transform.Position = near;
                    break;
            }
        };
        for (int i = 0; i < 4; i++)
            arena.World.Step(Dt);
        Assert.Equal([(true, "Back"), (false, "Back")], probe.Events.Select(e => (e.Begins, e.Collision.GameObject.Name)));

        arena.World.Step(Dt);

        string met = way == "velocity turned" ? "Side" : way == "wall built" ? "Built" : "Far";
        Assert.Equal(["Back", met], probe.Events.Where(e => e.Begins).Select(e => e.Collision.GameObject.Name));
    }
}
