namespace Gravewall.Platform;

/// <summary>
/// How long a body may fly straight on before any obstacle, on any layer, could come near it: the
/// first time its path enters a margin around any obstacle's keep-out region. Until then every turn
/// would find no touch and no impact and just fly straight, so turns can do that without searching,
/// for as long as nothing changes that the answer rests on (the obstacles, the body's placement,
/// shapes and velocity). The margin, two skins and a hundred-thousandth of the coordinates' size, is
/// far wider than the rounding of the sums involved, so a search could never have come out differently.
/// </summary>
internal static class FreeFlight
{
    /// <summary>How far ahead to look, in steps (and the most turns a flight lasts): most of a ball's free runs on a full board, in one grid block.</summary>
    public const int HorizonSteps = 4;

    // Relative to the size of the coordinates: some eighty units in the last place, where the searches'
    // sums are off by a few.
    private const float RoundingAllowance = 1e-5f;

    /// <summary>The free time from <paramref name="shape"/>'s place at <paramref name="velocity"/>, at most <paramref name="horizon"/>; zero when already near.</summary>
    public static float Time(ObstacleSet obstacles, in Footprint shape, Vector2 velocity, float horizon)
    {
        var bounds = shape.Bounds;
        var ahead = bounds.Shifted(velocity * horizon);
        // A coordinate that is not finite leaves no margin to trust. Past this check the plain min and
        // max instructions give what the NaN-aware MathF and Vector2 ones would, at a fraction of the cost.
        if (!bounds.IsFinite || !ahead.IsFinite)
            return 0f;
        var swept = new FlatBounds(Vector2.MinNative(bounds.Min, ahead.Min), Vector2.MaxNative(bounds.Max, ahead.Max));
        float size = Select.Larger(Largest(swept.Min), Largest(swept.Max));
        float margin = 2 * PhysicsWorld.ContactSkin + RoundingAllowance * (1f + size);
        var heading = new Heading(velocity);
        float free = horizon;
        foreach (int id in obstacles.Query(swept.Grown(margin)))
        {
            var region = obstacles[id].Footprint.Inflated(shape);
            region = region with { Radius = region.Radius + margin };
            if (PointSweep.Within(shape.Center, region, 0f))
                return 0f;
            if (PointSweep.Entry(shape.Center, heading, region, free, out float time, out _))
                free = time;
        }
        return free;
    }

    private static float Largest(Vector2 v) => Select.Larger(MathF.Abs(v.X), MathF.Abs(v.Y));
}
