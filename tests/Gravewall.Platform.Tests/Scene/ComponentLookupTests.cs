/*
 * Checks component lookups down a tree, up through the parents and across the whole scene. Each
 * test creates a host first and then builds Chain, three nested objects with the middle one
 * inactive, and compares lookups with and without inactive objects. Inactivity passes down, so the
 * bottom object counts as inactive although it was not switched off itself.
 */
namespace Gravewall.Platform.Tests.Scene;

public sealed class ComponentLookupTests
{
    private sealed class Marker : Behaviour;

    /// <summary>top / (middle (inactive) / bottom), with a marker on every object.</summary>
    private static (GameObject Top, GameObject Middle, GameObject Bottom) Chain()
    {
        var top = new GameObject("top");
        var middle = new GameObject("middle");
        middle.Transform.SetParent(top.Transform);
        var bottom = new GameObject("bottom");
        bottom.Transform.SetParent(middle.Transform);
        foreach (var go in new[] { top, middle, bottom })
            go.AddComponent<Marker>();
        middle.SetActive(false);
        return (top, middle, bottom);
    }

    [Fact]
    public void Lookups_in_children_skip_inactive_objects_unless_asked_to_include_them()
    {
        // The host is not used again, but it must exist before the objects are made, since they
        // find their engine without being handed one.
        _ = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        var (top, middle, bottom) = Chain();

        Assert.Equal([top.GetComponent<Marker>()!], top.GetComponentsInChildren<Marker>());
        Assert.Equal(3, top.GetComponentsInChildren<Marker>(includeInactive: true).Count);
        // The search begins with the object itself, and as that is inactive its own marker is
        // passed over.
        Assert.Null(middle.GetComponentInChildren<Marker>());
        Assert.Same(middle.GetComponent<Marker>(), middle.GetComponentInChildren<Marker>(includeInactive: true));
        Assert.Empty(bottom.GetComponentsInChildren<Marker>());
        Assert.Single(bottom.GetComponentsInChildren<Marker>(includeInactive: true));
    }

    [Fact]
    public void Lookups_in_parents_skip_inactive_objects_unless_asked_to_include_them()
    {
        _ = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        var (top, middle, bottom) = Chain();
        var bare = new GameObject("bare");
        bare.Transform.SetParent(middle.Transform);

        // Bottom and middle are both inactive, so the search climbs past their markers to top.
        Assert.Same(top.GetComponent<Marker>(), bottom.GetComponentInParent<Marker>());
        Assert.Same(bottom.GetComponent<Marker>(), bottom.GetComponentInParent<Marker>(includeInactive: true));
        // Bare has no marker of its own, so the nearest one above it answers.
        Assert.Same(middle.GetComponent<Marker>(), bare.GetComponentInParent<Marker>(includeInactive: true));
        Assert.Same(top.GetComponent<Marker>(), top.GetComponentInParent<Marker>());

        middle.SetActive(true);
        // With middle active again bottom is active too, and its own marker would answer first.
        // Removing it at once, without a step, sends the search on to the parent.
        EngineObject.DestroyImmediate(bottom.GetComponent<Marker>());
        Assert.Same(middle.GetComponent<Marker>(), bottom.GetComponentInParent<Marker>());
    }

    [Fact]
    public void Scene_lookups_cover_every_root_tree_and_leave_out_destroyed_components()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        var (top, middle, bottom) = Chain();
        var other = new GameObject("other").AddComponent<Marker>();

        Assert.Same(top.GetComponent<Marker>(), EngineObject.FindFirstObjectByType<Marker>());
        // The two active roots answer, in the order they were created. Including inactive objects
        // adds middle and bottom, which makes four.
        Assert.Equal([top.GetComponent<Marker>()!, other], EngineObject.FindObjectsByType<Marker>());
        Assert.Equal(4, EngineObject.FindObjectsByType<Marker>(includeInactive: true).Count);

        EngineObject.Destroy(top);
        // Destroy is carried out during the step, so the checks have to wait for it. The children
        // go with top, leaving the other root's marker.
        host.Step();
        Assert.Same(other, EngineObject.FindFirstObjectByType<Marker>(includeInactive: true));
        Assert.Null(EngineObject.FindFirstObjectByType<Probe>());
        Assert.False(middle.IsAlive || bottom.IsAlive);
    }
}
