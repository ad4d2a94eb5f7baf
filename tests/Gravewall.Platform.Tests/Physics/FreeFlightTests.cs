namespace Gravewall.Platform.Tests.Physics;

public sealed class FreeFlightTests
{
    private const float Horizon = 1f;

    // A ball of radius 0.1 at the origin; the wall's near face is at x = 0.75.
    private static readonly Footprint Ball = new(Vector2.Zero, Vector2.Zero, 0.1f);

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

        float time = FreeFlight.Time(obstacles, Ball, new Vector2(1, 0), Horizon);

        // The centre meets the wall's region at x = 0.65; the margin takes two skins and a little more off.
        Assert.InRange(time, 0.65f - 3 * PhysicsWorld.ContactSkin, 0.65f - 2 * PhysicsWorld.ContactSkin);
        Assert.Equal(Horizon, FreeFlight.Time(obstacles, Ball, new Vector2(-1, 0), Horizon));
    }

    private static ObstacleSet WallAhead()
    {
        var arena = new PhysicsArena();
        PhysicsArena.Box(new Vector3(1, 0, 0), new Vector3(0.5f, 1, 4), "Wall");
        var obstacles = arena.World.Roster.Obstacles;
        obstacles.Refresh();
        return obstacles;
    }
}
