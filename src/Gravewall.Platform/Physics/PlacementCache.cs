namespace Gravewall.Platform;

/// <summary>
/// Where a body's last turn left it, for the common body that needs no measuring: a root transform
/// with one collider of its own centred on it (a ball). Its footprint then follows from the position
/// the turn wrote and a size that only a write to the transform or a change to the body's colliders
/// can alter, and both are counted: while neither count moved, the next turn starts from here, to the
/// bit what measuring would give, without walking the colliders or reading the transform again.
/// It also keeps how long the body may still fly straight (see <see cref="FreeFlight"/>) at the
/// velocity and among the obstacles that answer was worked out for.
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
    private float freeTime;
    // Counted as well as timed: each straight turn rounds the position a little, and only so many of
    // those fit in the flight's margin, whatever the step.
    private int freeTurns;
    private Vector2 freeVelocity;
    private int obstaclesVersion;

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

    /// <summary>Whether a turn of <paramref name="dt"/> at <paramref name="velocity"/> among obstacles at <paramref name="obstaclesNow"/> still falls within the free flight.</summary>
    public readonly bool FliesFree(float dt, Vector2 velocity, int obstaclesNow) =>
        freeTurns > 0 && dt <= freeTime && velocity == freeVelocity && obstaclesNow == obstaclesVersion;

    /// <summary>
    /// A turn that started from here left the body at <paramref name="at"/> (its last write to the
    /// transform): all that <see cref="Fill"/> would note then that is not noted already.
    /// </summary>
    public void MovedTo(Transform transform, Vector3 at)
    {
        transformVersion = transform.Version;
        position = at;
    }

    /// <summary>As <see cref="MovedTo"/>, after a free turn of <paramref name="dt"/>: taken off the free time and turns left.</summary>
    public void FlewTo(Transform transform, Vector3 at, float dt)
    {
        MovedTo(transform, at);
        freeTime -= dt;
        freeTurns--;
    }

    /// <summary>A fresh free flight from where the body was left, or none (zero).</summary>
    public void FreeFor(float time, Vector2 velocity, int obstaclesNow)
    {
        freeTime = time;
        freeTurns = FreeFlight.HorizonSteps;
        freeVelocity = velocity;
        obstaclesVersion = obstaclesNow;
    }

    /// <summary>Remembers the body as its turn left it; call after the turn's last write to the transform.</summary>
    public void Fill(Rigidbody body, Transform transform, Collider only, Vector3 at, in Footprint footprint)
    {
        filled = true;
        transformVersion = transform.Version;
        shapesVersion = body.ShapesVersion;
        SteadyReference.Store(ref collider, only);
        position = at;
        halfExtents = footprint.HalfExtents;
        radius = footprint.Radius;
    }

    public void Clear() => filled = false;
}
