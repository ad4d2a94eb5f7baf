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

    private static Vector3[] Run()
    {
        var arena = new PhysicsArena(seed: 3);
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
        Assert.DoesNotContain(end, at => start.Contains(at));
        return end;
    }

    private static (int, int, int) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));
}
