/*
 * Checks PoolSystem, which fills itself with inactive copies of a template, lends them through
 * Deque and takes them back. Each copy carries a PoolItem marker that knows its parent and whether
 * it is in the pool. An instance that entered the pool in the current frame is not lent until the
 * next, so the tests call host.Step between filling or returning and taking. Count covers the
 * instances waiting in the pool, not those on loan.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Foundation;

public class PoolSystemTests
{
    /// <summary>
    /// An empty component that gives the pool a type to look up on each instance and to hand out.
    /// </summary>
    private sealed class Effect : Behaviour;

    private static Template EffectTemplate() => new("effect", () =>
    {
        var go = new GameObject("effect");
        go.AddComponent<Effect>();
        return go;
    });

    private static (HeadlessHost Host, Transform Parent, Template Template, PoolSystem<Effect> Pool) MakePool(int count = 5, bool autoBack = true)
    {
        var host = new HeadlessHost();
        var parent = new GameObject("pools").Transform;
        var template = EffectTemplate();
        var pool = new PoolSystem<Effect>(template, parent, count, autoBack);
        return (host, parent, template, pool);
    }

    [Fact]
    public void Construction_makes_inactive_marked_instances_under_the_parent_and_leaves_the_template_unmarked()
    {
        var (_, parent, template, pool) = MakePool();

        Assert.Equal(5, pool.Count);
        Assert.Equal(5, parent.ChildCount);
        for (int i = 0; i < parent.ChildCount; i++)
        {
            var instance = parent.GetChild(i).GameObject;
            var marker = instance.GetComponent<PoolItem>()!;
            Assert.False(instance.ActiveSelf);
            Assert.True(marker.bIsEnqued);
            Assert.Same(parent, marker.poolParent);
            // Despite its name, true here means that deactivating the instance sends it back to
            // the pool; it matches the autoBack argument.
            Assert.True(marker.bDisableAutoComebackToPool);
        }

        Assert.False(template.ActiveSelf);
        // A new copy of the template has no PoolItem, which shows that the marker was added to the
        // pool's instances and not to the template.
        var fresh = EngineObject.Instantiate(template);
        Assert.False(fresh.ActiveSelf);
        Assert.Null(fresh.GetComponent<PoolItem>());
    }

    [Fact]
    public void Nothing_can_be_taken_in_the_frame_the_pool_was_built()
    {
        var (host, _, _, pool) = MakePool();
        // Being built counts as entering the pool in this frame, so a full pool still gives null.
        Assert.Null(pool.Deque());

        host.Step();
        var lent = pool.Deque();
        Assert.NotNull(lent);
        Assert.False(lent.GameObject.ActiveSelf); // the borrower activates what it takes
        Assert.Equal(4, pool.Count);
    }

    [Fact]
    public void An_exhausted_pool_gives_nothing_and_a_returned_instance_is_lent_again_only_from_the_next_frame()
    {
        var (host, parent, _, pool) = MakePool();
        host.Step();
        var lent = Enumerable.Range(0, 5).Select(_ => pool.Deque()!).ToList();
        foreach (var effect in lent)
        {
            // The borrowed instances are moved out from under the parent, so the check below
            // proves that the return puts them back there.
            effect.Transform.SetParent(null);
            effect.GameObject.SetActive(true);
        }
        Assert.Null(pool.Deque());

        lent[2].GameObject.SetActive(false);
        Assert.Same(parent, lent[2].Transform.Parent);
        Assert.Equal(1, pool.Count);
        // The instance is counted as waiting already, but it came back in this frame and cannot be
        // lent yet.
        Assert.Null(pool.Deque());

        host.Step();
        Assert.Same(lent[2], pool.Deque());
    }

    [Fact]
    public void Without_auto_return_a_deactivated_instance_stays_out_until_sent_back()
    {
        var (host, _, _, pool) = MakePool(count: 1, autoBack: false);
        host.Step();
        var effect = pool.Deque()!;
        effect.GameObject.SetActive(true);

        // With autoBack false, switching off is just that: the instance stays on loan even after a
        // frame, and only BackToPool makes it available.
        effect.GameObject.SetActive(false);
        host.Step();
        Assert.Equal(0, pool.Count);
        Assert.Null(pool.Deque());

        effect.GetComponent<PoolItem>()!.BackToPool();
        host.Step();
        Assert.Same(effect, pool.Deque());
    }

    [Fact]
    public void Sending_an_idle_instance_back_adds_no_second_entry()
    {
        var (host, parent, _, pool) = MakePool(count: 2);
        var marker = parent.GetChild(0).GameObject.GetComponent<PoolItem>()!;

        // Both instances are still waiting, so neither call may queue them again. A double entry
        // would let two borrowers hold the same object, which the third Deque below would reveal.
        marker.BackToPool();
        pool.CallBackAll();
        Assert.Equal(2, pool.Count);

        host.Step();
        Assert.NotNull(pool.Deque());
        Assert.NotNull(pool.Deque());
        Assert.Null(pool.Deque());
    }

    [Fact]
    public void Call_back_all_returns_borrowed_instances_in_creation_order()
    {
        var (host, _, _, pool) = MakePool(count: 3);
        host.Step();
        var a = pool.Deque()!;
        var b = pool.Deque()!;
        var c = pool.Deque()!;
        // The instances are activated in the order c, a, b, so the order a, b, c afterwards cannot
        // come from the order of use.
        foreach (var e in new[] { c, a, b })
            e.GameObject.SetActive(true);

        pool.CallBackAll();
        host.Step();

        Assert.Equal(new[] { a, b, c }, new[] { pool.Deque(), pool.Deque(), pool.Deque() });
        Assert.All(new[] { a, b, c }, e => Assert.False(e.GameObject.ActiveSelf));
    }

    [Fact]
    public void Destroy_pool_removes_every_child_of_the_parent_including_other_pools()
    {
        var (host, parent, _, pool) = MakePool(count: 2);
        var other = new PoolSystem<Effect>(EffectTemplate(), parent, 3, true);
        host.Step();
        pool.Deque()!.GameObject.SetActive(true);

        // The pool clears its parent's children without asking whose they are, so pools that must
        // outlive one another need separate parents.
        pool.DestroyPool();
        host.Step();

        Assert.Equal(0, parent.ChildCount);
        Assert.False(other.Deque().Exists()); // the other pool's instances went with the parent's children
    }

    /// <summary>
    /// A count of zero or less, or a missing template, leaves capsules null. Count and Deque must
    /// cope with that and answer 0 and null without throwing.
    /// </summary>
    [Theory]
    [InlineData(0, true)]
    [InlineData(-3, true)]
    [InlineData(5, false)]
    public void A_pool_without_a_template_or_count_stays_unfilled(int count, bool withTemplate)
    {
        var host = new HeadlessHost();
        var parent = new GameObject("pools").Transform;
        var pool = new PoolSystem<Effect>(withTemplate ? EffectTemplate() : null, parent, count, true);
        host.Step();

        Assert.Null(pool.capsules);
        Assert.Equal(0, pool.Count);
        Assert.Null(pool.Deque());
        Assert.Equal(0, parent.ChildCount);
    }
}
