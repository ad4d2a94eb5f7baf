/*
 * Checks on which frame a routine resumes after each kind of yielded value. Runner.Steps notes the
 * frame number at its start and again after each wait, so the shared frames list shows when each
 * step ran. The host counts frames from 0 and goes forward only when stepped, at sixty frames to
 * the second.
 */
using System.Collections;

namespace Gravewall.Platform.Tests.Timing;

public sealed class RoutineWaitTests
{
    private readonly HeadlessHost host = new(new HeadlessOptions { Seed = 1 });
    private readonly Runner runner = new GameObject("runner").AddComponent<Runner>();
    private readonly List<int> frames = new();

    [Fact]
    public void The_first_step_runs_inside_StartRoutine_and_null_resumes_on_the_next_frame()
    {
        host.Step(3);

        var routine = runner.StartRoutine(Runner.Steps(frames, null, null));
        Assert.Equal([3], frames);
        host.Step(2);

        Assert.Equal([3, 4, 5], frames);
        Assert.True(routine.IsDone);
    }

    /// <summary>
    /// The frame count is seconds / timeScale x 60: one second at scale 2 is 30 frames, and so is a
    /// quarter second at scale 0.5. Realtime waits leave the scale out, so half a second takes 30
    /// frames even at scale 0. The cases with 100,000 frames before them check that a late clock
    /// does not shift the end.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, false, 0, 30)]
    [InlineData(0.5f, 1f, false, 100_000, 30)]
    [InlineData(1f / 60f, 1f, false, 0, 1)]
    [InlineData(1f, 2f, false, 0, 30)]
    [InlineData(0.25f, 0.5f, false, 0, 30)]
    [InlineData(0.5f, 0f, true, 0, 30)]
    [InlineData(0.5f, 4f, true, 100_000, 30)]
    public void A_wait_of_n_frames_worth_of_seconds_ends_on_frame_n(float seconds, float timeScale, bool realtime, int framesBefore, int frames)
    {
        host.Step(framesBefore);
        host.Engine.Clock.TimeScale = timeScale;
        object wait = realtime ? new WaitForSecondsRealtime(seconds) : new WaitForSeconds(seconds);

        // The parameter hides the field of the same name, hence "this".
        var routine = runner.StartRoutine(Runner.Steps(this.frames, wait));
        // Checking the frame before as well pins the end to exactly frame n, neither early nor
        // late.
        host.Step(frames - 1);
        Assert.False(routine.IsDone);
        host.Step();

        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Game_time_waits_stand_still_at_time_scale_zero()
    {
        host.Engine.Clock.TimeScale = 0f;

        var routine = runner.StartRoutine(Runner.Steps(frames, new WaitForSeconds(0.1f)));
        host.Step(100);
        Assert.False(routine.IsDone);
        host.Engine.Clock.TimeScale = 1f;
        // The 100 frozen frames counted for nothing, so the full 0.1 seconds, six frames, are
        // still to be waited.
        host.Step(6);

        Assert.True(routine.IsDone);
    }

    [Fact]
    public void WaitUntil_and_WaitWhile_resume_on_the_first_frame_their_condition_allows()
    {
        bool open = false;
        var until = runner.StartRoutine(Runner.Steps(frames, new WaitUntil(() => open)));
        var whileShut = runner.StartRoutine(Runner.Steps(frames, new WaitWhile(() => !open)));
        host.Step(5);
        Assert.False(until.IsDone || whileShut.IsDone);

        open = true;
        host.Step();

        Assert.True(until.IsDone && whileShut.IsDone);
        // Both routines note frame 0 at their start. The condition changes after frame 5, so both
        // resume in frame 6.
        Assert.Equal([0, 0, 6, 6], frames);
    }

    [Fact]
    public void A_yielded_enumerator_runs_nested_at_once_and_a_yielded_handle_waits_for_its_routine()
    {
        var log = new List<string>();
        IEnumerator Inner(string name)
        {
            log.Add($"{Time.FrameCount}:{name} begins");
            yield return null;
            log.Add($"{Time.FrameCount}:{name} ends");
        }
        IEnumerator Outer()
        {
            // A nested enumerator is part of the same routine: it begins without a frame's delay,
            // and the outer body goes on in the very frame it ends.
            yield return Inner("nested");
            log.Add($"{Time.FrameCount}:after nested");
            // This starts a separate routine and waits for its handle. The awaited routine ends in
            // frame 2, and the outer one goes on in frame 3.
            yield return runner.StartRoutine(Inner("awaited"));
            log.Add($"{Time.FrameCount}:after awaited");
        }

        runner.StartRoutine(Outer());
        Assert.Equal(["0:nested begins"], log);
        host.Step(3);

        Assert.Equal(
            ["0:nested begins", "1:nested ends", "1:after nested", "1:awaited begins", "2:awaited ends", "3:after awaited"],
            log);
    }
}
