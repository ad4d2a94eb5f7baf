using System.Runtime.Intrinsics;

namespace Gravewall.Platform;

/// <summary>An axis-aligned rectangle on the board plane.</summary>
internal readonly record struct FlatBounds(Vector2 Min, Vector2 Max)
{
    public static readonly FlatBounds Everything =
        new(new Vector2(float.NegativeInfinity), new Vector2(float.PositiveInfinity));

    public static FlatBounds Around(Vector2 a, Vector2 b) => new(Vector2.Min(a, b), Vector2.Max(a, b));

    public FlatBounds Grown(float margin) => new(Min - new Vector2(margin), Max + new Vector2(margin));

    public FlatBounds Shifted(Vector2 offset) => new(Min + offset, Max + offset);

    public FlatBounds Union(FlatBounds other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));

    // Plain ands: four cheap comparisons beat the branches that would skip some of them.
    public bool Overlaps(FlatBounds other) =>
        (Min.X <= other.Max.X) & (other.Min.X <= Max.X) & (Min.Y <= other.Max.Y) & (other.Min.Y <= Max.Y);

    // A finite value less itself is zero; infinities and NaNs give NaN.
    public bool IsFinite => Vector128.EqualsAll(Sides - Sides, Vector128<float>.Zero);

    private Vector128<float> Sides => Vector128.Create(Min.X, Min.Y, Max.X, Max.Y);

    /// <summary>(min X, min Y, -max X, -max Y): every side as a lower bound, for vector tests against four sides at once.</summary>
    public Vector128<float> LowSides => Vector128.Create(Min.X, Min.Y, -Max.X, -Max.Y);

    public bool Contains(FlatBounds other) =>
        (Min.X <= other.Min.X) & (Min.Y <= other.Min.Y) & (other.Max.X <= Max.X) & (other.Max.Y <= Max.Y);
}
