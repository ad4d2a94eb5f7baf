namespace Gravewall.Platform;

/// <summary>
/// The simulation of one engine, on the board plane (world X-Z; heights are carried, never changed):
/// no gravity, no friction, full restitution. Each fixed step first takes in obstacles that moved or
/// changed, then gives every dynamic body its turn in the order bodies came to life (move by time of
/// impact, write the position back, call its collision callbacks), then reports touches between moving
/// bodies. Single-threaded, and every list keeps registration order, so the same inputs give the same
/// results bit for bit.
/// </summary>
public sealed class PhysicsWorld
{
    /// <summary>Shapes this close count as touching, so a touch survives rounding and ends only on real separation.</summary>
    internal const float ContactSkin = 1e-4f;

    /// <summary>A unit cell suits objects about a unit across.</summary>
    public const float DefaultGridCellSize = 1f;

    private readonly Engine engine;
    private readonly LayerMatrix matrix = new();
    private readonly BodyMotion motion;
    private readonly BodyPairs pairs;
    private readonly ShapeCaster caster;

    internal PhysicsWorld(Engine engine)
    {
        this.engine = engine;
        Roster = new PhysicsRoster(this);
        var events = new ContactDispatcher(engine);
        pairs = new BodyPairs(matrix, events);
        motion = new BodyMotion(Roster.Obstacles, matrix, events, pairs);
        caster = new ShapeCaster(Roster);
    }

    public LayerRegistry Layers { get; } = new();

    /// <summary>
    /// Side of the cells of the grids that find what may touch, in world units: fastest at about the size
    /// of a typical obstacle. Where two hits fall at exactly the same moment the first in the grid's order
    /// wins, so keep it fixed between runs that must replay alike.
    /// </summary>
    public float GridCellSize
    {
        get => Roster.Obstacles.CellSize;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A grid cell size is a finite number above zero.");
            Roster.Obstacles.CellSize = value;
            pairs.CellSize = value;
        }
    }

    internal PhysicsRoster Roster { get; }

    /// <summary>Stops (or restarts) contacts between objects on layers <paramref name="a"/> and <paramref name="b"/>.</summary>
    public void IgnoreLayerCollision(int a, int b, bool ignore = true) => matrix.Ignore(a, b, ignore);

    public bool GetIgnoreLayerCollision(int a, int b) => matrix.Ignores(a, b);

    /// <summary>
    /// Sweeps a sphere from <paramref name="origin"/> along <paramref name="direction"/> (flattened onto
    /// the board) and reports the first collider on a layer in <paramref name="layerMask"/> it would
    /// touch. Colliders it already touches at the origin are passed through.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything) =>
        caster.SphereCast(origin, radius, direction, out hit, maxDistance, layerMask);

    /// <summary>A sphere cast of radius zero.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = LayerMask.Everything) =>
        caster.SphereCast(origin, 0f, direction, out hit, maxDistance, layerMask);

    internal void Step(float dt)
    {
        var bodies = Roster.Bodies;
        bodies.Compact();
        Roster.Obstacles.Refresh();
        pairs.Clear();
        // Bodies that come to life during the step join the next one.
        int count = bodies.Count;
        for (int i = 0; i < count; i++)
            if (bodies[i] is { IsKinematic: false } body)
                motion.Run(body, dt);
        pairs.Detect();
    }

    /// <summary>The world of the engine the object belongs to.</summary>
    internal static PhysicsWorld Of(GameObject gameObject)
    {
        var world = Engine.Current.Physics;
        if (world.engine.Scene != gameObject.Scene)
            throw new InvalidOperationException(
                $"'{gameObject.Name}' belongs to another engine; make that engine current before bringing it to life.");
        return world;
    }
}
