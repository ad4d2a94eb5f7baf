namespace Gravewall.Platform.Tests.Scene;

public sealed class LifeCycleTests
{
    [Fact]
    public void A_new_behaviour_wakes_at_once_and_starts_once_before_its_first_update()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        var probe = new GameObject("a").AddComponent<Probe>();
        Assert.Equal(["a.Awake", "a.OnEnable"], Probe.Take());

        host.Step(2);
        Assert.Equal(["a.Start", "a.Update", "a.LateUpdate", "a.Update", "a.LateUpdate"], Probe.Take());

        probe.Enabled = false;
        probe.Enabled = true;
        host.Step();
        Assert.Equal(["a.OnDisable", "a.OnEnable", "a.Update", "a.LateUpdate"], Probe.Take());
    }

    [Fact]
    public void A_behaviour_added_during_update_starts_and_updates_from_the_next_frame()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        var spawner = new GameObject("spawner").AddComponent<Probe>();
        host.Step();
        Probe.Take();

        spawner.DuringUpdate = () => new GameObject("late").AddComponent<Probe>();
        host.Step();
        Assert.Equal(["spawner.Update", "late.Awake", "late.OnEnable", "spawner.LateUpdate"], Probe.Take());

        host.Step();
        Assert.Equal(["late.Start", "spawner.Update", "late.Update", "spawner.LateUpdate", "late.LateUpdate"], Probe.Take());
    }

    [Fact]
    public void Switches_made_by_an_earlier_update_decide_which_behaviours_this_frame_still_calls()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        var a = new GameObject("a").AddComponent<Probe>();
        var b = new GameObject("b").AddComponent<Probe>();
        var c = new GameObject("c").AddComponent<Probe>();
        var d = new GameObject("d").AddComponent<Probe>();
        host.Step();
        d.Enabled = false;
        host.Step();
        Probe.Take();

        a.DuringUpdate = () =>
        {
            d.Enabled = true;
            b.Enabled = false;
            c.Enabled = false;
            c.Enabled = true;
        };
        host.Step();
        // Switched on: called from the next phase. Switched off: no more calls. Off and on again: called
        // once. (The order among behaviours may change as they come and go.)
        var calls = Probe.Take();
        Assert.Equal(["a.Update", "d.OnEnable", "b.OnDisable", "c.OnDisable", "c.OnEnable", "c.Update"], calls[..6]);
        Assert.Equal(["a.LateUpdate", "c.LateUpdate", "d.LateUpdate"], calls[6..].Order());

        host.Step();
        Assert.Equal(["a.LateUpdate", "a.Update", "c.LateUpdate", "c.Update", "d.LateUpdate", "d.Update"], Probe.Take().Order());
    }

    [Theory]
    // Whoever leaves, the last behaviour to come takes its place in the calling order, also when the one
    // that leaves has no frame calls of its own (the call lists must not keep their old order then).
    [InlineData(true, "a c b")]
    [InlineData(false, "a c b")]
    public void A_behaviour_that_leaves_hands_its_place_in_the_calling_order_to_the_last_one(bool leaverUpdates, string order)
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        var a = new GameObject("a").AddComponent<Probe>();
        Behaviour leaver = leaverUpdates ? new GameObject("x").AddComponent<Probe>() : new GameObject("x").AddComponent<Quiet>();
        new GameObject("b").AddComponent<Probe>();
        new GameObject("c").AddComponent<Probe>();
        host.Step();
        leaver.Enabled = false;
        Probe.Take();

        host.Step();
        var updates = Probe.Take().Where(c => c.EndsWith(".Update")).Select(c => c[..c.IndexOf('.')]);
        Assert.Equal(order, string.Join(" ", updates));
    }

    private sealed class Quiet : Behaviour { }

    [Fact]
    public void Enable_and_disable_follow_every_change_of_enabled_and_active_in_hierarchy()
    {
        _ = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        var parent = new GameObject("parent");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        var probe = child.AddComponent<Probe>();
        Probe.Take();

        (Action Change, string[] Calls)[] steps =
        [
            (() => probe.Enabled = false, ["c.OnDisable"]),
            (() => probe.Enabled = false, []),
            (() => parent.SetActive(false), []),
            (() => probe.Enabled = true, []),
            (() => parent.SetActive(true), ["c.OnEnable"]),
            (() => child.SetActive(false), ["c.OnDisable"]),
            (() => parent.SetActive(false), []),
            (() => child.SetActive(true), []),
            (() => parent.SetActive(true), ["c.OnEnable"]),
        ];
        for (int i = 0; i < steps.Length; i++)
        {
            steps[i].Change();
            Assert.Equal((i, string.Join(" ", steps[i].Calls)), (i, string.Join(" ", Probe.Take())));
        }
    }

    [Fact]
    public void A_behaviour_on_an_inactive_object_wakes_only_once_the_object_is_active_in_the_hierarchy()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        var parent = new GameObject("parent");
        parent.SetActive(false);
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Probe>();
        var disabled = child.AddComponent<Probe>();
        disabled.Label = "off";
        disabled.Enabled = false;

        host.Step();
        Assert.Empty(Probe.Take());

        parent.SetActive(true);
        Assert.Equal(["c.Awake", "c.OnEnable", "off.Awake"], Probe.Take());
        host.Step();
        Assert.Equal(["c.Start", "c.Update", "c.LateUpdate"], Probe.Take());

        disabled.Enabled = true;
        host.Step();
        Assert.Equal(["off.OnEnable", "off.Start", "c.Update", "off.Update", "c.LateUpdate", "off.LateUpdate"], Probe.Take());
    }

    [Fact]
    public void Parenting_under_an_inactive_parent_disables_and_under_an_active_one_enables()
    {
        _ = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        var inactive = new GameObject("inactive");
        inactive.SetActive(false);
        var active = new GameObject("active");
        var moved = new GameObject("moved").AddComponent<Probe>();
        var late = new GameObject("late");
        late.Transform.SetParent(inactive.Transform);
        late.AddComponent<Probe>();
        Probe.Take();

        moved.Transform.SetParent(inactive.Transform);
        Assert.Equal(["moved.OnDisable"], Probe.Take());
        moved.Transform.SetParent(active.Transform);
        Assert.Equal(["moved.OnEnable"], Probe.Take());
        late.Transform.SetParent(null);
        Assert.Equal(["late.Awake", "late.OnEnable"], Probe.Take());
    }

    [Fact]
    public void A_failing_frame_call_is_logged_and_rethrown_by_default()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        var probe = new GameObject("failing").AddComponent<Probe>();
        probe.DuringUpdate = () => throw new InvalidOperationException("boom");

        Assert.Throws<InvalidOperationException>(() => host.Step());

        Assert.Contains(host.LogLines, line => line.StartsWith("error:") && line.Contains("boom") && line.Contains("failing"));
    }

    [Fact]
    public void Without_rethrowing_a_failing_frame_call_is_logged_and_the_frame_goes_on()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1, RethrowExceptions = false });
        var failing = new GameObject("failing").AddComponent<Probe>();
        new GameObject("other").AddComponent<Probe>();
        var doomed = new GameObject("doomed");
        EngineObject.Destroy(doomed);
        failing.DuringUpdate = () => throw new InvalidOperationException("boom");
        Probe.Take();

        host.Step();

        Assert.Equal(
            ["failing.Start", "other.Start", "failing.Update", "other.Update", "failing.LateUpdate", "other.LateUpdate"],
            Probe.Take());
        Assert.False(doomed.Exists());
        Assert.Single(host.LogLines, line => line.StartsWith("error:") && line.Contains("boom"));
    }
}
