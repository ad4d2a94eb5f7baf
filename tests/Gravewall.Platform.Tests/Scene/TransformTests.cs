/*
 * Checks the arithmetic of parented transforms and the upkeep of the hierarchy: world and local
 * values, reparenting, lookup by path and sibling order. The placement tests share the parent and
 * child made by Pair, whose simple turns and scales let the expected numbers be worked out by
 * hand. A headless host has to be made before Pair or any other object, although it is not passed
 * on.
 */
namespace Gravewall.Platform.Tests.Scene;

public sealed class TransformTests
{
    private static (Transform Parent, Transform Child) Pair()
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(1, 2, 3);
        parent.Rotation = Rotations.Euler(0, 90, 0);
        parent.LocalScale = new Vector3(2, 2, 2);
        var child = new GameObject("child").Transform;
        child.SetParent(parent, worldPositionStays: false);
        // The local values are set after parenting, so they count from the parent, which is turned
        // by 90 degrees and scaled by 2.
        child.LocalPosition = new Vector3(1, 0, 0);
        child.LocalRotation = Rotations.Euler(0, 90, 0);
        child.LocalScale = new Vector3(1, 3, 1);
        return (parent, child);
    }

    [Fact]
    public void World_placement_goes_through_the_parent_chain()
    {
        _ = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        var (_, child) = Pair();

        // Local (1, 0, 0) doubles to (2, 0, 0), the parent's turn about Y makes it (0, 0, -2), and
        // adding (1, 2, 3) gives (1, 2, 1).
        Close.Equal(new Vector3(1, 2, 1), child.Position);
        Close.Equal(Rotations.Euler(0, 180, 0), child.Rotation);
        Close.Equal(new Vector3(0, 0, -1), child.Forward);
        Close.Equal(new Vector3(2, 6, 2), child.LossyScale);
        // One unit up is scaled by the child's 3 and the parent's 2, so y goes from 2 to 8; the
        // turns about Y leave it alone.
        Close.Equal(new Vector3(1, 8, 1), child.TransformPoint(new Vector3(0, 1, 0)));
        Close.Equal(new Vector3(0, 1, 0), child.InverseTransformPoint(new Vector3(1, 8, 1)));
    }

    [Fact]
    public void Setting_world_values_under_a_parent_lands_exactly_there()
    {
        _ = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        var (_, child) = Pair();
        var turn = Rotations.Euler(10, 20, 30);

        child.SetPositionAndRotation(new Vector3(-4, 5, 6), turn);

        Close.Equal(new Vector3(-4, 5, 6), child.Position);
        Close.Equal(turn, child.Rotation);
        child.Rotate(Vector3.UnitY, 90, worldSpace: true);
        // A turn in world space is multiplied on the left of the current rotation; the one in the
        // object's own space below goes on the right.
        Close.Equal(Rotations.Euler(0, 90, 0) * turn, child.Rotation);
        child.Rotate(Vector3.UnitY, 90);
        Close.Equal(Rotations.Euler(0, 90, 0) * turn * Rotations.Euler(0, 90, 0), child.Rotation);
    }

    [Fact]
    public void SetParent_keeps_the_world_placement_unless_told_otherwise()
    {
        _ = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        var (parent, _) = Pair();
        var turn = Rotations.Euler(0, 45, 0);
        var kept = new GameObject("kept").Transform;
        kept.SetPositionAndRotation(new Vector3(4, 0, 0), turn);
        kept.LocalScale = new Vector3(4, 4, 4);
        var moved = new GameObject("moved").Transform;
        moved.LocalPosition = new Vector3(4, 0, 0);

        // Keeping a world scale of 4 under a parent scaled by 2 needs a local scale of 2; leaving
        // the parent below brings the local scale back to 4.
        kept.SetParent(parent);
        moved.SetParent(parent, worldPositionStays: false);

        Close.Equal(new Vector3(4, 0, 0), kept.Position);
        Close.Equal(turn, kept.Rotation);
        Close.Equal(new Vector3(4, 4, 4), kept.LossyScale);
        Close.Equal(new Vector3(4, 0, 0), moved.LocalPosition);
        // The local position is kept instead, so the world position jumps to (1, 2, -5): 4 doubled
        // to 8, turned to -Z and added to (1, 2, 3).
        Close.Equal(parent.TransformPoint(new Vector3(4, 0, 0)), moved.Position);

        kept.SetParent(null);
        Close.Equal(new Vector3(4, 0, 0), kept.Position);
        Close.Equal(new Vector3(4, 4, 4), kept.LocalScale);
    }

    [Fact]
    public void SetParent_refuses_to_make_a_cycle()
    {
        _ = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        var (parent, child) = Pair();

        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(parent));
        // The refused calls must leave the hierarchy as it was.
        Assert.Null(parent.Parent);
    }

    [Fact]
    public void Find_looks_up_descendants_by_name_and_by_path()
    {
        _ = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        var root = new GameObject("root").Transform;
        var panel = new GameObject("Panel").Transform;
        panel.SetParent(root);
        var button = new GameObject("Button").Transform;
        button.SetParent(panel);

        Assert.Same(panel, root.Find("Panel"));
        Assert.Same(button, root.Find("Panel/Button"));
        // A bare name matches direct children only; a grandchild needs the path through its
        // parent.
        Assert.Null(root.Find("Button"));
        Assert.Null(root.Find("Panel/Missing"));
    }

    [Fact]
    public void Sibling_order_follows_parenting_and_can_be_rearranged()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        var parent = new GameObject("parent").Transform;
        var kids = new[] { "a", "b", "c" }.Select(n => new GameObject(n).Transform).ToArray();
        foreach (var kid in kids)
            kid.SetParent(parent);
        string Order() => string.Concat(Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).Name));

        Assert.Equal("abc", Order());
        Assert.Equal(1, kids[1].GetSiblingIndex());
        // The array keeps the order of creation whatever the siblings do, so index 0 is still a,
        // and index 2 below is still c.
        kids[0].SetAsLastSibling();
        Assert.Equal("bca", Order());
        kids[2].SetSiblingIndex(0);
        Assert.Equal("cba", Order());

        var first = new GameObject("first");
        var second = new GameObject("second");
        second.Transform.SetAsFirstSibling();
        Assert.Equal(0, second.Transform.GetSiblingIndex());
        // The second object took the front place; the others keep their order behind it, and the
        // three kids left the roots when they were parented.
        Assert.Equal([parent.GameObject, first], host.Engine.Scene.Roots.Skip(1));
    }
}
