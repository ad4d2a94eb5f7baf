/*
 * Guards the rule that a running animator allocates nothing per update, even in the middle of a
 * cross-fade. Two looping clips between them drive every property the fixture can take, along with
 * an event, a state behaviour and a transition condition. The animator is first warmed up with
 * direct Update calls, then measured over 1000 more.
 */
namespace Gravewall.Platform.Tests.Animation;

public sealed class PoseAllocationTests
{
    private static int ticks;

    [Fact]
    public void Playing_and_cross_fading_allocate_nothing_once_running()
    {
        var spin = new AnimationClip("Spin", 0.5f, loop: true)
            .Rotation("", (0, Vector3.Zero), (0.5f, new Vector3(0, 0, 360)))
            .Color("", (0, Color.White), (0.5f, Color.Red))
            .Alpha("", (0, 1f), (0.5f, 0.5f))
            .Active("Badge", (0, true), (0.25f, false))
            .AddEvent(0.1f, static _ => ticks++);
        var pulse = new AnimationClip("Pulse", 0.3f, loop: true)
            .Scale("", (0, 1f), (0.3f, 2f), Ease.OutBack)
            .Position("Badge", (0, Vector3.Zero), (0.3f, Vector3.One));
        var controller = new AnimatorController();
        controller.AddParameter("Level", AnimatorControllerParameterType.Float);
        var spinState = controller.AddState("Spin", spin);
        spinState.AddBehaviour(new StateLog("Spin", new List<string>()));
        spinState.AddTransition(controller.AddState("Pulse", pulse)).AddCondition(AnimatorConditionMode.Greater, 5, "Level");
        var rig = new Rig(controller, root =>
        {
            root.AddComponent<Swatch>();
            Rig.Child(root, "Badge");
        });
        rig.Host.Engine.Clock.TimeScale = 0f;
        // The fade must outlast the test: 1500 updates make 25 s of its 1000, so both states are
        // sampled and blended throughout.
        rig.Animator.CrossFadeInFixedTime("Pulse", 1000f);
        // Work done only once, such as binding and growing buffers, has to be over before the
        // measurement starts.
        for (int i = 0; i < 500; i++)
            rig.Animator.Update(Rig.Frame);

        long allocated = Allocations.Of(() =>
        {
            for (int i = 0; i < 1000; i++)
                rig.Animator.Update(Rig.Frame);
        });

        Assert.Equal(0, allocated);
        Assert.True(rig.Animator.IsInTransition(0));
    }
}
