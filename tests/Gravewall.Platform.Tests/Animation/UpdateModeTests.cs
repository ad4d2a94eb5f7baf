/*
 * Checks which time moves an animator and how Speed scales it. A frame adds 1/60 s times Speed,
 * and in Normal mode times the clock's TimeScale as well, while Update adds a given number of
 * seconds by hand. The ramp clip makes Scale.X equal the normalized time, so two of the tests
 * check both the state's time and the pose written from it.
 */
namespace Gravewall.Platform.Tests.Animation;

public sealed class UpdateModeTests
{
    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 1f, 1f, 0.5f)]
    [InlineData(AnimatorUpdateMode.Normal, 0f, 1f, 0f)]
    [InlineData(AnimatorUpdateMode.Normal, 0.5f, 1f, 0.25f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0f, 1f, 0.5f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 2f, 1f, 0.5f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0f, 0.5f, 0.25f)]
    public void Normal_animators_follow_game_time_and_unscaled_ones_real_time(
        AnimatorUpdateMode mode, float timeScale, float speed, float normalizedTime)
    {
        var controller = new AnimatorController();
        controller.AddState("Open", Rig.Ramp("Open", 1f));
        var rig = new Rig(controller);
        rig.Animator.UpdateMode = mode;
        rig.Animator.Speed = speed;
        rig.Host.Engine.Clock.TimeScale = timeScale;

        // 30 frames are half of the one-second clip; a Normal animator at time scale 0.5 gets half
        // of that, 0.25.
        rig.Step(30);

        Assert.Equal(normalizedTime, rig.Current.NormalizedTime, 1e-4f);
        Assert.Equal(normalizedTime, rig.Scale.X, 1e-4f);
    }

    [Fact]
    public void Animator_speed_also_sets_the_pace_of_cross_fades()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle");
        controller.AddState("Open");
        var rig = new Rig(controller);
        rig.Animator.Speed = 2f;
        rig.Animator.CrossFadeInFixedTime("Open", 0.5f);

        // At speed 2 the 0.5 s fade takes 0.25 s, or 15 frames; the checks stand one frame either
        // side.
        rig.Step(14);
        Assert.True(rig.Animator.IsInTransition(0));
        rig.Step(2);
        Assert.False(rig.Animator.IsInTransition(0));
    }

    [Fact]
    public void Update_steps_a_paused_animator_by_hand()
    {
        var controller = new AnimatorController();
        controller.AddState("Open", Rig.Ramp("Open", 1f));
        var rig = new Rig(controller);
        rig.Host.Engine.Clock.TimeScale = 0f;
        rig.Step();

        rig.Animator.Update(0.4f);

        Assert.Equal(0.4f, rig.Current.NormalizedTime, 1e-6f);
        Assert.Equal(0.4f, rig.Scale.X, 1e-6f);
    }
}
