/*
 * Follows a cross-fade from its start to its end: the blended pose, the state info reported for
 * both sides, offsets, interruption and a zero duration. Tests with PoseController use states that
 * hold constant poses, so the blend weight can be read straight off the scale. Each fade is
 * started by a call on the animator and then moved along by Step. Checks for the end of a fade
 * step one frame beyond its nominal length, so that rounding cannot decide the result.
 */
namespace Gravewall.Platform.Tests.Animation;

public sealed class CrossFadeTests
{
    private static readonly Vector3 Right = new(2f, 0f, 0f);

    /// <summary>Idle and Open hold different poses, so a blend shows up on every property.</summary>
    private static AnimatorController PoseController()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle", new AnimationClip("Idle", 1f, loop: true)
            .Scale("", (0, 1f), (1, 1f))
            .Position("", (0, Vector3.Zero), (1, Vector3.Zero))
            .Rotation("", (0, new Vector3(0, 0, 350)), (1, new Vector3(0, 0, 350)))
            .Color("", (0, Color.White), (1, Color.White)));
        controller.AddState("Open", new AnimationClip("Open", 1f, loop: true)
            .Scale("", (0, 2f), (1, 2f))
            .Position("", (0, Right), (1, Right))
            .Rotation("", (0, new Vector3(0, 0, 10)), (1, new Vector3(0, 0, 10)))
            .Color("", (0, Color.Black), (1, Color.Black)));
        controller.AddState("Close", Rig.Hold("Close", 3f));
        return controller;
    }

    [Fact]
    public void Halfway_through_a_fixed_time_cross_fade_the_pose_is_halfway_and_both_states_are_reported()
    {
        var rig = new Rig(PoseController(), root => root.AddComponent<Swatch>());
        rig.Step(6);

        // The state is looked up here by the hash of its name with the layer in front, while
        // IsName below matches the short name.
        rig.Animator.CrossFadeInFixedTime(Animator.StringToHash("Base Layer.Open"), 0.5f, 0);
        rig.Step(15);

        // Idle has run 6 + 15 = 21 frames, 0.35 of its second, and Open only the 15 frames of the
        // fade, 0.25. Both clocks keep running during the blend.
        Assert.True(rig.Animator.IsInTransition(0));
        Assert.True(rig.Current.IsName("Idle"));
        Assert.Equal(0.35f, rig.Current.NormalizedTime, 1e-4f);
        Assert.True(rig.Next.IsName("Open"));
        Assert.Equal(0.25f, rig.Next.NormalizedTime, 1e-4f);
        Close.Equal(new Vector3(1.5f), rig.Scale);
        Close.Equal(new Vector3(1f, 0f, 0f), rig.Root.Transform.LocalPosition);
        // 350 and 10 degrees are 20 apart the short way: halfway is 0, not 180.
        Close.Equal(Quaternion.Identity, rig.Root.Transform.LocalRotation, degrees: 0.05f);
        ColorAssert.Equal(new Color(0.5f, 0.5f, 0.5f), rig.Root.GetComponent<Swatch>()!.Color);

        // 31 frames after the fade began, Open has become the current state and keeps its time, 31
        // / 60 = 0.5167, instead of starting over.
        rig.Step(16);

        Assert.False(rig.Animator.IsInTransition(0));
        Assert.True(rig.Current.IsName("Open"));
        Assert.Equal(0.5167f, rig.Current.NormalizedTime, 1e-3f);
        Assert.Equal(default, rig.Next);
        Close.Equal(new Vector3(2f), rig.Scale);
    }

    [Theory]
    [InlineData(false, 0.25f, 0.25f, 15)]
    [InlineData(true, 0.5f, 0.5f, 30)]
    public void Offsets_start_the_next_state_in_and_a_normalized_duration_is_a_share_of_the_current_state(
        bool normalized, float duration, float offset, int fadeFrames)
    {
        var controller = new AnimatorController();
        // The two lengths differ so that a mix-up shows: the normalized duration of 0.5 is
        // measured against Idle's 1 s and gives 30 frames, where Open's 0.5 s would give 15.
        controller.AddState("Idle", Rig.Hold("Idle", 1f, length: 1f));
        controller.AddState("Open", Rig.Ramp("Open", 0.5f));
        var rig = new Rig(controller);

        // A fixed offset is in seconds (0.25 of 0.5 s), a normalized one a share of the state (0.5).
        if (normalized)
            rig.Animator.CrossFade("Open", duration, 0, offset);
        else
            rig.Animator.CrossFadeInFixedTime("Open", duration, 0, offset);
        // The offset has to be visible before any frame has run.
        Assert.Equal(0.5f, rig.Next.NormalizedTime);

        rig.Step(fadeFrames - 1);
        Assert.True(rig.Animator.IsInTransition(0));
        rig.Step(2);
        Assert.False(rig.Animator.IsInTransition(0));
        // Open's time runs on from its offset through the whole fade: 0.5 + 16 / 30 = 1.033 in the
        // first case and 0.5 + 31 / 30 = 1.533 in the second. It passes 1 because time is not
        // clamped at the clip's end.
        Assert.Equal(0.5f + (fadeFrames + 1) * Rig.Frame / 0.5f, rig.Current.NormalizedTime, 1e-3f);
    }

    [Theory]
    [InlineData(15, "Idle")]
    [InlineData(45, "Open")]
    public void A_cross_fade_cut_short_by_another_keeps_the_state_that_showed_more(int framesIn, string kept)
    {
        var rig = new Rig(PoseController());
        rig.Animator.CrossFadeInFixedTime("Open", 1f);
        // 15 of 60 frames give Open a quarter of the weight, so Idle is kept; 45 give it three
        // quarters, so Open is.
        rig.Step(framesIn);

        rig.Animator.CrossFadeInFixedTime("Close", 1f);
        rig.Step(30);

        Assert.True(rig.Current.IsName(kept));
        Assert.True(rig.Next.IsName("Close"));
        // The kept state counts in full from here on, with no trace of the blend it was cut from.
        // Half of the new fade then gives 1 + 2 * 0.5 = 2 from Idle, or 2 + 1 * 0.5 = 2.5 from
        // Open.
        float from = kept == "Idle" ? 1f : 2f;
        Close.Equal(new Vector3(from + (3f - from) * 0.5f), rig.Scale, 1e-3f);
    }

    [Fact]
    public void A_zero_length_cross_fade_switches_at_once()
    {
        var rig = new Rig(PoseController());
        rig.Animator.CrossFadeInFixedTime("Open", 0f);

        // No step has run yet: the switch happens inside the call, and only the pose waits for the
        // next frame.
        Assert.False(rig.Animator.IsInTransition(0));
        Assert.True(rig.Current.IsName("Open"));
        rig.Step();
        Close.Equal(new Vector3(2f), rig.Scale);
    }
}
