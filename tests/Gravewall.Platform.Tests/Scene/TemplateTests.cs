/*
 * Checks that a template's builder runs with its objects dormant and that they wake only when the
 * build is complete. A Template wraps a function that makes new objects and returns the root;
 * EngineObject.Instantiate runs it, places the result and then wakes what was built. The tests
 * read the wake calls from the shared Probe record, where a probe's label stands in for its
 * object's name, so a label in an Awake entry proves that the builder's settings came first.
 */
namespace Gravewall.Platform.Tests.Scene;

public sealed class TemplateTests
{
    /// <summary>root (two probes) / c / g, every probe labelled by the builder after it was added.</summary>
    private static Template Tree(string name = "tree") => new(name, () =>
    {
        var root = new GameObject("root");
        root.AddComponent<Probe>().Label = "r1";
        root.AddComponent<Probe>().Label = "r2";
        var child = new GameObject("c");
        child.Transform.SetParent(root.Transform);
        child.AddComponent<Probe>().Label = "c";
        var grandchild = new GameObject("g");
        grandchild.Transform.SetParent(child.Transform);
        grandchild.AddComponent<Probe>().Label = "g";
        // Runs inside every build and proves that no probe has woken so far. Calls left in the
        // record from before Instantiate would fail it too.
        Assert.Empty(Probe.Take());
        return root;
    });

    [Fact]
    public void Instantiate_builds_dormant_then_wakes_each_component_parent_before_children()
    {
        _ = new HeadlessHost(new HeadlessOptions { Seed = 1 });

        var root = EngineObject.Instantiate(Tree());

        // Each component gets Awake and OnEnable as a pair before the next one wakes, rather than
        // all Awakes first.
        Assert.Equal(
            ["r1.Awake", "r1.OnEnable", "r2.Awake", "r2.OnEnable", "c.Awake", "c.OnEnable", "g.Awake", "g.OnEnable"],
            Probe.Take());
        Assert.True(root.GetComponent<Probe>()!.IsActiveAndEnabled);
    }

    [Fact]
    public void An_inactive_template_gives_inactive_instances_that_wake_when_activated()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        var template = Tree();
        // Set on the template, not on an instance; the instance built from it takes the state
        // over.
        template.SetActive(false);

        var root = EngineObject.Instantiate(template);
        host.Step();
        Assert.False(root.ActiveSelf);
        Assert.Empty(Probe.Take());

        root.SetActive(true);
        // Four probes with Awake and OnEnable each make eight calls.
        Assert.Equal(8, Probe.Take().Length);
    }

    [Fact]
    public void Instantiate_places_the_instance_in_the_world_or_under_a_parent()
    {
        _ = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        var offset = new Template("offset", () =>
        {
            var go = new GameObject("offset");
            go.Transform.LocalPosition = new Vector3(1, 0, 0);
            return go;
        });
        var turn = Rotations.Euler(0, 90, 0);

        // The given position replaces the template's own offset of (1, 0, 0) instead of adding to
        // it.
        var placed = EngineObject.Instantiate(offset, new Vector3(0, 2, 0), turn);
        Assert.Null(placed.Transform.Parent);
        Assert.Equal(new Vector3(0, 2, 0), placed.Transform.Position);
        Assert.Equal(0f, Rotations.Angle(turn, placed.Transform.Rotation));

        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(5, 0, 0);
        // Without a position the offset stays local to the parent: 5 + 1 gives x = 6 in the world.
        var child = EngineObject.Instantiate(offset, parent.Transform);
        Assert.Same(parent.Transform, child.Transform.Parent);
        Assert.Equal(new Vector3(6, 0, 0), child.Transform.Position);
    }

    [Fact]
    public void Instantiating_under_an_inactive_parent_leaves_the_instance_asleep()
    {
        _ = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        var parent = new GameObject("parent");
        parent.SetActive(false);

        EngineObject.Instantiate(Tree(), parent.Transform);
        Assert.Empty(Probe.Take());

        parent.SetActive(true);
        Assert.Equal(8, Probe.Take().Length);
    }

    [Fact]
    public void A_template_instantiated_by_another_builder_stays_dormant_until_the_outer_build_ends()
    {
        _ = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        var ball = new Template("ball", () =>
        {
            var go = new GameObject("ball");
            go.AddComponent<Probe>();
            return go;
        });
        var rack = new Template("rack", () =>
        {
            var root = new GameObject("rack");
            root.AddComponent<Probe>();
            var inner = EngineObject.Instantiate(ball);
            // Comes after the inner Instantiate has returned, so the label can only appear in the
            // Awake entry if waking waits for the outer build.
            inner.GetComponent<Probe>()!.Label = "configured";
            inner.Transform.SetParent(root.Transform);
            return root;
        });

        EngineObject.Instantiate(rack);

        Assert.Equal(["rack.Awake", "rack.OnEnable", "configured.Awake", "configured.OnEnable"], Probe.Take());
    }

    [Fact]
    public void Objects_instantiated_while_an_instance_wakes_leave_the_rest_of_it_to_wake_too()
    {
        _ = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        // Instantiated from within another object's Awake, so its own waking falls in the middle
        // of the spawner's.
        var ball = new Template("ball", () =>
        {
            var go = new GameObject("ball");
            go.AddComponent<Probe>();
            return go;
        });
        // Two trees from one build: the spawner's own, and a loose marker made beside it.
        var spawner = new Template("spawner", () =>
        {
            var root = new GameObject("spawner");
            // Assigned after AddComponent, which works because Awake, which needs the template, is
            // held back until the build is over.
            root.AddComponent<SpawnsOnAwake>().Template = ball;
            new GameObject("loose").AddComponent<Probe>();
            return root;
        });

        EngineObject.Instantiate(spawner);
        // A second run must give the same calls, so the nested build may leave nothing behind that
        // changes the next one.
        EngineObject.Instantiate(spawner);

        // The ball wakes fully inside the spawner's Awake, and only then comes the loose marker.
        // The marker has no link to the returned root and must wake all the same.
        Assert.Equal(["ball.Awake", "ball.OnEnable", "loose.Awake", "loose.OnEnable",
            "ball.Awake", "ball.OnEnable", "loose.Awake", "loose.OnEnable"], Probe.Take());
    }

    private sealed class SpawnsOnAwake : Behaviour
    {
        public Template? Template { get; set; }

        protected internal override void Awake() => EngineObject.Instantiate(Template!);
    }

    [Fact]
    public void A_builder_must_make_a_new_object()
    {
        _ = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        var existing = new GameObject("existing");

        // The builder hands back an object made before the build, and the call is refused with an
        // exception.
        Assert.Throws<InvalidOperationException>(() => EngineObject.Instantiate(new Template("bad", () => existing)));
    }
}
