namespace Gravewall.Platform;

/// <summary>
/// A collider's shadow on the board: an axis-aligned rectangle rounded by a radius. A sphere is a
/// rectangle of no size, a box has no radius, and the Minkowski sum of two footprints is a footprint
/// again, so every contact, bounce and cast reduces to a point against one rounded rectangle.
/// </summary>
internal readonly record struct Footprint(Vector2 Center, Vector2 HalfExtents, float Radius)
{
    public FlatBounds Bounds
    {
        get
        {
            var reach = HalfExtents + new Vector2(Radius);
            return new FlatBounds(Center - reach, Center + reach);
        }
    }

    /// <summary>The region the centre of <paramref name="mover"/> must stay out of to keep clear of this shape.</summary>
    public Footprint Inflated(in Footprint mover) => new(Center, HalfExtents + mover.HalfExtents, Radius + mover.Radius);
}
