/*
 * Pins down when clip events fire, how often, and what happens to the pose when an event changes
 * the animator. Controller builds a half-second clip whose events append their names to the fired
 * list, and the tests compare that list after stepping frames or calling Update directly. The last
 * two tests use events that switch state or turn the animator off in the middle of an update.
 */
namespace Gravewall.Platform.Tests.Animation;

public sealed class AnimationEventTests
{
    /// <summary>
    /// The order for 1.2 s of a 0.5 s loop: events at 0, 0.105, 0.5, 0.5, 0.605, 1.0, 1.0 and 1.105
    /// s, with the third "end" not due until 1.5 s.
    /// </summary>
    private static readonly string[] ThreePasses = ["start", "mid", "end", "start", "mid", "end", "start", "mid"];
    /// <summary>
    /// xUnit creates a new instance for each test case, so the list starts out empty every time.
    /// </summary>
    private readonly List<string> fired = new();

    private AnimatorController Controller(bool loop)
    {
        // The events are added out of time order on purpose, so the order in which they fire has
        // to come from their times.
        var clip = new AnimationClip("Clip", 0.5f, loop)
            .AddEvent(0.105f, _ => fired.Add("mid"))
            .AddEvent(0f, _ => fired.Add("start"))
            .AddEvent(0.5f, _ => fired.Add("end"));
        var controller = new AnimatorController();
        controller.AddState("Clip", clip);
        return controller;
    }

    [Fact]
    public void A_looping_clip_fires_each_event_once_per_pass_in_time_order()
    {
        var rig = new Rig(Controller(loop: true));

        rig.Step();
        Assert.Equal(["start"], fired);
        // Six frames reach 0.1 s, just short of "mid" at 0.105 s; the seventh reaches 0.117 s and
        // passes it.
        rig.Step(5);
        Assert.Equal(["start"], fired);
        rig.Step();
        Assert.Equal(["start", "mid"], fired);

        // 1.2 s in all: passes start at 0, 0.5 and 1.0 s; each pass ends before the next starts.
        rig.Step(65);
        Assert.Equal(ThreePasses, fired);
    }

    [Fact]
    public void A_clip_that_does_not_loop_fires_its_events_once_while_its_time_runs_on()
    {
        var rig = new Rig(Controller(loop: false));

        rig.Step(120);

        Assert.Equal(["start", "mid", "end"], fired);
        Assert.True(rig.Current.NormalizedTime > 3.9f);
    }

    [Fact]
    public void One_long_step_passes_an_event_as_many_times_as_the_playhead_goes_by()
    {
        var rig = new Rig(Controller(loop: true));
        // With the clock stopped the step adds no time, and it must not use up the event at 0: the
        // list is cleared after it, yet "start" is still expected first.
        rig.Host.Engine.Clock.TimeScale = 0f;
        rig.Step();
        fired.Clear();

        rig.Animator.Update(1.2f);

        Assert.Equal(ThreePasses, fired);
    }

    [Fact]
    public void An_event_that_plays_another_state_shows_that_state_in_the_same_frame_and_stops_the_old_clip_events()
    {
        var controller = new AnimatorController();
        controller.AddState("Open", new AnimationClip("Open", 0.5f)
            .AddEvent(0f, a => a.Play("Shown"))
            .AddEvent(0f, _ => fired.Add("after")));
        controller.AddState("Shown", Rig.Hold("Shown", 2f));
        var rig = new Rig(controller);

        // The first event at time 0 changes the state, so the second one at the same time must be
        // dropped, and the scale of 2 comes from "Shown" within this very frame.
        rig.Step();

        Assert.True(rig.Current.IsName("Shown"));
        Close.Equal(new Vector3(2f), rig.Scale);
        Assert.Empty(fired);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_event_that_switches_the_animator_off_leaves_the_pose_of_the_frame_before(bool deactivateObject)
    {
        var controller = new AnimatorController();
        controller.AddState("Grow", Rig.Ramp("Grow", 1f)
            .AddEvent(0.5f, a =>
            {
                if (deactivateObject)
                    a.GameObject.SetActive(false);
                else
                    a.Enabled = false;
            }));
        var rig = new Rig(controller);
        rig.Host.Engine.Clock.TimeScale = 0f;
        rig.Animator.Update(0.25f);
        Close.Equal(new Vector3(0.25f), rig.Scale);

        // This update moves the clip from 0.25 to 0.75 s and passes the event at 0.5 s. The event
        // has to run before the pose is written, or the scale would read 0.75.
        rig.Animator.Update(0.5f);

        Close.Equal(new Vector3(0.25f), rig.Scale);
    }
}
