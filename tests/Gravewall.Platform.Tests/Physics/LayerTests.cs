/*
 * Checks how collision layers are named, masked and paired, and how two balls meet when their
 * layer allows it. Tests build a PhysicsArena first, and that also makes its world the one behind
 * the static Platform.Physics, so a setting written through one is read back through the other.
 * The ball tests launch two balls along X, step the host and compare final positions with the
 * begin and end events gathered by ContactProbe.
 */
namespace Gravewall.Platform.Tests.Physics;

public sealed class LayerTests
{
    private const int Ball = PhysicsArena.BallLayer;

    [Fact]
    public void Layers_are_named_looked_up_and_masked()
    {
        var arena = new PhysicsArena();
        var layers = arena.World.Layers;
        layers.Define(Ball, "Ball");
        layers.Define(10, "Zombie");
        // Defining layer 10 again renames it, so looking up "Zombie" afterwards gives -1 and
        // "Walker" names the layer.
        layers.Define(10, "Walker");

        Assert.Equal("Default", layers.LayerToName(0));
        Assert.Equal(Ball, layers.NameToLayer("Ball"));
        Assert.Equal(-1, layers.NameToLayer("Zombie"));
        Assert.Equal("", layers.LayerToName(31));
        Assert.Equal(-1, layers.NameToLayer(""));
        // Default, 8 and 10 give bits 1 + 256 + 1024 = 1281.
        Assert.Equal(1 | 1 << Ball | 1 << 10, LayerMask.GetMask("Default", "Ball", "Walker"));
        Assert.Same(layers, Platform.Physics.Layers);
    }

    public static TheoryData<string, Action<LayerRegistry>> Misuses => new()
    {
        { "rename Default", l => l.Define(0, "Floor") },
        { "layer 32", l => l.Define(32, "Beyond") },
        { "negative layer", l => l.LayerToName(-1) },
        { "blank name", l => l.Define(3, " ") },
        { "name taken", l => l.Define(4, "Default") },
        { "unknown mask name", l => l.GetMask("Default", "Ghost") },
    };

    [Theory]
    [MemberData(nameof(Misuses))]
    public void Misusing_layers_is_refused(string misuse, Action<LayerRegistry> act)
    {
        var arena = new PhysicsArena();
        var error = Record.Exception(() => act(arena.World.Layers));
        // Assert.Throws would demand the exact type; this test also accepts subclasses such as
        // ArgumentOutOfRangeException.
        Assert.True(error is ArgumentException, $"{misuse}: {error?.GetType().Name ?? "no error"}");
        Assert.Equal("Default", arena.World.Layers.LayerToName(0));
    }

    [Fact]
    public void The_collision_matrix_is_symmetric_and_checks_its_layers()
    {
        var arena = new PhysicsArena();
        // Written as (3, Ball) and read as (Ball, 3), so a matrix that stored one order would
        // fail.
        Platform.Physics.IgnoreLayerCollision(3, Ball);

        Assert.True(arena.World.GetIgnoreLayerCollision(Ball, 3));
        Assert.False(arena.World.GetIgnoreLayerCollision(Ball, Ball));
        arena.World.IgnoreLayerCollision(Ball, 3, ignore: false);
        Assert.False(Platform.Physics.GetIgnoreLayerCollision(3, Ball));
        Assert.Throws<ArgumentOutOfRangeException>(() => arena.World.IgnoreLayerCollision(Ball, 32));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Balls_pass_through_balls_touching_only_when_their_layer_meets_itself(bool ignored)
    {
        var arena = new PhysicsArena();
        arena.World.IgnoreLayerCollision(Ball, Ball, ignored);
        var left = PhysicsArena.Ball(new Vector3(-1, 0, 0), new Vector3(2, 0, 0), layer: Ball);
        var right = PhysicsArena.Ball(new Vector3(1, 0, 0), new Vector3(-2, 0, 0), layer: Ball);
        var leftProbe = ContactProbe.On(left);
        var rightProbe = ContactProbe.On(right);

        // At 2 units/s for one second each ball covers 2 units and they swap places. Their centres
        // are within the summed radii of 0.2 from 0.45 s to 0.55 s, well inside the run.
        arena.Host.Step(60);

        // Balls never bounce off balls: both fly on either way.
        Assert.Equal(new Vector3(1, 0, 0), left.Transform.Position, new Vector3Comparer(1e-4f));
        Assert.Equal(new Vector3(-1, 0, 0), right.Transform.Position, new Vector3Comparer(1e-4f));
        var expected = ignored ? [] : new[] { true, false };
        Assert.Equal(expected, leftProbe.Events.Select(e => e.Begins));
        Assert.Equal(expected, rightProbe.Events.Select(e => e.Begins));
    }

    [Fact]
    public void Fast_balls_that_cross_within_one_step_still_meet()
    {
        var arena = new PhysicsArena();
        // 20 units/s: each covers a third of a unit per step, so they start and end the step apart.
        var left = PhysicsArena.Ball(new Vector3(-0.15f, 0, 0), new Vector3(20, 0, 0), 0.05f);
        var right = PhysicsArena.Ball(new Vector3(0.15f, 0, 0), new Vector3(-20, 0, 0), 0.05f);
        var probe = ContactProbe.On(left);

        arena.Host.Step();

        // Each ball moves 0.333, ending near 0.183 and -0.183. The gap of 0.367 exceeds the summed
        // radii of 0.1, as did the starting 0.3, so comparing end positions alone would miss the
        // meeting.
        Assert.True(left.Transform.Position.X > right.Transform.Position.X + 0.2f);
        Assert.Equal([(true, right.GetComponent<SphereCollider>()), (false, right.GetComponent<SphereCollider>())],
            probe.Events.Select(e => (e.Begins, (SphereCollider?)e.Collision.Collider)));
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        /// <summary>
        /// Equality within a tolerance allows no finer hash: values that compare equal must share
        /// one.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
