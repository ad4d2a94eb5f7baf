using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Gravewall.Platform;

/// <summary>
/// A point moving straight at a constant velocity, against rectangles grown by a reach: when it first
/// enters one, within a horizon. The rectangles come as their <see cref="FlatBounds.LowSides"/>, the way
/// grid blocks keep their entries, so that one is a handful of vector instructions with no branch to
/// guess wrong. A rounded rectangle lies inside its bounding box, so against that box this never finds
/// an entry later than the exact sweep of the rounded one: only earlier, where the path clips a corner
/// of the box but misses the curve.
/// </summary>
internal readonly struct BoxSweep
{
    // (reach X + X, reach Y + Y, reach X - X, reach Y - Y): taken off a rectangle's sides, it leaves the
    // grown sides relative to the point, the last two negated.
    private readonly Vector128<float> offset;
    // (1/vX, 1/vY, -1/vX, -1/vY), kept finite so that a zero never turns into a NaN: an axis without
    // motion reads as motion too slow to cover a hair within the horizon.
    private readonly Vector128<float> inverse;
    private readonly float horizon;

    public BoxSweep(Vector2 point, Vector2 velocity, Vector2 reach, float horizon)
    {
        offset = Vector128.Create(reach.X + point.X, reach.Y + point.Y, reach.X - point.X, reach.Y - point.Y);
        var reciprocal = Vector128.Create(1f) / Vector128.Create(velocity.X, velocity.Y, -velocity.X, -velocity.Y);
        inverse = Vector128.MinNative(Vector128.MaxNative(reciprocal, Vector128.Create(float.MinValue)), Vector128.Create(float.MaxValue));
        this.horizon = horizon;
    }

    /// <summary>
    /// When the point first lies within the rectangle of <paramref name="sides"/> grown by the reach, in
    /// [0, horizon]; zero if it already does, infinite if it does not within the horizon.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Entry(Vector128<float> sides)
    {
        // When the point crosses each grown side: the low sides in the first two lanes, the high ones after.
        var crossings = (sides - offset) * inverse;
        var swapped = Vector128.Shuffle(crossings, Vector128.Create(2, 3, 0, 1));
        // Per axis, when the point comes within the slab and when it leaves it, in lanes 0 and 1.
        var enters = Vector128.MaxNative(Vector128.MinNative(crossings, swapped), Vector128<float>.Zero);
        var leaves = Vector128.MinNative(Vector128.MaxNative(crossings, swapped), Vector128.Create(horizon));
        // Within both slabs from the later entry to the earlier exit; an empty span is a miss. Picked
        // without a branch: whether the path meets a rectangle is a coin toss.
        var across = Vector128.Create(1, 0, 3, 2);
        var enter = Vector128.MaxNative(enters, Vector128.Shuffle(enters, across));
        var leave = Vector128.MinNative(leaves, Vector128.Shuffle(leaves, across));
        return Vector128.ConditionalSelect(Vector128.LessThanOrEqual(enter, leave), enter, Vector128.Create(float.PositiveInfinity)).ToScalar();
    }
}
