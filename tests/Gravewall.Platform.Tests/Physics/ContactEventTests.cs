/*
 * Pins down when collision callbacks begin and end, who hears them and in what order, including
 * when callbacks or test code change the scene. Tests place boxes and balls in a PhysicsArena,
 * attach ContactProbe or small listener behaviours, step the host and read the recorded events. A
 * touch normally gives one enter and one exit to both sides, while switching a side off drops it
 * without an exit. Many cases rely on a contact beginning and ending within a single step of a
 * sixtieth of a second, so they fail if events are only worked out from where the ball stands at
 * the end of a step.
 */
namespace Gravewall.Platform.Tests.Physics;

public sealed class ContactEventTests
{
    /// <summary>A ball of radius 0.1 at rest, overlapping a unit box at the origin once the case has done its part.</summary>
    private static readonly Vector3 Overlapping = new(0.55f, 0, 0);

    /// <summary>
    /// Clear of the unit box, whose face is at x = 0.5. Negated, it also serves as the place where
    /// the box waits before being moved onto the ball.
    /// </summary>
    private static readonly Vector3 FarAway = new(3, 0, 0);

    [Fact]
    public void Each_bounce_is_one_touch_reported_to_both_sides_and_ended_after_separation()
    {
        var arena = new PhysicsArena();
        var east = PhysicsArena.Box(new Vector3(1, 0, 0), new Vector3(0.5f, 1, 4), "East");
        PhysicsArena.Box(new Vector3(-1, 0, 0), new Vector3(0.5f, 1, 4), "West");
        var ball = PhysicsArena.Ball(new Vector3(0.02f, 0, 0), new Vector3(3, 0, 0));
        var ballProbe = ContactProbe.On(ball);
        var eastProbe = ContactProbe.On(east);

        // Centre travels 0.63 to the first wall, then 1.3 between walls: touches mid-step at 0.63, 1.93, 3.23, 4.53, 5.83.
        arena.Host.StepSeconds(2);

        // Two seconds at 3 units/s is 6 units of travel, so the fifth touch at 5.83 is the last.
        // The sixth would come at 7.13.
        var touched = ballProbe.Events.Where(e => e.Begins).Select(e => e.Collision.GameObject.Name);
        Assert.Equal(["East", "West", "East", "West", "East"], touched);
        // Expects enter and exit strictly in turn, five pairs. Two enters in a row, or a touch
        // still open at the end, would break the pattern.
        Assert.Equal(Enumerable.Repeat(true, 5).SelectMany(_ => new[] { true, false }), ballProbe.Events.Select(e => e.Begins));
        // Each side is handed the other one's collider, so the wall's events name the ball.
        Assert.All(eastProbe.Events, e => Assert.Same(ball.GetComponent<SphereCollider>(), e.Collision.Collider));
        Assert.Equal(3, eastProbe.Enters);
        // The last touch has ended too: after 5.83 the ball still has 0.17 units to travel, which
        // takes it off the wall.
        Assert.Equal(3, eastProbe.Exits);
        // One cached collision per collider, handed out every time.
        Assert.Single(ballProbe.Events.Where(e => e.Collision.Collider == east).Select(e => e.Collision).Distinct());
    }

    [Fact]
    public void Behaviours_added_and_removed_between_touches_are_told_as_things_stand()
    {
        var arena = new PhysicsArena();
        var east = PhysicsArena.Box(new Vector3(1, 0, 0), new Vector3(0.5f, 1, 4), "East");
        PhysicsArena.Box(new Vector3(-1, 0, 0), new Vector3(0.5f, 1, 4), "West");
        var ball = PhysicsArena.Ball(new Vector3(0.02f, 0, 0), new Vector3(3, 0, 0));
        var first = ContactProbe.On(ball);
        // Touches begin at 0.21 s (east), 0.64 s (west) and 1.08 s (east).
        arena.Host.StepSeconds(0.4f);
        // By 0.4 s only the east wall has been hit, giving one enter and one exit.
        Assert.Equal(2, first.Events.Count);

        // One out and one in: the object has as many components as before, the last one new.
        EngineObject.DestroyImmediate(first);
        // If listeners were remembered and refreshed only when the component count changed, this
        // swap would go unnoticed and the new probe would hear nothing.
        var second = ContactProbe.On(ball);
        var wall = ContactProbe.On(east);
        // Runs on to 1.2 s, which covers the west touch at 0.64 s and the second east touch at
        // 1.08 s, including its end.
        arena.Host.StepSeconds(0.8f);

        // The destroyed probe's list can still be read, and it must not have grown since the probe
        // was removed.
        Assert.Equal(2, first.Events.Count);
        Assert.Equal(["West", "East"], second.Events.Where(e => e.Begins).Select(e => e.Collision.GameObject.Name));
        Assert.Equal([true, false], wall.Events.Select(e => e.Begins));
    }

    [Fact]
    public void A_callback_reaches_a_behaviour_that_inherits_it_from_a_base_class()
    {
        var arena = new PhysicsArena();
        PhysicsArena.Box(new Vector3(1, 0, 0), new Vector3(0.5f, 1, 4), "East");
        var ball = PhysicsArena.Ball(new Vector3(0.02f, 0, 0), new Vector3(3, 0, 0));
        // InheritsExit declares no callback itself, so it is reached only if the search for
        // overrides also looks at its base class.
        var inherited = ball.GameObject.AddComponent<InheritsExit>();
        var probe = ContactProbe.On(ball);

        arena.Host.StepSeconds(0.4f);

        Assert.Equal([true, false], probe.Events.Select(e => e.Begins));
        Assert.Equal(1, inherited.Exits);
    }

    public static TheoryData<string> ListenersAddedDuringABounce => new()
    {
        "by the ball's enter callback",
        "by the wall's own enter callback",
        "by the ball's exit callback",
    };

    [Theory]
    [MemberData(nameof(ListenersAddedDuringABounce))]
    public void A_listener_added_to_the_wall_during_a_bounce_hears_that_bounce_end(string way)
    {
        var arena = new PhysicsArena();
        var wall = PhysicsArena.Box(new Vector3(1, 0, 0), new Vector3(0.5f, 1, 4), "Wall");
        // Hits the wall at 0.21 s and is clear of it again within the same step.
        var ball = PhysicsArena.Ball(new Vector3(0.02f, 0, 0), new Vector3(3, 0, 0));
        var added = new List<InheritsExit>();
        // Each run adds another listener to the list, so the Assert.Single at the end also shows
        // that the chosen callback ran exactly once.
        void AddToWall(Collision _) => added.Add(wall.GameObject.AddComponent<InheritsExit>());
        switch (way)
        {
            // In the first two cases the wall may have had no exit listener when the touch began.
            // Whether anyone wants the exit therefore has to be decided when the touch ends, not
            // when it starts.
            case "by the ball's enter callback":
                ball.GameObject.AddComponent<OnEnterOnly>().Then = AddToWall;
                break;
            case "by the wall's own enter callback":
                wall.GameObject.AddComponent<OnEnterOnly>().Then = AddToWall;
                break;
            // The tightest case: the listener appears while the ball is being told of the exit, so
            // the wall's listeners must be looked up after the ball's callbacks have run.
            default:
                ball.GameObject.AddComponent<OnExitOnly>().Then = AddToWall;
                break;
        }

        // There is no second wall, so after the hit at 0.21 s the ball flies off freely and
        // exactly one exit is due.
        arena.Host.StepSeconds(0.3f);

        Assert.Equal(1, Assert.Single(added).Exits);
    }

    /// <summary>Listens to beginnings only, and runs an action on each.</summary>
    private sealed class OnEnterOnly : Behaviour
    {
        public Action<Collision>? Then { get; set; }

        /// <summary>
        /// This class overrides the enter callback alone, so attaching it does not by itself make
        /// its object a listener for exits.
        /// </summary>
        protected internal override void OnCollisionEnter(Collision collision) => Then?.Invoke(collision);
    }

    /// <summary>Listens to ends only, and runs an action on each.</summary>
    private sealed class OnExitOnly : Behaviour
    {
        public Action<Collision>? Then { get; set; }

        protected internal override void OnCollisionExit(Collision collision) => Then?.Invoke(collision);
    }

    /// <summary>
    /// Holds the override one level above the type that gets attached, which is what the
    /// inheritance test needs.
    /// </summary>
    private abstract class CountsExits : Behaviour
    {
        public int Exits { get; private set; }

        protected internal override void OnCollisionExit(Collision collision) => Exits++;
    }

    private sealed class InheritsExit : CountsExits;

    public static TheoryData<string> WaysIntoContact => new()
    {
        "detection switched on",
        "collider enabled",
        "object activated",
        "teleported in",
        "kinematic turned dynamic",
        "obstacle enabled",
        "obstacle moved onto the ball",
    };

    /// <summary>
    /// Each case starts out of contact, brings the pair together by one change, then checks the
    /// enter, the quiet while they stay overlapped, and the exit.
    /// </summary>
    [Theory]
    [MemberData(nameof(WaysIntoContact))]
    public void Starting_to_overlap_begins_one_touch_in_the_next_step(string way)
    {
        var arena = new PhysicsArena();
        // The box waits at x = -3 only when it is the one to be moved. Otherwise the ball at x =
        // 0.55 with radius 0.1 reaches 0.05 into the box's face at x = 0.5, or is itself the one
        // that waits far away.
        var box = PhysicsArena.Box(way == "obstacle moved onto the ball" ? -FarAway : Vector3.Zero, Vector3.One);
        var ball = PhysicsArena.Ball(way == "teleported in" ? FarAway : Overlapping, Vector3.Zero);
        var collider = ball.GetComponent<SphereCollider>()!;
        var ballProbe = ContactProbe.On(ball);
        var boxProbe = ContactProbe.On(box);
        // Arms that use Switch turn the thing off right here, while the switch expression is
        // evaluated, and leave only the turning on for bringIn. The other arms need no preparation
        // because the positions above already keep the pair apart.
        Action bringIn = way switch
        {
            "detection switched on" => Switch(() => ball.DetectCollisions = false, () => ball.DetectCollisions = true),
            "collider enabled" => Switch(() => collider.Enabled = false, () => collider.Enabled = true),
            "object activated" => Switch(() => ball.GameObject.SetActive(false), () => ball.GameObject.SetActive(true)),
            "teleported in" => () => ball.Transform.Position = Overlapping,
            "kinematic turned dynamic" => Switch(() => ball.IsKinematic = true, () => ball.IsKinematic = false),
            "obstacle enabled" => Switch(() => box.Enabled = false, () => box.Enabled = true),
            "obstacle moved onto the ball" => () => box.Transform.Position = Vector3.Zero,
            _ => throw new ArgumentOutOfRangeException(nameof(way)),
        };
        arena.Host.Step(3);
        // Guards the rest of the test: an event here would mean that the pair was already in
        // contact before the change under test.
        Assert.Empty(ballProbe.Events);

        bringIn();
        arena.Host.Step();
        Assert.Equal((1, 1), (ballProbe.Enters, boxProbe.Enters));
        Assert.Same(box, ballProbe.Events[0].Collision.Collider);

        // Five more steps of resting overlap must neither repeat the enter nor end the touch.
        arena.Host.Step(5);
        Assert.Equal((1, 0, 1, 0), (ballProbe.Enters, ballProbe.Exits, boxProbe.Enters, boxProbe.Exits));

        // Leaving by teleport, with no motion of the ball's own, still ends the touch on both
        // sides in the next step.
        ball.Transform.Position = FarAway;
        arena.Host.Step();
        Assert.Equal((1, 1, 1, 1), (ballProbe.Enters, ballProbe.Exits, boxProbe.Enters, boxProbe.Exits));
    }

    public static TheoryData<string> WaysOutAndBack => new()
    {
        "ball collider", "ball detection", "ball object", "obstacle collider", "obstacle object",
    };

    [Theory]
    [MemberData(nameof(WaysOutAndBack))]
    public void A_side_switched_off_drops_the_touch_silently_and_switched_on_again_begins_a_new_one(string way)
    {
        var arena = new PhysicsArena();
        var box = PhysicsArena.Box(Vector3.Zero, Vector3.One);
        var ball = PhysicsArena.Ball(Overlapping, Vector3.Zero);
        var collider = ball.GetComponent<SphereCollider>()!;
        var ballProbe = ContactProbe.On(ball);
        var boxProbe = ContactProbe.On(box);
        // Unlike the one-way actions in the test above, each arm takes the state to set, so the
        // same side can be switched off and later on again.
        Action<bool> turn = way switch
        {
            "ball collider" => on => collider.Enabled = on,
            "ball detection" => on => ball.DetectCollisions = on,
            "ball object" => on => ball.GameObject.SetActive(on),
            "obstacle collider" => on => box.Enabled = on,
            "obstacle object" => on => box.GameObject.SetActive(on),
            _ => throw new ArgumentOutOfRangeException(nameof(way)),
        };
        // Begins the first touch, which the switching off then has to drop.
        arena.Host.Step();

        turn(false);
        arena.Host.Step(2);
        turn(true);
        arena.Host.Step(2);

        // Two enters with no exit between them: the first touch vanished without a callback, yet
        // was forgotten, or the second enter would not have come.
        Assert.Equal([true, true], ballProbe.Events.Select(e => e.Begins));
        Assert.Equal([true, true], boxProbe.Events.Select(e => e.Begins));
    }

    [Fact]
    public void A_touch_that_goes_stale_before_its_turn_in_the_same_step_is_not_reported()
    {
        var arena = new PhysicsArena();
        // The boxes meet at z = 0, and the ball at x = 0.55 and z = 0 overlaps both faces by the
        // same 0.05, so neither is nearer.
        var north = PhysicsArena.Box(new Vector3(0, 0, 0.5f), Vector3.One, "North");
        var south = PhysicsArena.Box(new Vector3(0, 0, -0.5f), Vector3.One, "South");
        var ball = PhysicsArena.Ball(new Vector3(0.55f, 0, 0), Vector3.Zero);
        // The ball starts the step touching both; whichever it hears of first switches the other off.
        var ballProbe = ContactProbe.On(ball);
        ballProbe.OnEnter = c => (c.Collider == north ? south : north).Enabled = false;
        var northProbe = ContactProbe.On(north);
        var southProbe = ContactProbe.On(south);

        arena.Host.Step();

        // The test does not assume which box is heard first. It takes the one that was and
        // requires silence from the other, whose touch was found but whose collider had been
        // disabled by then.
        var heard = Assert.Single(ballProbe.Events).Collision.Collider;
        Assert.Empty((heard == north ? southProbe : northProbe).Events);
        Assert.Single((heard == north ? northProbe : southProbe).Events);
    }

    [Fact]
    public void Two_touches_begun_together_and_left_in_the_same_step_end_in_the_order_they_began()
    {
        var arena = new PhysicsArena();
        var north = PhysicsArena.Box(new Vector3(0, 0, 0.5f), Vector3.One, "North");
        var south = PhysicsArena.Box(new Vector3(0, 0, -0.5f), Vector3.One, "South");
        // Overlapping both at the start and clear of both (by 0.15) at the end of the one step.
        var ball = PhysicsArena.Ball(Overlapping, new Vector3(12, 0, 0));
        var probe = ContactProbe.On(ball);
        var northProbe = ContactProbe.On(north);

        // At 12 units/s one step moves the centre by 0.2, from x = 0.55 to 0.75, and the ball's
        // near edge from 0.45 to 0.65.
        arena.Host.Step();

        var heard = probe.Events.Select(e => (e.Begins, e.Collision.Collider)).ToList();
        Assert.Equal([true, true, false, false], heard.Select(e => e.Begins));
        // The exits must name the colliders in the same order as the enters. Which box comes first
        // is left open, so the next check compares the pair without regard to order.
        Assert.Equal([heard[0].Collider, heard[1].Collider], heard.Skip(2).Select(e => e.Collider));
        Assert.Equivalent(new Collider[] { north, south }, heard.Take(2).Select(e => e.Collider));
        Assert.Equal([true, false], northProbe.Events.Select(e => e.Begins));
    }

    [Fact]
    public void A_ball_launched_from_the_home_wall_reports_that_touch_in_its_first_step()
    {
        var arena = new PhysicsArena();
        var home = PhysicsArena.Box(new Vector3(0, 0, -0.25f), new Vector3(3, 1, 0.5f), "Home wall");
        // The wall's face is at z = 0 and the radius is 0.1, so the ball rests exactly against it,
        // touching without overlapping.
        var ball = PhysicsArena.Ball(new Vector3(0, 0, 0.1f), Vector3.Zero);
        ball.IsKinematic = true;
        var probe = ContactProbe.On(ball);
        arena.Host.Step(3);

        ball.IsKinematic = false;
        ball.Velocity = new Vector3(1, 0, 5);
        // The ball leaves at 5 units/s and is about 0.083 off the wall after this step, so the
        // touch must begin and end within it.
        arena.Host.Step();

        // A single pair also shows that the three kinematic steps before the launch reported
        // nothing.
        Assert.Equal([(true, home), (false, home)], probe.Events.Select(e => (e.Begins, e.Collision.Collider)));
    }

    [Fact]
    public void Behaviours_on_the_collider_object_and_on_its_body_object_each_hear_the_touch_once()
    {
        var arena = new PhysicsArena();
        PhysicsArena.Box(new Vector3(1, 0, 0), new Vector3(0.5f, 1, 0.5f), "Wall");
        // Built by hand because the collider has to sit on a child object while the body sits on
        // the parent.
        var ball = new GameObject("Ball");
        var body = ball.AddComponent<Rigidbody>();
        body.Velocity = new Vector3(3, 0, 0);
        var shell = new GameObject("Shell");
        shell.Transform.SetParent(ball.Transform);
        var collider = shell.AddComponent<SphereCollider>();
        collider.Radius = 0.1f;
        var bodyProbe = ball.AddComponent<ContactProbe>();
        var shellProbe = shell.AddComponent<ContactProbe>();

        // Half a second is 1.5 units of travel: 0.65 out to the wall and 0.85 back, which ends at
        // x = -0.2 after one touch.
        arena.Host.Step(30);

        Assert.Same(body, collider.AttachedRigidbody);
        Assert.Equal(1, bodyProbe.Enters);
        Assert.Equal(1, shellProbe.Enters);
        Assert.True(body.Velocity.X < 0 && ball.Transform.Position.X < 0.65f, "the child's shape bounces its parent body");
    }

    [Fact]
    public void An_obstacle_destroyed_by_a_callback_is_gone_for_the_rest_of_the_step()
    {
        var arena = new PhysicsArena();
        var zombie = PhysicsArena.Box(Vector3.Zero, new Vector3(0.5f, 1, 0.5f), "Zombie");
        var zombieProbe = ContactProbe.On(zombie);
        // Mirror images: both reach the zombie in the same step, the first-made ball moves first.
        var first = PhysicsArena.Ball(new Vector3(-1, 0, 0), new Vector3(3, 0, 0), name: "First");
        var second = PhysicsArena.Ball(new Vector3(1, 0, 0), new Vector3(-3, 0, 0), name: "Second");
        var killer = ContactProbe.On(first);
        // DestroyImmediate takes effect inside the callback, while the touch is still being handed
        // out and the second ball has yet to move.
        killer.OnEnter = _ => EngineObject.DestroyImmediate(zombie.GameObject);
        // Sits on the same ball and was added after the killer, so it shows that even the
        // remaining listeners of this touch are not told once the obstacle is gone.
        var bystander = ContactProbe.On(first);
        var secondProbe = ContactProbe.On(second);

        arena.Host.Step(60);

        // The killer hears no exit either, since the touch goes away with the obstacle.
        Assert.Equal([true], killer.Events.Select(e => e.Begins));
        Assert.Empty(bystander.Events);
        Assert.Empty(zombieProbe.Events);
        Assert.Empty(secondProbe.Events);
        // Sixty steps take the second ball 3 units, from x = 1 to about -2, with its velocity
        // unturned.
        Assert.Equal(new Vector3(-3, 0, 0), second.Velocity);
        Assert.True(second.Transform.Position.X < -1, "the second ball flew on through where the zombie was");
    }

    [Fact]
    public void A_ball_put_to_sleep_by_its_own_callback_stops_and_the_wall_still_hears_the_hit()
    {
        var arena = new PhysicsArena();
        var wall = PhysicsArena.Box(new Vector3(1, 0, 0), new Vector3(0.5f, 1, 0.5f));
        var ball = PhysicsArena.Ball(Vector3.Zero, new Vector3(3, 0, 0));
        // Switches off the ball's object in the middle of its own touch, before the wall has been
        // told.
        ContactProbe.On(ball).OnEnter = _ => ball.GameObject.SetActive(false);
        var wallProbe = ContactProbe.On(wall);
        arena.Host.StepUntil(() => !ball.GameObject.ActiveSelf, 60);
        var stoppedAt = ball.Transform.Position;

        arena.Host.Step(30);

        Assert.Equal(stoppedAt, ball.Transform.Position);
        // The wall hears the beginning but no end, as a side that is switched off drops its touch
        // silently.
        Assert.Equal([true], wallProbe.Events.Select(e => e.Begins));
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_other_side_is_still_told()
    {
        // With rethrowing off, the exception goes to the host's log instead of ending the step, so
        // the test can go on to see what the wall heard.
        var arena = new PhysicsArena(rethrowExceptions: false);
        var wall = PhysicsArena.Box(new Vector3(1, 0, 0), new Vector3(0.5f, 1, 0.5f));
        var ball = PhysicsArena.Ball(Vector3.Zero, new Vector3(3, 0, 0));
        ContactProbe.On(ball).OnEnter = _ => throw new InvalidOperationException("boom");
        var wallProbe = ContactProbe.On(wall);

        arena.Host.Step(30);

        Assert.Equal(1, wallProbe.Enters);
        Assert.Contains(arena.Host.LogLines, line => line.Contains("boom"));
    }

    /// <summary>
    /// Runs the first action at once and hands back the second without running it, so a case can be
    /// prepared and described in one expression.
    /// </summary>
    private static Action Switch(Action off, Action on)
    {
        off();
        return on;
    }
}
