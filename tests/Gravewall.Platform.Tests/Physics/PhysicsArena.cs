/*
 * Builds the scene the physics tests run in: a headless host plus static helpers that make
 * colliders, balls, walls and a board of boxes. The constructor creates only the host, so a test
 * adds the walls, the checkerboard or the balls it needs. The static helpers take no engine
 * argument, and the tests construct an arena before calling them. HasZombie is the one rule for
 * which cells are taken; Checkerboard fills those cells and ScatterBalls avoids them, so the two
 * agree whichever is called first.
 */
namespace Gravewall.Platform.Tests.Physics;

/// <summary>
/// A headless engine and the board the game plays on: a walled box 3 wide (X) and 4 deep (Z), i.e.
/// 6 columns by 8 rows of 0.5 cells, with zombie-sized boxes in a checkerboard over rows 2 to 7.
/// </summary>
internal sealed class PhysicsArena
{
    public const float Cell = 0.5f;
    public const int Columns = 6;
    public const int Rows = 8;
    public const float Width = Columns * Cell;
    public const float Depth = Rows * Cell;
    /// <summary>
    /// Slightly under a cell, leaving 0.025 free on each side, so diagonal neighbours do not touch
    /// at their corners.
    /// </summary>
    public const float ZombieSize = 0.45f;
    public const int BallLayer = 8;

    public PhysicsArena(int seed = 1, bool rethrowExceptions = true) =>
        Host = new HeadlessHost(new HeadlessOptions { Seed = seed, RethrowExceptions = rethrowExceptions });

    public HeadlessHost Host { get; }
    public Engine Engine => Host.Engine;
    public PhysicsWorld World => Host.Engine.Physics;

    public static BoxCollider Box(Vector3 center, Vector3 size, string name = "Box", int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = center;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public static Rigidbody Ball(Vector3 position, Vector3 velocity, float radius = 0.1f, string name = "Ball", int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        go.AddComponent<SphereCollider>().Radius = radius;
        var body = go.AddComponent<Rigidbody>();
        body.Velocity = velocity;
        return body;
    }

    /// <summary>Walls half a unit thick around [0, Width] x [0, Depth].</summary>
    public static void Walls()
    {
        const float t = 0.5f;
        // The inner face lies on x = 0. The side walls run past both ends by t to close the
        // corners, which lets the south and north walls be only Width long.
        Box(new Vector3(-t / 2, 0, Depth / 2), new Vector3(t, 1, Depth + 2 * t), "West wall");
        Box(new Vector3(Width + t / 2, 0, Depth / 2), new Vector3(t, 1, Depth + 2 * t), "East wall");
        Box(new Vector3(Width / 2, 0, -t / 2), new Vector3(Width, 1, t), "South wall");
        Box(new Vector3(Width / 2, 0, Depth + t / 2), new Vector3(Width, 1, t), "North wall");
    }

    /// <summary>
    /// Rows 0 and 1 stay open. Row 2 takes columns 0, 2 and 4, row 3 takes 1, 3 and 5, making 18
    /// boxes in total.
    /// </summary>
    public static bool HasZombie(int column, int row) => row >= 2 && (column + row) % 2 == 0;

    public static List<BoxCollider> Checkerboard()
    {
        var zombies = new List<BoxCollider>();
        for (int row = 0; row < Rows; row++)
            for (int column = 0; column < Columns; column++)
                if (HasZombie(column, row))
                    zombies.Add(Box(CellCenter(column, row), new Vector3(ZombieSize, 1, ZombieSize), $"Zombie {column},{row}"));
        return zombies;
    }

    public static Vector3 CellCenter(int column, int row, float height = 0f) =>
        new((column + 0.5f) * Cell, height, (row + 0.5f) * Cell);

    /// <summary>Balls at random places in the open cells, flying in random directions at <paramref name="speed"/>.</summary>
    public List<Rigidbody> ScatterBalls(int count, float speed, float radius, float height)
    {
        // Drawing from the engine's generator ties the layout to the arena's seed; adding or
        // reordering draws changes it.
        var random = Engine.Random;
        var balls = new List<Rigidbody>(count);
        // Keeps the whole ball inside its cell: a radius of 0.1 allows 0.15 either way. The radius
        // must stay below 0.25. Balls may still share a cell and overlap.
        float margin = Cell / 2 - radius;
        while (balls.Count < count)
        {
            int column = random.Range(0, Columns), row = random.Range(0, Rows);
            if (HasZombie(column, row))
                continue;
            var at = CellCenter(column, row, height) + new Vector3(random.Range(-margin, margin), 0, random.Range(-margin, margin));
            float angle = random.Range(0f, 2 * MathF.PI);
            balls.Add(Ball(at, new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * speed, radius, $"Ball {balls.Count}", BallLayer));
        }
        return balls;
    }

    /// <summary>Distance from a point to a box's footprint on the board (zero inside).</summary>
    public static float GapToBox(Vector3 point, BoxCollider box)
    {
        var center = box.Transform.Position;
        // Scale is applied but rotation and the collider's Center are not, so the answer fits
        // unrotated boxes centred on their transform.
        var half = box.Size * box.Transform.LossyScale / 2;
        float dx = MathF.Max(MathF.Abs(point.X - center.X) - half.X, 0);
        float dz = MathF.Max(MathF.Abs(point.Z - center.Z) - half.Z, 0);
        return MathF.Sqrt(dx * dx + dz * dz);
    }
}
