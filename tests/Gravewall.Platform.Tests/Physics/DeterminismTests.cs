/*
 * Checks that the simulation is repeatable to the last bit and that the grid cell size affects no
 * result. Run plays one seeded scene through and returns the balls' final positions, which the
 * tests compare as raw float bits between runs. A further test covers the cell sizes that must be
 * refused.
 */
namespace Gravewall.Platform.Tests.Physics;

public sealed class DeterminismTests
{
    [Fact]
    public void The_same_setup_twice_gives_bit_identical_positions()
    {
        var first = Run();
        var second = Run();

        Assert.Equal(first.Select(Bits), second.Select(Bits));
    }

    [Theory]
    [InlineData(0.25f)]
    [InlineData(0.5f)]
    [InlineData(4f)]
    public void The_grid_cell_size_speeds_lookups_but_changes_no_outcome(float cellSize)
    {
        var usual = Run();
        var other = Run(cellSize);

        Assert.Equal(usual.Select(Bits), other.Select(Bits));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_grid_cell_size_is_finite_and_above_zero(float cellSize)
    {
        var world = new PhysicsArena().World;

        Assert.Throws<ArgumentOutOfRangeException>(() => world.GridCellSize = cellSize);
        // A refused value must leave the setting as it was, here still the default.
        Assert.Equal(PhysicsWorld.DefaultGridCellSize, world.GridCellSize);
    }

    private static Vector3[] Run(float? gridCellSize = null)
    {
        var arena = new PhysicsArena(seed: 3);
        if (gridCellSize is { } size)
            arena.World.GridCellSize = size;
        arena.World.IgnoreLayerCollision(PhysicsArena.BallLayer, PhysicsArena.BallLayer);
        arena.Engine.Clock.TimeScale = 3;
        PhysicsArena.Walls();
        PhysicsArena.Checkerboard();
        var balls = arena.ScatterBalls(50, 5f, 0.1f, 0f);
        foreach (var ball in balls)
            ball.GameObject.AddComponent<SpeedKeeper>().Speed = 5f;
        var start = balls.Select(b => b.Transform.Position).ToArray();
        arena.Host.Step(300);
        var end = balls.Select(b => b.Transform.Position).ToArray();
        // Keeps the comparisons meaningful: if the balls stood still, two runs would agree
        // whatever the physics did.
        Assert.DoesNotContain(end, at => start.Contains(at));
        return end;
    }

    /// <summary>
    /// Compares bit patterns because float equality is looser: it treats 0 and -0 as equal.
    /// </summary>
    private static (int, int, int) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));
}
