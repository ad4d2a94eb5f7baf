/*
 * Checks how a ball and a box behave when one of them is barred from contact, kinematic or set at
 * a different height. Each test builds a fresh PhysicsArena, attaches ContactProbe recorders
 * before stepping the host, then compares positions, velocities and recorded events. The distances
 * follow from a step of a sixtieth of a second, so a ball at 3 units/s covers 0.05 per step.
 */
namespace Gravewall.Platform.Tests.Physics;

public sealed class BodyModeTests
{
    private const int WallLayer = 9;

    public static TheoryData<string> WaysThrough => new() { "detection off", "layer ignored", "collider disabled" };

    [Theory]
    [MemberData(nameof(WaysThrough))]
    public void A_ball_that_may_not_touch_the_wall_flies_through_it_unheard(string way)
    {
        var arena = new PhysicsArena();
        var wall = PhysicsArena.Box(new Vector3(1, 0, 0), new Vector3(0.5f, 1, 2), "Wall", WallLayer);
        var ball = PhysicsArena.Ball(Vector3.Zero, new Vector3(3, 0, 0), layer: PhysicsArena.BallLayer);
        switch (way)
        {
            case "detection off":
                ball.DetectCollisions = false;
                break;
            case "layer ignored":
                arena.World.IgnoreLayerCollision(PhysicsArena.BallLayer, WallLayer);
                break;
            case "collider disabled":
                wall.Enabled = false;
                break;
        }
        var ballProbe = ContactProbe.On(ball);
        var wallProbe = ContactProbe.On(wall);

        arena.Host.Step(60);

        // Sixty steps at 3 units/s carry the centre 3 units, well past the wall's far face at x =
        // 1.25. A bounce would have left the ball on the near side with its velocity turned.
        Assert.Equal(3f, ball.Transform.Position.X, 1e-4f);
        Assert.Equal(new Vector3(3, 0, 0), ball.Velocity);
        Assert.Empty(ballProbe.Events);
        Assert.Empty(wallProbe.Events);
    }

    [Fact]
    public void A_kinematic_body_ignores_its_velocity_and_stands_where_code_puts_it()
    {
        var arena = new PhysicsArena();
        PhysicsArena.Box(new Vector3(0, 0, 2), new Vector3(4, 1, 0.5f), "Static wall");
        var paddle = PhysicsArena.Box(new Vector3(-5, 0, 2), new Vector3(0.5f, 1, 0.5f), "Paddle");
        var body = paddle.GameObject.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        body.Velocity = new Vector3(5, 0, 0);
        var paddleProbe = ContactProbe.On(paddle);
        // Half a second at 5 units/s would have taken the paddle to x = -2.5, so an unchanged
        // position shows that the velocity is not applied.
        arena.Host.Step(30);
        Assert.Equal(new Vector3(-5, 0, 2), paddle.Transform.Position);

        // Moved onto the wall it touches nothing; moved into a ball's path the ball bounces off it there.
        paddle.Transform.Position = new Vector3(1, 0, 2);
        var ball = PhysicsArena.Ball(new Vector3(1, 0, 0), new Vector3(0, 0, 3));
        // The paddle and the static wall are flush at z = 1.75, so the ball's centre turns at z =
        // 1.65, after 0.55 s or 33 of the 40 steps.
        arena.Host.Step(40);

        Assert.Equal(new Vector3(1, 0, 2), paddle.Transform.Position);
        Assert.True(ball.Velocity.Z < 0, "the ball came back off the paddle");
        Assert.Equal([ball.GetComponent<SphereCollider>()!], paddleProbe.Events.Where(e => e.Begins).Select(e => (SphereCollider)e.Collision.Collider));
    }

    [Fact]
    public void Heights_are_carried_through_and_vertical_velocity_is_ignored()
    {
        var arena = new PhysicsArena();
        PhysicsArena.Box(new Vector3(1, 0, 0), new Vector3(0.5f, 1, 0.5f));
        // The box's top is at 0.5 and the ball's underside at 0.6, so in three dimensions it would
        // pass over. The bounce expected below shows that contact is judged on X and Z alone.
        var ball = PhysicsArena.Ball(new Vector3(0.02f, 0.7f, 0), new Vector3(3, 9, 0));

        // 0.63 out to the wall (mid-step) and 0.37 back: one unit of flat travel in a third of a second.
        arena.Host.Step(20);

        var at = ball.Transform.Position;
        Assert.Equal(0.7f, at.Y);
        Assert.Equal(0.28f, at.X, 1e-4f);
        Assert.Equal(new Vector3(-3, 9, 0), ball.Velocity);
    }
}
