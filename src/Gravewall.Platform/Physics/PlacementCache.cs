namespace Gravewall.Platform;

/// <summary>
/// Where a body's last turn left it, for the common body that needs no measuring: a root transform
/// with one collider of its own centred on it (a ball). Its footprint then follows from the position
/// the turn wrote and a size that only a write to the transform or a change to the body's colliders
/// can alter, and both are counted: while neither count moved, the next turn starts from here, to the
/// bit what measuring would give, without walking the colliders or reading the transform again.
/// </summary>
internal struct PlacementCache
{
    private bool filled;
    private int transformVersion;
    private int shapesVersion;
    private Collider? collider;
    private Vector3 position;
    private Vector2 halfExtents;
    private float radius;

    public readonly Collider Collider => collider!;

    /// <summary>The transform's world position, as the last turn left it.</summary>
    public readonly Vector3 Position => position;

    /// <summary>The collider's footprint at the cached position.</summary>
    public readonly Footprint Footprint => new(BoardPlane.Flat(position), halfExtents, radius);

    /// <summary>Whether nobody has touched the transform or the body's colliders since the cache was filled.</summary>
    public readonly bool Holds(Rigidbody body, Transform transform) =>
        filled && transform.Version == transformVersion && body.ShapesVersion == shapesVersion;

    /// <summary>Whether a body whose only shape is <paramref name="only"/> can be followed this way.</summary>
    public static bool Suits(Collider only, Transform transform) =>
        only.Placement == transform && transform.Parent is null && only.CentredOnPlacement;

    /// <summary>Remembers the body as its turn left it; call after the turn's last write to the transform.</summary>
    public void Fill(Rigidbody body, Transform transform, Collider only, Vector3 at, in Footprint footprint)
    {
        filled = true;
        transformVersion = transform.Version;
        shapesVersion = body.ShapesVersion;
        collider = only;
        position = at;
        halfExtents = footprint.HalfExtents;
        radius = footprint.Radius;
    }

    public void Clear() => filled = false;
}
