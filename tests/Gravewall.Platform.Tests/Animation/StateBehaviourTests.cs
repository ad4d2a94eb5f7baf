/*
 * Checks which calls a StateLog behaviour receives as an animator enters, evaluates and leaves
 * states, and how an animator starts over. Both logging behaviours append to one shared list, so
 * the order of exits and entries across states is visible. The constructor builds the controller,
 * the tests wrap it in a Rig, and Take empties the list as it returns it, so each read shows only
 * what happened since the one before.
 */
using static Gravewall.Platform.AnimatorConditionMode;

namespace Gravewall.Platform.Tests.Animation;

public sealed class StateBehaviourTests
{
    private readonly List<string> log = new();
    private readonly AnimatorController controller = new();
    private readonly StateLog idleLog;

    public StateBehaviourTests()
    {
        controller.AddParameter("Go", AnimatorControllerParameterType.Trigger);
        controller.AddParameter("Mode", AnimatorControllerParameterType.Int).DefaultInt = 7;
        var idle = controller.AddState("Idle", Rig.Ramp("Idle", 1f));
        var open = controller.AddState("Open", Rig.Hold("Open", 2f));
        idleLog = idle.AddBehaviour(new StateLog("Idle", log));
        open.AddBehaviour(new StateLog("Open", log));
        idle.AddTransition(open).AddCondition(If, "Go");
    }

    private string[] Take()
    {
        var taken = log.ToArray();
        log.Clear();
        return taken;
    }

    [Fact]
    public void A_state_behaviour_is_told_of_every_entry_and_exit_whatever_caused_it()
    {
        var rig = new Rig(controller);
        Assert.Equal(["enter Idle@0"], Take());

        rig.Animator.Play("Idle");
        Assert.Equal(["exit Idle", "enter Idle@0"], Take());

        rig.Animator.Play("Open", 0, 0.5f);
        Assert.Equal(["exit Idle", "enter Open@0.5"], Take());

        // The entry is logged as the fade starts, but Open's exit waits until the 0.1 s, six
        // frames, are over: five steps log nothing and two more log it.
        rig.Animator.CrossFadeInFixedTime("Idle", 0.1f);
        Assert.Equal(["enter Idle@0"], Take());
        rig.Step(5);
        Assert.Empty(Take());
        rig.Step(2);
        Assert.Equal(["exit Open"], Take());

        rig.Animator.SetTrigger("Go");
        rig.Step();
        Assert.Equal(["exit Idle", "enter Open@0"], Take());
    }

    [Fact]
    public void A_state_behaviour_hears_each_evaluation_of_its_state_fading_ones_included()
    {
        var rig = new Rig(controller);
        rig.Step(3);
        rig.Animator.CrossFadeInFixedTime("Open", 1f);
        rig.Step(2);

        // Three frames of Idle alone plus two in which it is fading out.
        Assert.Equal(5, idleLog.Updates);
    }

    [Fact]
    public void Reactivating_the_object_starts_over_in_the_default_state_with_default_parameters()
    {
        var rig = new Rig(controller);
        rig.Animator.Play("Open");
        rig.Animator.SetInteger("Mode", 3);
        rig.Step(10);
        // Clears Open's entry, so the list read further down also shows that going inactive logs
        // no exit.
        Take();

        rig.Root.SetActive(false);
        rig.Step(10);
        Assert.Equal(default, rig.Current);
        rig.Root.SetActive(true);

        Assert.Equal(["enter Idle@0"], Take());
        Assert.True(rig.Current.IsName("Idle"));
        Assert.Equal(7, rig.Animator.GetInteger("Mode"));
        // The ramp lasts one second, so one frame moves the normalized time by Rig.Frame.
        rig.Step();
        Assert.Equal(Rig.Frame, rig.Current.NormalizedTime, 1e-6f);
    }

    [Fact]
    public void A_controller_given_to_a_running_animator_starts_in_its_default_state()
    {
        // A controller without states leaves nothing to report, hence the default info.
        var rig = new Rig(new AnimatorController());
        Assert.Equal(default, rig.Current);

        rig.Animator.Controller = controller;

        Assert.True(rig.Current.IsName("Idle"));
        Assert.Equal(["enter Idle@0"], Take());
    }
}
