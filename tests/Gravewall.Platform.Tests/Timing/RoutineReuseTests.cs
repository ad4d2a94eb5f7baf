/*
 * Checks the StartRoutine overload that takes an old handle to use again instead of making a new
 * one. A handle is reused only when its routine has finished and it belongs to the same behaviour;
 * otherwise the call returns a different handle and leaves the given one untouched. A reused
 * handle must count steps, finish and stop just like a fresh one.
 */
using System.Collections;

namespace Gravewall.Platform.Tests.Timing;

public sealed class RoutineReuseTests
{
    private readonly HeadlessHost host = new(new HeadlessOptions { Seed = 1 });

    /// <summary>
    /// Ticks once per step and finishes on the step after the last tick. With a count of 2 the
    /// ticks fall in the call and in frame 1, and the end in frame 2. A count of 0 finishes inside
    /// StartRoutine.
    /// </summary>
    private static IEnumerator Frames(int count, Action tick)
    {
        for (int i = 0; i < count; i++)
        {
            tick();
            yield return null;
        }
    }

    [Fact]
    public void A_finished_handle_runs_the_next_routine_as_a_new_one_would()
    {
        var runner = new GameObject("go").AddComponent<Runner>();
        int first = 0, second = 0;
        var handle = runner.StartRoutine(Frames(2, () => first++));
        host.Step(3);
        Assert.True(handle.IsDone);

        var again = runner.StartRoutine(Frames(3, () => second++), handle);

        Assert.Same(handle, again);
        Assert.False(again.IsDone);
        Assert.Equal(1, second); // its first step runs inside the call
        host.Step(2);
        Assert.Equal((2, 3), (first, second));
        host.Step();
        Assert.True(again.IsDone);

        // Adds one tick inside the call, 3 + 1 = 4, and is then stopped before a frame can add
        // another.
        runner.StartRoutine(Runner.Forever(() => second++), again);
        runner.StopAllRoutines();
        host.Step(2);
        Assert.True(again.IsDone);
        Assert.Equal(4, second);
    }

    [Theory]
    [InlineData("running")]
    [InlineData("another behaviour's")]
    public void A_handle_still_running_or_of_another_behaviour_is_left_alone(string handle)
    {
        var runner = new GameObject("a").AddComponent<Runner>();
        var other = new GameObject("b").AddComponent<Runner>();
        int old = 0, fresh = 0;
        // The foreign handle has already finished, so its owner is the only reason left to refuse
        // it.
        var taken = handle == "running" ? runner.StartRoutine(Runner.Forever(() => old++)) : other.StartRoutine(Frames(0, () => { }));
        host.Step();

        var started = runner.StartRoutine(Runner.Forever(() => fresh++), taken);
        host.Step(2);

        Assert.NotSame(taken, started);
        Assert.Equal(3, fresh);
        // The running routine went on undisturbed: one tick in its call, one in the first frame
        // and two in the last frames.
        Assert.Equal(handle == "running" ? 4 : 0, old);
    }

    [Fact]
    public void A_handle_restarted_in_the_frame_it_finished_steps_once_a_frame_in_the_place_of_a_new_routine()
    {
        var runner = new GameObject("go").AddComponent<Runner>();
        var steps = new List<string>();
        // Done inside the call, so it is still among the frame's routines when it starts again.
        var handle = runner.StartRoutine(Frames(0, () => { }));
        runner.StartRoutine(Runner.Forever(() => steps.Add("other")));
        runner.StartRoutine(Runner.Forever(() => steps.Add("again")), handle);

        host.Step(2);

        // The first pair comes from the StartRoutine calls and the others from the two frames. Had
        // the handle kept its earlier place, "again" would come before "other" in a frame, and
        // kept twice it would step twice.
        Assert.Equal(["other", "again", "other", "again", "other", "again"], steps);
    }
}
