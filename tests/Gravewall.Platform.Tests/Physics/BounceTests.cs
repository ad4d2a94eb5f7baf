namespace Gravewall.Platform.Tests.Physics;

public sealed class BounceTests
{
    private const float BallRadius = 0.1f;
    private const float Height = 0.25f;

    public static TheoryData<float, float> Runs => new()
    {
        { 1f, 5f }, { 2f, 5f }, { 3f, 5f }, { 4f, 5f },
        { 1f, 20f }, { 4f, 20f },
    };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Balls_keep_their_speed_and_never_leave_the_open_board(float timeScale, float speed)
    {
        var arena = new PhysicsArena(seed: 7);
        arena.World.IgnoreLayerCollision(PhysicsArena.BallLayer, PhysicsArena.BallLayer);
        arena.Engine.Clock.TimeScale = timeScale;
        PhysicsArena.Walls();
        var zombies = PhysicsArena.Checkerboard();
        var balls = arena.ScatterBalls(100, speed, BallRadius, Height);
        var keepers = balls.Select(b => b.GameObject.AddComponent<SpeedKeeper>()).ToList();
        keepers.ForEach(k => k.Speed = speed);

        int frames = (int)(8 * 60 / timeScale);
        for (int frame = 0; frame < frames; frame++)
        {
            arena.Host.Step();
            foreach (var ball in balls)
            {
                var at = ball.Transform.Position;
                Assert.InRange(at.X, BallRadius - 1e-4f, PhysicsArena.Width - BallRadius + 1e-4f);
                Assert.InRange(at.Z, BallRadius - 1e-4f, PhysicsArena.Depth - BallRadius + 1e-4f);
                Assert.Equal(Height, at.Y);
                Assert.Equal(speed, ball.Velocity.Length(), 1e-4f);
                foreach (var zombie in zombies)
                    Assert.True(PhysicsArena.GapToBox(at, zombie) >= BallRadius - 1e-4f, $"{ball.Name} is inside {zombie.Name} at {at}");
            }
        }

        Assert.True(keepers.Sum(k => k.Contacts) > 5000, $"only {keepers.Sum(k => k.Contacts)} contacts");
        Assert.All(keepers, k => Assert.True(k.WorstRawSpeedError <= 1e-4f, $"raw bounce drifted {k.WorstRawSpeedError}"));
    }

    [Theory]
    [InlineData(5f)]
    [InlineData(20f)]
    public void Bounces_within_a_step_lose_no_time_and_each_is_its_own_touch(float speed)
    {
        // Walls at x = ±0.15 leave the centre of a 0.1 ball a lane 0.1 wide: at 20 units/s that is
        // three bounces a step, and the ball must still be exactly where the folded path puts it.
        const float start = 0.013f, low = -0.05f, lane = 0.1f;
        var arena = new PhysicsArena();
        PhysicsArena.Box(new Vector3(-0.4f, 0, 0), new Vector3(0.5f, 1, 1));
        PhysicsArena.Box(new Vector3(0.4f, 0, 0), new Vector3(0.5f, 1, 1));
        var ball = PhysicsArena.Ball(new Vector3(start, 0, 0), new Vector3(speed, 0, 0));
        var probe = ContactProbe.On(ball);

        for (int frame = 1; frame <= 30; frame++)
        {
            arena.Host.Step();
            Assert.Equal(Folded(start + speed * frame / 60f, low, lane), ball.Transform.Position.X, 1e-4f);
        }

        // One touch per crossing of the lane, even when a step holds several on the same wall.
        int crossings = (int)((start - low + speed * 0.5f) / lane);
        Assert.Equal(crossings, probe.Enters);
        Assert.All(probe.Events.Select((e, i) => (e.Begins, i)), e => Assert.Equal(e.i % 2 == 0, e.Begins));
    }

    private static float Folded(float x, float low, float width)
    {
        float along = (x - low) % (2 * width);
        return along <= width ? low + along : low + 2 * width - along;
    }

    /// <summary>
    /// A ball of radius 0.1 fired at a box spanning x 0.75..1.25, z -0.25..0.25: the velocity its
    /// callback sees is the mirrored one, about the face normal or, at a corner, about the normal from
    /// the corner to the ball's centre.
    /// </summary>
    public static TheoryData<string, Vector3, Vector3, Vector3> Shots
    {
        get
        {
            var diagonal = Vector3.Normalize(new Vector3(1, 0, -1));
            var corner = new Vector3(0.75f, 0, 0.25f);
            return new()
            {
                { "head on", Vector3.Zero, new Vector3(3, 0, 0), new Vector3(-3, 0, 0) },
                { "glancing", new Vector3(0, 0, -0.5f), new Vector3(2, 0, 1), new Vector3(-2, 0, 1) },
                { "into the corner", corner - diagonal, diagonal * 3, -diagonal * 3 },
                { "off the corner", new Vector3(0, 0, 0.25f + 0.06f), new Vector3(3, 0, 0), Mirror(new Vector3(3, 0, 0), new Vector3(-0.08f, 0, 0.06f) / 0.1f) },
            };
        }
    }

    [Theory]
    [MemberData(nameof(Shots))]
    public void The_callback_sees_the_velocity_already_mirrored(string shot, Vector3 start, Vector3 velocity, Vector3 expected)
    {
        var arena = new PhysicsArena();
        PhysicsArena.Box(new Vector3(1, 0, 0), new Vector3(0.5f, 1, 0.5f));
        var ball = PhysicsArena.Ball(start, velocity);
        var seen = new List<Vector3>();
        ContactProbe.On(ball).OnEnter = _ => seen.Add(ball.Velocity);

        arena.Host.Step(60);

        var only = Assert.Single(seen);
        Assert.True(Vector3.Distance(expected, only) < 1e-4f, $"{shot}: saw {only}, expected {expected}");
    }

    private static Vector3 Mirror(Vector3 v, Vector3 normal) => v - 2 * Vector3.Dot(v, normal) * normal;

    [Fact]
    public void A_fast_grazing_hit_on_a_rounded_corner_keeps_to_the_exact_path()
    {
        // At 80 units/s from 1.3 units out, the ball's centre passes the box's corner (0.75, 0.25) a hair
        // inside its radius and is turned by a few degrees. Measured from that far, the entry's two big
        // terms nearly cancel: a careless form turns the ball by a visibly wrong angle.
        var start = new Vector3(-0.54364276f, 0, 0.41768724f);
        var velocity = new Vector3(79.8907f, 0, -4.1804943f);
        var arena = new PhysicsArena();
        PhysicsArena.Box(new Vector3(1, 0, 0), new Vector3(0.5f, 1, 0.5f));
        var ball = PhysicsArena.Ball(start, velocity);
        var probe = ContactProbe.On(ball);

        arena.Host.Step(3);

        var (x, z) = ExactCornerBounce(start, velocity, 0.75, 0.25, 0.1, 3 * (double)(1f / 60f));
        var at = ball.Transform.Position;
        double off = Math.Sqrt((at.X - x) * (at.X - x) + (at.Z - z) * (at.Z - z));
        Assert.Equal(1, probe.Enters);
        Assert.True(off < 2e-5, $"ended {off:E2} off the exact path");
    }

    /// <summary>Where a ball ends after one mirror bounce off a corner circle, worked out in double precision.</summary>
    private static (double X, double Z) ExactCornerBounce(Vector3 start, Vector3 velocity, double cornerX, double cornerZ,
        double radius, double duration)
    {
        double fx = start.X - cornerX, fz = start.Z - cornerZ, vx = velocity.X, vz = velocity.Z;
        double along = fx * vx + fz * vz, speedSquared = vx * vx + vz * vz, cross = fx * vz - fz * vx;
        double t = (fx * fx + fz * fz - radius * radius) / (-along + Math.Sqrt(speedSquared * radius * radius - cross * cross));
        double hx = fx + vx * t, hz = fz + vz * t;
        double nx = hx / radius, nz = hz / radius, dot = vx * nx + vz * nz;
        double rest = duration - t;
        return (cornerX + hx + (vx - 2 * dot * nx) * rest, cornerZ + hz + (vz - 2 * dot * nz) * rest);
    }
}
