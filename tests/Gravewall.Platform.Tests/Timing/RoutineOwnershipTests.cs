/*
 * Checks who may end a routine and what ends it: its owner's stop calls, deactivation or
 * destruction of the object, the routine itself, or an exception. The counts rest on one rule:
 * StartRoutine runs the first step inside the call, and each later frame adds one. An endless
 * routine left alone for three frames therefore ticks four times. Most tests share the host field,
 * while the last one creates its own host with other options and steps that instead.
 */
using System.Collections;

namespace Gravewall.Platform.Tests.Timing;

public sealed class RoutineOwnershipTests
{
    private readonly HeadlessHost host = new(new HeadlessOptions { Seed = 1 });

    [Fact]
    public void StopAllRoutines_stops_exactly_the_routines_started_on_that_behaviour()
    {
        var go = new GameObject("go");
        var a = go.AddComponent<Runner>();
        // Both runners sit on the same object, so stopping by object instead of by behaviour would
        // end the wrong routine too.
        var b = go.AddComponent<Runner>();
        int ticksA = 0, ticksB = 0;
        var first = a.StartRoutine(Runner.Forever(() => ticksA++));
        var second = a.StartRoutine(Runner.Forever(() => ticksA++));
        var other = b.StartRoutine(Runner.Forever(() => ticksB++));

        a.StopAllRoutines();
        host.Step(3);

        Assert.True(first.IsDone && second.IsDone);
        Assert.False(other.IsDone);
        // The two stopped routines ticked once each inside StartRoutine, and the other one 1 + 3
        // times.
        Assert.Equal((2, 4), (ticksA, ticksB));
    }

    [Fact]
    public void StopRoutine_stops_that_routine_only_and_ignores_a_handle_from_another_behaviour()
    {
        var a = new GameObject("a").AddComponent<Runner>();
        var b = new GameObject("b").AddComponent<Runner>();
        var stopped = a.StartRoutine(Runner.Forever(() => { }));
        var kept = a.StartRoutine(Runner.Forever(() => { }));

        a.StopRoutine(stopped);
        // The handle belongs to a, so b must leave it running. Null is accepted and does nothing.
        b.StopRoutine(kept);
        a.StopRoutine(null);
        host.Step();

        Assert.True(stopped.IsDone);
        Assert.False(kept.IsDone);
    }

    [Theory]
    [InlineData("deactivate object")]
    [InlineData("deactivate parent")]
    [InlineData("destroy object")]
    public void Deactivating_or_destroying_the_object_ends_its_routines_for_good(string ending)
    {
        var parent = new GameObject("parent");
        var go = new GameObject("go");
        // The parent link lets the second case deactivate the object indirectly, through its
        // hierarchy.
        go.Transform.SetParent(parent.Transform);
        var runner = go.AddComponent<Runner>();
        int ticks = 0;
        var routine = runner.StartRoutine(Runner.Forever(() => ticks++));

        switch (ending)
        {
            case "deactivate object": go.SetActive(false); break;
            case "deactivate parent": parent.SetActive(false); break;
            default: EngineObject.DestroyImmediate(go); break;
        }
        // The routine is over at once, before another frame is stepped.
        Assert.True(routine.IsDone);
        // Both objects are switched on again to show that the routine does not resume. The single
        // tick is the one from StartRoutine.
        parent.SetActive(true);
        go.SetActive(true);
        host.Step(3);

        Assert.Equal(1, ticks);
    }

    [Fact]
    public void Disabling_only_the_behaviour_leaves_its_routines_running()
    {
        var runner = new GameObject("go").AddComponent<Runner>();
        int ticks = 0;
        runner.StartRoutine(Runner.Forever(() => ticks++));

        // Unlike deactivating the object, this leaves routines alone.
        runner.Enabled = false;
        host.Step(3);

        Assert.Equal(4, ticks);
    }

    [Fact]
    public void A_routine_started_on_an_inactive_object_comes_back_finished_with_a_warning()
    {
        var go = new GameObject("sleeper");
        var runner = go.AddComponent<Runner>();
        go.SetActive(false);
        int ticks = 0;

        // The caller still gets a handle, not null, and it is done without the body having run a
        // single step.
        var routine = runner.StartRoutine(Runner.Forever(() => ticks++));

        Assert.True(routine.IsDone);
        Assert.Equal(0, ticks);
        Assert.Contains(host.LogLines, line => line.StartsWith("warning:") && line.Contains("sleeper"));
    }

    /// <summary>
    /// The bodies are functions of the runner because the data is built before the test has created
    /// one.
    /// </summary>
    public static TheoryData<string, Func<Runner, IEnumerator>> SelfEndings => new()
    {
        { "deactivates its object", r => Ending(() => r.GameObject.SetActive(false)) },
        { "destroys its object", r => Ending(() => EngineObject.DestroyImmediate(r.GameObject)) },
        { "stops its owner's routines", r => Ending(r.StopAllRoutines) },
        { "does so in a nested step", r => Nested(Ending(r.StopAllRoutines)) },
    };

    private static IEnumerator Ending(Action end)
    {
        // Waiting a frame first makes the ending happen while the host is stepping routines, not
        // inside StartRoutine.
        yield return null;
        end();
    }

    /// <summary>
    /// Puts the ending one level down, so the stop arrives while the inner enumerator is running
    /// and has to end the outer routine with it.
    /// </summary>
    private static IEnumerator Nested(IEnumerator inner)
    {
        yield return inner;
    }

    [Theory]
    [MemberData(nameof(SelfEndings))]
    public void A_routine_may_end_itself_through_its_owner(string how, Func<Runner, IEnumerator> body)
    {
        var runner = new GameObject("go").AddComponent<Runner>();

        var routine = runner.StartRoutine(body(runner));
        host.Step(2);

        Assert.True(routine.IsDone, how);
        // Ending itself in mid-step must not surface as a logged error either.
        Assert.DoesNotContain(host.LogLines, line => line.StartsWith("error:"));
    }

    private static IEnumerator Failing()
    {
        // The throw comes after a yield so that it leaves through host.Step and not through
        // StartRoutine.
        yield return null;
        throw new InvalidOperationException("boom");
    }

    [Fact]
    public void An_exception_in_a_routine_is_logged_and_rethrown_by_default()
    {
        var runner = new GameObject("go").AddComponent<Runner>();
        var routine = runner.StartRoutine(Failing());

        // The exception is logged and the routine marked done before it reaches the caller of
        // Step, as the checks below show.
        var thrown = Assert.Throws<InvalidOperationException>(() => host.Step());

        Assert.Equal("boom", thrown.Message);
        Assert.True(routine.IsDone);
        Assert.Contains(host.LogLines, line => line.StartsWith("error:") && line.Contains("boom"));
    }

    [Fact]
    public void Without_rethrowing_a_failed_routine_ends_and_the_frame_goes_on()
    {
        // Objects made from here on belong to this newer host, so it is the one to step.
        var quiet = new HeadlessHost(new HeadlessOptions { Seed = 1, RethrowExceptions = false });
        var runner = new GameObject("go").AddComponent<Runner>();
        var probe = new GameObject("probe").AddComponent<Probe>();
        var routine = runner.StartRoutine(Failing());
        // Throws away what the setup recorded, leaving only the events of the coming frame for the
        // second Take.
        Probe.Take();

        quiet.Step();

        Assert.True(routine.IsDone);
        // The failure costs only its own routine: the probe still gets its whole frame, and the
        // error is logged once.
        Assert.Equal(["probe.Start", "probe.Update", "probe.LateUpdate"], Probe.Take());
        Assert.Single(quiet.LogLines, line => line.Contains("boom"));
        Assert.True(probe.IsActiveAndEnabled);
    }
}
