/*
 * Rolls 200 balls around a walled arena and checks that, once warmed up, steps, sphere casts and
 * contact callbacks allocate nothing.
 */
namespace Gravewall.Platform.Tests.Physics;

public sealed class SteadyStateTests
{
    [Fact]
    public void Steps_casts_and_contact_callbacks_allocate_nothing_once_warmed_up()
    {
        var arena = new PhysicsArena();
        arena.World.IgnoreLayerCollision(PhysicsArena.BallLayer, PhysicsArena.BallLayer);
        PhysicsArena.Walls();
        PhysicsArena.Checkerboard();
        var keepers = arena.ScatterBalls(200, 5f, 0.1f, 0f)
            .Select(b => b.GameObject.AddComponent<SpeedKeeper>()).ToList();
        keepers.ForEach(k => k.Speed = 5f);
        // Allocations made while the simulation settles fall in these two simulated seconds, ahead
        // of the measured run.
        RunSteps(arena.World, 120);

        int contactsBefore = keepers.Sum(k => k.Contacts);
        long allocated = Allocations.Of(() => RunSteps(arena.World, 240));

        // Without new contacts, zero bytes could simply mean that no callback ran in the measured
        // steps.
        Assert.True(keepers.Sum(k => k.Contacts) > contactsBefore + 500);
        Assert.Equal(0, allocated);
    }

    private static void RunSteps(PhysicsWorld world, int steps)
    {
        for (int i = 0; i < steps; i++)
        {
            world.Step(1f / 60f);
            world.SphereCast(new Vector3(1.5f, 0, 0.1f), 0.1f, new Vector3(i % 7 - 3, 0, 4), out _);
        }
    }
}
