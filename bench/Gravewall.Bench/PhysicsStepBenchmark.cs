using BenchmarkDotNet.Attributes;
using Gravewall.Platform;

namespace Gravewall.Bench;

/// <summary>
/// One 1/60-s physics step of a volley in flight: balls at 5 units/s in random directions inside the
/// board's walled 3 x 4 box, with zombie boxes (0.45 in 0.5 cells) in a checkerboard over half of the 48 cells.
/// Balls ignore each other and are put back to speed on every contact, and the physics grid has
/// board-cell cells, as in the game.
/// </summary>
[MemoryDiagnoser]
public class PhysicsStepBenchmark
{
    private const float Cell = 0.5f;
    private const int Columns = 6;
    private const int Rows = 8;
    private const float Speed = 5f;
    private const float BallRadius = 0.1f;
    private const int BallLayer = 12;

    private PhysicsWorld world = null!;

    [Params(100, 1000)]
    public int Balls { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        world = host.Engine.Physics;
        world.IgnoreLayerCollision(BallLayer, BallLayer);
        world.GridCellSize = Cell;
        BuildBoard();
        ScatterBalls(host.Engine.Random);
        // Let the volley spread out and every list reach its working size.
        for (int i = 0; i < 120; i++)
            world.Step(1f / 60f);
    }

    [Benchmark]
    public void Step() => world.Step(1f / 60f);

    private static void BuildBoard()
    {
        const float width = Columns * Cell, depth = Rows * Cell, wall = 0.5f;
        Box(new Vector3(-wall / 2, 0, depth / 2), new Vector3(wall, 1, depth + 2 * wall));
        Box(new Vector3(width + wall / 2, 0, depth / 2), new Vector3(wall, 1, depth + 2 * wall));
        Box(new Vector3(width / 2, 0, -wall / 2), new Vector3(width, 1, wall));
        Box(new Vector3(width / 2, 0, depth + wall / 2), new Vector3(width, 1, wall));
        for (int row = 0; row < Rows; row++)
            for (int column = 0; column < Columns; column++)
                if (HasZombie(column, row))
                    Box(CellCenter(column, row), new Vector3(0.45f, 1, 0.45f));
    }

    private void ScatterBalls(RandomSource random)
    {
        float margin = Cell / 2 - BallRadius;
        for (int made = 0; made < Balls;)
        {
            int column = random.Range(0, Columns), row = random.Range(0, Rows);
            if (HasZombie(column, row))
                continue;
            var ball = new GameObject("Ball") { Layer = BallLayer };
            ball.Transform.Position = CellCenter(column, row) + new Vector3(random.Range(-margin, margin), 0, random.Range(-margin, margin));
            ball.AddComponent<SphereCollider>().Radius = BallRadius;
            float angle = random.Range(0f, 2 * MathF.PI);
            ball.AddComponent<Rigidbody>().Velocity = new Vector3(MathF.Cos(angle), 0, MathF.Sin(angle)) * Speed;
            ball.AddComponent<KeepSpeed>();
            made++;
        }
    }

    private static bool HasZombie(int column, int row) => (column + row) % 2 == 0;

    private static Vector3 CellCenter(int column, int row) => new((column + 0.5f) * Cell, 0, (row + 0.5f) * Cell);

    private static void Box(Vector3 center, Vector3 size)
    {
        var box = new GameObject("Box");
        box.Transform.Position = center;
        box.AddComponent<BoxCollider>().Size = size;
    }

    /// <summary>The game's ball rule: back to the set speed after every contact.</summary>
    private sealed class KeepSpeed : Behaviour
    {
        protected internal override void OnCollisionEnter(Collision collision)
        {
            var body = GetComponent<Rigidbody>()!;
            body.Velocity = Vector3.Normalize(body.Velocity) * Speed;
        }
    }
}
