namespace Gravewall.Platform;

/// <summary>
/// How long a body may fly straight on before any obstacle, on any layer, could come near it: the
/// first time its path enters the box around any obstacle's keep-out region, grown by a margin. Until
/// then every turn would find no touch and no impact and just fly straight, so turns can do that
/// without searching, for as long as nothing changes that the answer rests on (the obstacles, the
/// body's placement, shapes and velocity). The margin, two skins and a hundred-thousandth of the coordinates' size, is
/// far wider than the rounding of the sums involved, so a search could never have come out differently.
/// </summary>
internal static class FreeFlight
{
    /// <summary>
    /// How far ahead to look, in steps (and the most turns a flight lasts): most of a ball's free runs on
    /// a full board, in one grid block. Looking farther measured slower: a flight that runs out of turns
    /// rather than time nearly always (some sixteen in seventeen) has an obstacle within its next turn,
    /// so the search that follows is needed anyway, and the wider sweep only costs more.
    /// </summary>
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
        // The region a search would test is a rounded rectangle around each obstacle; its bounding box,
        // grown by the margin, is the obstacle's bounds as the grid keeps them (a skin wider) grown by the
        // rest. A box's corners only come sooner, so the flight stays safe, and it is tested without branches.
        var reach = shape.HalfExtents + new Vector2(shape.Radius + margin - PhysicsWorld.ContactSkin);
        var sweep = new BoxSweep(shape.Center, velocity, reach, horizon);
        var area = swept.Grown(margin);
        float free = horizon;
        if (obstacles.TryBlock(area, out var block))
        {
            // Every entry of the block, those outside the area too: they are met after the horizon, if at
            // all, and a test costs less than picking them out.
            foreach (var entry in block)
                free = Select.Smaller(free, sweep.Entry(entry.LowSides));
            return free;
        }
        foreach (int id in obstacles.Query(area))
            free = Select.Smaller(free, sweep.Entry(obstacles.BoundsOf(id).LowSides));
        return free;
    }

    private static float Largest(Vector2 v) => Select.Larger(MathF.Abs(v.X), MathF.Abs(v.Y));
}
