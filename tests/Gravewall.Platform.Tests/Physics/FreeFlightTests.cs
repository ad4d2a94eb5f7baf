/*
 * Checks FreeFlight.Time, which tells how long a ball may fly before its path comes near an
 * obstacle, capped at a horizon. Simple cases use one wall with hand-worked distances, and a
 * randomised test holds the result between two bounds found by going through every box. The
 * obstacle set is refreshed after the scene is built and before it is first asked. One test then
 * moves a wall without another refresh and expects the new place to count.
 */
namespace Gravewall.Platform.Tests.Physics;

public sealed class FreeFlightTests
{
    private const float Horizon = 1f;

    // A ball of radius 0.1 at the origin; the wall's near face is at x = 0.75.
    private static readonly Footprint Ball = new(Vector2.Zero, Vector2.Zero, 0.1f);

    /// <summary>
    /// Each axis gets both a NaN and an infinity while the other stays finite, so a check of one
    /// axis alone would let a case through.
    /// </summary>
    public static TheoryData<float, float> VelocitiesThatAreNotFinite => new()
    {
        { float.NaN, 0f },
        { 0f, float.NaN },
        { float.PositiveInfinity, 1f },
        { 1f, float.NegativeInfinity },
    };

    [Theory]
    [MemberData(nameof(VelocitiesThatAreNotFinite))]
    public void A_velocity_that_is_not_finite_on_either_axis_grants_no_flight(float x, float y)
    {
        var obstacles = WallAhead();

        Assert.Equal(0f, FreeFlight.Time(obstacles, Ball, new Vector2(x, y), Horizon));
    }

    [Fact]
    public void The_flight_ends_where_the_path_comes_within_the_margin_of_the_wall()
    {
        var obstacles = WallAhead();

        // At a speed of 1 the time equals the distance, so the range below can be written in units
        // of length.
        float time = FreeFlight.Time(obstacles, Ball, new Vector2(1, 0), Horizon);

        // The centre meets the wall's region at x = 0.65; the margin takes two skins and a little more off.
        Assert.InRange(time, 0.65f - 3 * PhysicsWorld.ContactSkin, 0.65f - 2 * PhysicsWorld.ContactSkin);
        // Flying away from the wall, the ball meets nothing and gets the whole horizon.
        Assert.Equal(Horizon, FreeFlight.Time(obstacles, Ball, new Vector2(-1, 0), Horizon));
    }

    [Theory]
    [InlineData(0.5f)] // the board's cells: most look-aheads fit a grid block
    [InlineData(0.15f)] // most walk the grid's cells
    public void A_flight_ends_before_the_path_comes_within_two_skins_of_any_obstacle_and_no_sooner_than_its_box_grown_by_three(float cellSize)
    {
        const float skin = PhysicsWorld.ContactSkin;
        var arena = new PhysicsArena();
        arena.World.GridCellSize = cellSize;
        var random = new Random(3);
        PhysicsArena.Walls();
        PhysicsArena.Checkerboard();
        for (int i = 0; i < 12; i++)
            PhysicsArena.Box(new Vector3(Between(random, 0, 3), 0, Between(random, 0, 4)), new Vector3(Between(random, 0.02f, 0.6f), 1, Between(random, 0.02f, 0.6f)));
        var obstacles = arena.World.Roster.Obstacles;
        obstacles.Refresh();
        // These footprints come straight from the colliders, so the bounds below do not depend on
        // the obstacle set being tested.
        var footprints = EngineObject.FindObjectsByType<BoxCollider>().Select(box => box.Footprint).ToList();

        for (int n = 0; n < 4000; n++)
        {
            var ball = new Footprint(new Vector2(Between(random, -0.2f, 3.2f), Between(random, -0.2f, 4.2f)), Vector2.Zero, Between(random, 0.05f, 0.15f));
            float angle = Between(random, 0, 2 * MathF.PI), speed = Between(random, 1, 6);
            var velocity = new Vector2(MathF.Cos(angle), MathF.Sin(angle)) * speed;
            // Now and then along an axis, where one reciprocal is infinite.
            if (n % 8 == 0)
                velocity = n % 16 == 0 ? velocity with { X = 0 } : velocity with { Y = 0 };
            float horizon = Between(random, 0.02f, 0.4f);

            float time = FreeFlight.Time(obstacles, ball, velocity, horizon);

            // Both bounds start at the horizon, which is the right answer when no obstacle is met,
            // and each obstacle can only lower them.
            float near = horizon, boxed = horizon;
            foreach (var footprint in footprints)
            {
                var region = footprint.Inflated(ball);
                // Upper bound: the obstacle grown by the ball, corners rounded, plus two skins. A
                // longer flight would come too close.
                near = MathF.Min(near, EntryTime(ball.Center, velocity, region with { Radius = region.Radius + 2 * skin }, horizon));
                // Lower bound: a square-cornered box with three skins added. It encloses the
                // rounded region, so the path enters it no later, and a flight shorter than this
                // is needlessly cautious.
                var box = new Footprint(region.Center, region.HalfExtents + new Vector2(region.Radius + 3 * skin), 0f);
                boxed = MathF.Min(boxed, EntryTime(ball.Center, velocity, box, horizon));
            }
            Assert.True(time <= near && time >= boxed, $"case {n}: {time} outside [{boxed}, {near}]");
        }
    }

    [Fact]
    public void An_obstacle_switched_off_moved_and_back_on_before_the_next_refresh_counts_where_it_is_now()
    {
        var arena = new PhysicsArena();
        var wall = PhysicsArena.Box(new Vector3(1, 0, 0), new Vector3(0.5f, 1, 4), "Wall");
        // Behind the ball, so that the grid's blocks start far enough back for the look-ahead to fit one.
        PhysicsArena.Box(new Vector3(-1, 0, 0), new Vector3(0.5f, 1, 0.5f), "Post");
        var obstacles = arena.World.Roster.Obstacles;
        obstacles.Refresh();
        // The result is dropped. The call makes the set answer once with the wall in its old
        // place, so anything it keeps from that would show up as a wrong time below.
        FreeFlight.Time(obstacles, Ball, new Vector2(1, 0), Horizon);

        wall.Enabled = false;
        wall.Transform.Position = new Vector3(0.8f, 0, 0);
        wall.Enabled = true;
        float time = FreeFlight.Time(obstacles, Ball, new Vector2(1, 0), Horizon);

        // The near face is now at x = 0.55, so the centre meets the region at x = 0.45.
        Assert.InRange(time, 0.45f - 3 * PhysicsWorld.ContactSkin, 0.45f - 2 * PhysicsWorld.ContactSkin);
    }

    /// <summary>
    /// Gives 0 for a point that starts inside the region, the entry time if the path reaches it,
    /// and the horizon if it does not, so that results can be combined with a plain minimum.
    /// </summary>
    private static float EntryTime(Vector2 point, Vector2 velocity, in Footprint region, float horizon) =>
        PointSweep.Within(point, region, 0f) ? 0f
        : PointSweep.Entry(point, new Heading(velocity), region, horizon, out float time, out _) ? time
        : horizon;

    private static float Between(Random random, float low, float high) => low + (float)random.NextDouble() * (high - low);

    /// <summary>
    /// Returns the set already refreshed, holding one wall with its near face at x = 0.75.
    /// </summary>
    private static ObstacleSet WallAhead()
    {
        var arena = new PhysicsArena();
        PhysicsArena.Box(new Vector3(1, 0, 0), new Vector3(0.5f, 1, 4), "Wall");
        var obstacles = arena.World.Roster.Obstacles;
        obstacles.Refresh();
        return obstacles;
    }
}
