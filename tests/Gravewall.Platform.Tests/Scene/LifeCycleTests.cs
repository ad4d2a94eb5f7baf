/*
 * Pins down which life cycle calls a behaviour gets, in which frame and in what order, as it is
 * added, switched, reparented or fails. Most tests step a headless host and compare the calls
 * recorded by Probe, emptying that shared record with Probe.Take before the stretch that matters.
 * The randomised order test uses its own Logger behaviours instead, which write to one list, and
 * compares them with a model of the scene's updating list. Waking and enabling happen at once
 * inside the call that causes them, while Start, Update and LateUpdate need a step.
 */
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

        // Off and on between frames gives both switch calls at once, but no second Start.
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

        // The action runs for one update only: the frame after this one makes no second "late"
        // object.
        spawner.DuringUpdate = () => new GameObject("late").AddComponent<Probe>();
        host.Step();
        // The newcomer wakes inside the spawner's update but gets no LateUpdate in this frame,
        // since it has not started yet.
        Assert.Equal(["spawner.Update", "late.Awake", "late.OnEnable", "spawner.LateUpdate"], Probe.Take());

        host.Step();
        // Start runs ahead of the whole update phase, so the newcomer starts before even the older
        // spawner updates.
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
        // Lets all four start while enabled, so no Start turns up in the lists checked later.
        host.Step();
        d.Enabled = false;
        host.Step();
        Probe.Take();

        // With the leaver's slot filled by the last member, the list goes from a b c to a b c d,
        // then a d c, then a d, and ends as a d c.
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
        // d came on during the update phase and misses Update, while c left and returned before
        // its turn and is still called exactly once.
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
        // A Quiet overrides neither frame call, so it holds a place among the behaviours without
        // showing up in any phase.
        Behaviour leaver = leaverUpdates ? new GameObject("x").AddComponent<Probe>() : new GameObject("x").AddComponent<Quiet>();
        new GameObject("b").AddComponent<Probe>();
        new GameObject("c").AddComponent<Probe>();
        host.Step();
        // The order was a x b c; c, the last, moves into the place of x, which gives a c b.
        leaver.Enabled = false;
        Probe.Take();

        host.Step();
        var updates = Probe.Take().Where(c => c.EndsWith(".Update")).Select(c => c[..c.IndexOf('.')]);
        Assert.Equal(order, string.Join(" ", updates));
    }

    [Fact]
    public void The_calling_order_follows_the_updating_list_through_any_run_of_behaviours_coming_and_going()
    {
        // The scene's updating list fills a leaver's slot with its last member; each phase calls the members
        // with that call of their own in the list's order. A model of that list, kept beside the scene,
        // must predict every frame's order, whatever comes and goes between frames or inside an update.
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        // One list for all loggers, so it keeps the calling order across behaviours.
        var log = new List<string>();
        var model = new List<Logger>();
        var all = new List<Logger>();
        // Six of each kind. All start enabled, so the model begins in creation order, just as the
        // behaviours were added to the scene.
        for (int i = 0; i < 24; i++)
        {
            var go = new GameObject($"{i}");
            Logger b = (i % 4) switch
            {
                0 => go.AddComponent<Quiet>(),
                1 => go.AddComponent<UpdateOnly>(),
                2 => go.AddComponent<LateOnly>(),
                _ => go.AddComponent<BothCalls>(),
            };
            // Set only after the component has woken; nothing is lost, as loggers record nothing
            // but Update and LateUpdate.
            b.Log = log;
            // This list never shrinks, so random picks can hit behaviours that are off as well as
            // on, while the model holds only the enabled ones.
            all.Add(b);
            model.Add(b);
        }
        // Makes the same change to the scene and to the model. The two must stay in step: a
        // behaviour is in the model exactly when it is enabled, which is why the search below
        // finds it.
        void Toggle(Logger b)
        {
            b.Enabled = !b.Enabled;
            if (b.Enabled)
                model.Add(b);
            else
            {
                int slot = model.IndexOf(b);
                // Removing b from a b c d gives a d c. If b is itself the last member, it is
                // written over itself and then dropped.
                model[slot] = model[^1];
                model.RemoveAt(model.Count - 1);
            }
        }
        // The model's order, reduced to the behaviours whose kind has this call, written in the
        // form that Record uses.
        string Expected(string call) => string.Join(" ", model.Where(b => b.Has(call)).Select(b => b.Name + "." + call));
        // The dot matters: "3.LateUpdate" also ends with "Update", but not with ".Update".
        string Called(string call) => string.Join(" ", log.Where(c => c.EndsWith("." + call)));
        // A fixed seed makes a failing round come back on the next run.
        var random = new Random(5);
        host.Step();

        for (int round = 0; round < 80; round++)
        {
            // Makes zero to three switches between frames; the same behaviour may be hit twice and
            // end up as it was.
            for (int n = random.Next(4); n > 0; n--)
                Toggle(all[random.Next(all.Count)]);
            // Some also come and go in the middle of a phase.
            var updater = model.OfType<UpdateOnly>().FirstOrDefault();
            if (updater is not null && random.Next(2) == 0)
            {
                // One to three picks, possibly repeated and possibly including the updater itself.
                // The array fixes the draw here, so the update replays ready choices rather than
                // drawing from the random source in mid-frame.
                var picks = Enumerable.Range(0, random.Next(1, 4)).Select(_ => all[random.Next(all.Count)]).ToArray();
                updater.DuringUpdate = () => { foreach (var b in picks) Toggle(b); };
            }
            // Switches may fall in the middle of this frame, so its calls mix the old order and
            // the new. They are thrown away, and the next frame, in which nothing changes, is the
            // one compared.
            host.Step();
            log.Clear();

            host.Step();
            // The round stands in both tuples so that a failure shows which round broke.
            Assert.Equal((round, Expected("Update")), (round, Called("Update")));
            Assert.Equal((round, Expected("LateUpdate")), (round, Called("LateUpdate")));
            log.Clear();
        }
    }

    /// <summary>
    /// Common base of the four kinds, which differ in the frame calls they override. Has must agree
    /// with those overrides, because the model predicts the calls from it alone.
    /// </summary>
    private abstract class Logger : Behaviour
    {
        public List<string> Log { get; set; } = new();
        public Action? DuringUpdate { get; set; }
        public abstract bool Has(string call);
        protected void Record(string call) => Log.Add($"{Name}.{call}");
    }

    private sealed class Quiet : Logger
    {
        public override bool Has(string call) => false;
    }

    private sealed class UpdateOnly : Logger
    {
        public override bool Has(string call) => call == "Update";
        protected internal override void Update()
        {
            Record("Update");
            // Cleared before it runs, so the action happens once even if it throws or switches
            // this behaviour off and on.
            var action = DuringUpdate;
            DuringUpdate = null;
            action?.Invoke();
        }
    }

    private sealed class LateOnly : Logger
    {
        public override bool Has(string call) => call == "LateUpdate";
        protected internal override void LateUpdate() => Record("LateUpdate");
    }

    private sealed class BothCalls : Logger
    {
        public override bool Has(string call) => true;
        protected internal override void Update() => Record("Update");
        protected internal override void LateUpdate() => Record("LateUpdate");
    }

    [Fact]
    public void Enable_and_disable_follow_every_change_of_enabled_and_active_in_hierarchy()
    {
        // The steps build on each other's state. A call is due only when the probe's own switch,
        // the child and the parent together change from all on to not all on, or back. Enabling
        // the probe under an inactive parent gives nothing, for example, and OnEnable follows once
        // the parent is active again.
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
        // The label replaces the object's name in the record, which tells the two probes on this
        // object apart.
        disabled.Label = "off";
        disabled.Enabled = false;

        host.Step();
        Assert.Empty(Probe.Take());

        parent.SetActive(true);
        // Awake depends on the object being active, not on Enabled, so the disabled probe wakes
        // too but gets neither OnEnable nor, in the next frame, Start.
        Assert.Equal(["c.Awake", "c.OnEnable", "off.Awake"], Probe.Take());
        host.Step();
        Assert.Equal(["c.Start", "c.Update", "c.LateUpdate"], Probe.Take());

        disabled.Enabled = true;
        host.Step();
        // OnEnable is recorded at the assignment; Start, still owed from before, comes in the next
        // frame, ahead of all updates.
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
        // Parented before the probe is added, so the probe has not woken when its object later
        // becomes a root.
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

        // The failure reaches the log as well as the caller, with both the message and the name of
        // the object.
        Assert.Contains(host.LogLines, line => line.StartsWith("error:") && line.Contains("boom") && line.Contains("failing"));
    }

    [Fact]
    public void Without_rethrowing_a_failing_frame_call_is_logged_and_the_frame_goes_on()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1, RethrowExceptions = false });
        var failing = new GameObject("failing").AddComponent<Probe>();
        new GameObject("other").AddComponent<Probe>();
        var doomed = new GameObject("doomed");
        // Queued before the failing frame to show that the end-of-frame removal still takes place.
        EngineObject.Destroy(doomed);
        failing.DuringUpdate = () => throw new InvalidOperationException("boom");
        Probe.Take();

        host.Step();

        // The failing behaviour is not dropped: its LateUpdate runs in the same frame, as do the
        // calls of the other one.
        Assert.Equal(
            ["failing.Start", "other.Start", "failing.Update", "other.Update", "failing.LateUpdate", "other.LateUpdate"],
            Probe.Take());
        Assert.False(doomed.Exists());
        Assert.Single(host.LogLines, line => line.StartsWith("error:") && line.Contains("boom"));
    }
}
