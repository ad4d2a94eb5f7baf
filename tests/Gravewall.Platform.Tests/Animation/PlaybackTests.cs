/*
 * Covers starting states and reading back their time, length and clip. WindowController supplies
 * three states: a still one, one whose scale tells the clip time, and one without a clip. Tests
 * play a state, step the rig and compare the reported info with the scale on the root. They also
 * cover an animator with no controller, and names or layers that do not exist.
 */
namespace Gravewall.Platform.Tests.Animation;

public sealed class PlaybackTests
{
    private static AnimatorController WindowController()
    {
        var controller = new AnimatorController("Window");
        controller.AddState("Idle", Rig.Hold("Idle", 1f));
        // The scale is 0.5 plus the clip time, so a pose can be checked against the time that is
        // reported.
        controller.AddState("Open", new AnimationClip("Open", 1f).Scale("", (0, 0.5f), (1, 1.5f)));
        controller.AddState("Empty");
        return controller;
    }

    [Fact]
    public void A_state_played_during_update_shows_its_pose_in_that_frame()
    {
        var rig = new Rig(WindowController());
        var player = rig.Root.AddComponent<Probe>();
        rig.Step(3);

        // The call comes from inside a running frame. The pose must follow in that frame and
        // include its 1/60 s, which makes the scale 0.5167.
        player.DuringUpdate = () => rig.Animator.Play("Open");
        rig.Step();

        Assert.True(rig.Current.IsName("Open"));
        Assert.Equal(0.5f + Rig.Frame, rig.Scale.X, 1e-4f);
    }

    [Fact]
    public void Play_starts_over_at_the_given_time_unless_told_to_keep_a_state_that_already_plays()
    {
        var rig = new Rig(WindowController());
        int open = Animator.StringToHash("Open");
        rig.Animator.Play(open, 0, 0.5f);
        rig.Step(6);
        Assert.Equal(0.6f, rig.Current.NormalizedTime, 1e-4f);
        Assert.Equal(1.1f, rig.Scale.X, 1e-4f);

        // Negative infinity means "leave it alone if it already plays", so the time stays at 0.6.
        // Leaving the time out restarts the state at 0, and so does negative infinity for a state
        // that is not playing yet.
        rig.Animator.Play(open, 0, float.NegativeInfinity);
        Assert.Equal(0.6f, rig.Current.NormalizedTime, 1e-4f);

        rig.Animator.Play(open);
        Assert.Equal(0f, rig.Current.NormalizedTime);
        rig.Animator.Play("Idle", 0, float.NegativeInfinity);
        Assert.True(rig.Current.IsName("Idle"));
        Assert.Equal(0f, rig.Current.NormalizedTime);
    }

    /// <summary>
    /// Normalized time is frames / 60 * speed / 0.5. 75 frames at speed 1 give 2.5, which wraps to
    /// a pose at 0.5 or holds at 1; 42 frames at speed 2 give 2.8 and a pose at 0.8.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 75, 2.5f, 0.5f)]
    [InlineData(false, 1f, 75, 2.5f, 1f)]
    [InlineData(true, 2f, 42, 2.8f, 0.8f)]
    [InlineData(false, 0.5f, 12, 0.2f, 0.2f)]
    public void Normalized_time_counts_passes_while_the_pose_wraps_or_holds_at_the_end(
        bool loop, float speed, int frames, float normalizedTime, float scale)
    {
        var controller = new AnimatorController();
        controller.AddState("Ramp", Rig.Ramp("Ramp", 0.5f, loop)).Speed = speed;
        var rig = new Rig(controller);

        rig.Step(frames);

        var info = rig.Current;
        Assert.Equal(normalizedTime, info.NormalizedTime, 1e-3f);
        Assert.Equal(scale, rig.Scale.X, 1e-3f);
        // The state's length takes speed into account, 0.25 s at speed 2, while the clip length
        // below stays 0.5 s.
        Assert.Equal(0.5f / speed, info.Length, 1e-6f);
        Assert.Equal(loop, info.Loop);
        Assert.Equal(0.5f, rig.Animator.CurrentClipLength(0));
    }

    [Fact]
    public void The_default_clip_length_is_known_as_soon_as_the_animator_runs_and_is_zero_without_a_clip()
    {
        var rig = new Rig(WindowController());
        Assert.Equal(1f, rig.Animator.CurrentClipLength(0));

        rig.Animator.Play("Empty");
        Assert.Null(rig.Animator.CurrentClip(0));
        Assert.Equal(0f, rig.Animator.CurrentClipLength(0));

        // Without a controller the queries have to answer with zero or default values instead of
        // throwing.
        var bare = new GameObject("bare").AddComponent<Animator>();
        Assert.Equal(0f, bare.CurrentClipLength(0));
        Assert.Equal(default, bare.GetCurrentAnimatorStateInfo(0));
        Assert.False(bare.IsInTransition(0));
    }

    [Fact]
    public void An_unknown_state_or_parameter_is_reported_and_changes_nothing()
    {
        var rig = new Rig(WindowController());
        rig.Animator.Play("Open", 0, 0.25f);

        rig.Animator.Play("Opne");
        // A hash cannot be turned back into a name, so the warning shows the number.
        rig.Animator.CrossFadeInFixedTime(Animator.StringToHash("Close"), 0.2f);
        rig.Animator.SetTrigger("Opne");

        Assert.True(rig.Current.IsName("Open"));
        Assert.Equal(0.25f, rig.Current.NormalizedTime);
        Assert.False(rig.Animator.IsInTransition(0));
        Assert.Equal(
            [
                "warning: Animator on 'root' has no state 'Opne'.",
                $"warning: Animator on 'root' has no state '{Animator.StringToHash("Close")}'.",
                "warning: Animator on 'root' has no parameter 'Opne'.",
            ],
            rig.Host.LogLines);
        // Unlike an unknown name, a layer index out of range throws: the controller has only layer
        // 0.
        Assert.Throws<ArgumentOutOfRangeException>(() => rig.Animator.Play("Open", 1));
    }
}
