/*
 * Checks when an animator leaves a state: on triggers, typed conditions, exit times and
 * transitions from any state. The tests that run a controller wrap it in a Rig, set parameters,
 * step whole frames of 1/60 s and read the current state; a parameter set between steps is acted
 * on in a later step, not at once. The last test instead checks that wiring which cannot work is
 * refused while the controller is being built.
 */
using static Gravewall.Platform.AnimatorConditionMode;

namespace Gravewall.Platform.Tests.Animation;

public sealed class TransitionTests
{
    /// <summary>Idle, on "Open", to Opening (0.24 s); at its end to Shown; on "Close" back to Idle.</summary>
    private static AnimatorController Window()
    {
        var controller = new AnimatorController("Window");
        controller.AddParameter("Open", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("Close", AnimatorControllerParameterType.Trigger);
        var idle = controller.AddState("Idle");
        var opening = controller.AddState("Opening", Rig.Ramp("Opening", 0.24f));
        var shown = controller.AddState("Shown", Rig.Hold("Shown", 1f, loop: true));
        idle.AddTransition(opening).AddCondition(If, "Open");
        // With no condition added, the end of the clip alone causes this transition.
        opening.AddTransition(shown).WithExitTime(1f);
        shown.AddTransition(idle).AddCondition(If, "Close");
        return controller;
    }

    [Fact]
    public void A_trigger_takes_one_transition_and_is_used_up_and_an_exit_time_ends_a_clip()
    {
        var rig = new Rig(Window());
        rig.Animator.SetTrigger("Open");
        rig.Step();
        Assert.True(rig.Current.IsName("Opening"));
        Assert.Equal(0f, rig.Current.NormalizedTime);

        // Opening lasts 0.24 s, or 14.4 frames: 14 frames give 0.233 / 0.24 = 0.97, and the
        // fifteenth passes 1.
        rig.Step(14);
        Assert.True(rig.Current.IsName("Opening"), "0.97 of the way through");
        rig.Step();
        Assert.True(rig.Current.IsName("Shown"));

        rig.Animator.SetTrigger("Close");
        rig.Step();
        Assert.True(rig.Current.IsName("Idle"));
        rig.Step(30);
        Assert.True(rig.Current.IsName("Idle"), "the Open trigger was used on the way in");
    }

    [Fact]
    public void A_trigger_waits_for_a_transition_that_uses_it_unless_it_is_reset()
    {
        var rig = new Rig(Window());
        rig.Animator.SetTrigger("Open");
        rig.Animator.ResetTrigger("Open");
        rig.Step();
        Assert.True(rig.Current.IsName("Idle"));

        rig.Animator.SetTrigger("Open");
        rig.Step();
        // Close is set during Opening, which has no transition that tests it, so it stays set. The
        // fifteenth step enters Shown, and only the step after that spends Close on the way to
        // Idle.
        rig.Animator.SetTrigger("Close");
        rig.Step(15);
        Assert.True(rig.Current.IsName("Shown"));
        rig.Step();
        Assert.True(rig.Current.IsName("Idle"));
    }

    [Fact]
    public void Int_bool_and_float_conditions_choose_the_first_transition_whose_conditions_all_hold()
    {
        // This hash, 1168775091, lies above 2^30, where floats are 128 apart, so it and the next
        // integer both round to 1168775040. Int conditions therefore have to compare as integers.
        int idleHash = Animator.StringToHash("Idle");
        var controller = new AnimatorController();
        controller.AddParameter("Mode", AnimatorControllerParameterType.Int);
        controller.AddParameter("Shown", AnimatorControllerParameterType.Bool);
        controller.AddParameter("Level", AnimatorControllerParameterType.Float);
        var idle = controller.AddState("Idle");
        // Adds the target state and its transition together, so the order of the calls below is
        // the order in which the transitions are tried.
        AnimatorStateTransition To(string name) => idle.AddTransition(controller.AddState(name));
        // Equals needs its type name here, as the bare name would mean object.Equals. Hash comes
        // first because its large value also satisfies Big.
        To("Hash").AddCondition(AnimatorConditionMode.Equals, idleHash, "Mode");
        To("Exact").AddCondition(AnimatorConditionMode.Equals, 1, "Mode");
        To("Big").AddCondition(Greater, 5, "Mode");
        To("Small").AddCondition(Less, -1, "Mode");
        To("Shown").AddCondition(If, "Shown");
        To("Band").AddCondition(Greater, 0.5, "Level").AddCondition(Less, 2, "Level");
        // Holds for any Mode but 0, so it must come last, or it would win over Exact, Big and
        // Small. Mode 5 ends here because Greater is strict.
        To("Other").AddCondition(NotEqual, 0, "Mode");

        (Action<Animator> Set, string Expected)[] cases =
        [
            (_ => { }, "Idle"),
            (a => a.SetInteger("Mode", 1), "Exact"),
            (a => a.SetInteger("Mode", 6), "Big"),
            (a => a.SetInteger("Mode", 5), "Other"),
            (a => a.SetInteger("Mode", -3), "Small"),
            (a => a.SetInteger("Mode", idleHash), "Hash"),
            // A float threshold could not tell these two apart.
            (a => a.SetInteger("Mode", idleHash + 1), "Big"),
            (a => a.SetBool("Shown", true), "Shown"),
            (a => a.SetFloat("Level", 1f), "Band"),
            (a => a.SetFloat("Level", 3f), "Idle"),
        ];
        foreach (var (set, expected) in cases)
        {
            var rig = new Rig(controller);
            set(rig.Animator);
            rig.Step();
            Assert.True(rig.Current.IsName(expected), $"expected {expected}");
        }
    }

    /// <summary>
    /// A pass of the 0.5 s clip takes 30 frames. An exit time of 0.5 is met at frames 15, 45 and so
    /// on: Stop set at 18 has missed the first, frame 44 still spins and 46 is past the next. An
    /// exit time of 2 is met at frame 60 and stays met, so Stop set at 75 acts on the very next
    /// step.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 18, 26, 2)]
    [InlineData(2f, 75, 0, 1)]
    public void An_exit_time_below_one_on_a_looping_state_is_met_once_a_loop_and_a_later_one_from_then_on(
        float exitTime, int framesBeforeStop, int framesStill, int framesToRest)
    {
        var controller = new AnimatorController();
        controller.AddParameter("Stop", AnimatorControllerParameterType.Bool);
        var spin = controller.AddState("Spin", Rig.Ramp("Spin", 0.5f, loop: true));
        spin.AddTransition(controller.AddState("Rest")).WithExitTime(exitTime).AddCondition(If, "Stop");
        var rig = new Rig(controller);

        rig.Step(framesBeforeStop);
        rig.Animator.SetBool("Stop", true);
        rig.Step(framesStill);
        Assert.True(rig.Current.IsName("Spin"));
        rig.Step(framesToRest);
        Assert.True(rig.Current.IsName("Rest"));
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(false, 0.5f)]
    public void A_transition_from_any_state_leaves_every_state_and_restarts_its_own_only_when_allowed(bool toSelf, float hurtTime)
    {
        var controller = new AnimatorController();
        controller.AddParameter("Hit", AnimatorControllerParameterType.Trigger);
        controller.AddState("Idle");
        controller.AddState("Walk");
        var hurt = controller.AddState("Hurt", Rig.Ramp("Hurt", 1f));
        controller.Layers[0].AddAnyStateTransition(hurt).AddCondition(If, "Hit").CanTransitionToSelf = toSelf;
        var rig = new Rig(controller);

        foreach (var from in new[] { "Idle", "Walk" })
        {
            rig.Animator.Play(from);
            rig.Animator.SetTrigger("Hit");
            rig.Step();
            Assert.True(rig.Current.IsName("Hurt"), $"from {from}");
        }
        // Hurt was entered at time zero, so 29 steps and one more make 30 of its 60 frames, 0.5,
        // unless the second trigger restarts it at 0.
        rig.Step(29);
        rig.Animator.SetTrigger("Hit");
        rig.Step();
        Assert.Equal(hurtTime, rig.Current.NormalizedTime, 1e-3f);
    }

    [Fact]
    public void A_condition_must_test_a_declared_parameter_in_a_mode_that_fits_its_type()
    {
        var controller = new AnimatorController();
        controller.AddParameter("Go", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("Count", AnimatorControllerParameterType.Int);
        controller.AddParameter("Level", AnimatorControllerParameterType.Float);
        var a = controller.AddState("A");
        var b = controller.AddState("B");
        var elsewhere = controller.AddLayer("Upper").AddState("X");

        // In turn: an undeclared parameter, a threshold on a trigger, equality on a float, a truth
        // test on an int, and a target or default state that belongs to another layer.
        Action[] refused =
        [
            () => a.AddTransition(b).AddCondition(If, "Missing"),
            () => a.AddTransition(b).AddCondition(Greater, 1, "Go"),
            () => a.AddTransition(b).AddCondition(AnimatorConditionMode.Equals, 1, "Level"),
            () => a.AddTransition(b).AddCondition(If, "Count"),
            () => a.AddTransition(elsewhere),
            () => controller.Layers[0].DefaultState = elsewhere,
        ];
        foreach (var action in refused)
            Assert.Throws<ArgumentException>(action);
    }
}
