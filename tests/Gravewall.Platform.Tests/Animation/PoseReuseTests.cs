/*
 * Compares the pose with its expected value around the moments when a reused pose could be out of
 * date: a fade ending, code moving a property, a target destroyed, a layer emptied, a rebind or a
 * jump in time. SpinThenBob supplies two loops that move different properties, so whatever one
 * leaves alone must return to rest under the other. Most tests let a state run until its pose is
 * settled, change one thing, step once and check the objects.
 */
namespace Gravewall.Platform.Tests.Animation;

/// <summary>
/// A pose whose layers play the states of the last pose is only sampled again, and one that shows
/// what it showed is kept: these catch either going stale.
/// </summary>
public sealed class PoseReuseTests
{
    /// <summary>
    /// Differs from both identity and Spin's first key, so a panel that was really put back to rest
    /// cannot be mistaken for one that was reset or left at zero.
    /// </summary>
    private static readonly Quaternion PanelRest = Rotations.Euler(0f, 0f, 10f);

    /// <summary>"Spin" turns the panel and holds the root's scale; "Bob" only moves the root.</summary>
    private static Rig SpinThenBob(out AnimationCurve spinCurve)
    {
        var spin = new AnimationClip("Spin", 1f, loop: true)
            .Rotation("Panel", (0, Vector3.Zero), (1, new Vector3(0f, 0f, 360f)))
            .Scale("", (0, 2f), (1, 2f));
        // Relies on the panel's rotation, added first, being the first curve; the test reads its
        // values as Euler angles.
        spinCurve = spin.Curves[0];
        var bob = new AnimationClip("Bob", 1f, loop: true).Position("", (0, Vector3.Zero), (1, new Vector3(0f, 10f, 0f)));
        var controller = new AnimatorController();
        controller.AddState("Spin", spin);
        controller.AddState("Bob", bob);
        return new Rig(controller, root =>
        {
            // Set before the animator exists, so 1.5 is the rest scale, distinct from the 2 that
            // Spin holds.
            root.Transform.LocalScale = new Vector3(1.5f);
            Rig.Child(root, "Panel").Transform.LocalRotation = PanelRest;
        });
    }

    [Fact]
    public void A_looping_state_writes_each_frame_exactly_what_its_curves_give()
    {
        var rig = SpinThenBob(out var spinCurve);
        var panel = rig.Root.Transform.Find("Panel")!;

        for (int frame = 0; frame < 20; frame++)
        {
            rig.Step();
            float time = rig.Current.NormalizedTime % 1f;
            // The comparison has no tolerance, so the expected value must be computed in the same
            // way: interpolate the angles, convert, then normalize.
            Assert.Equal(Quaternion.Normalize(Rotations.Euler(Curved(spinCurve, time))), panel.LocalRotation);
        }
    }

    private static Vector3 Curved(AnimationCurve curve, float time)
    {
        var value = curve.Evaluate(time);
        return new Vector3(value.X, value.Y, value.Z);
    }

    [Fact]
    public void After_a_fade_a_loop_keeps_what_it_leaves_alone_at_rest_and_puts_it_back_when_code_moves_it()
    {
        var rig = SpinThenBob(out _);
        var panel = rig.Root.Transform.Find("Panel")!;
        rig.Step(10);
        Assert.Equal(new Vector3(2f), rig.Scale);

        rig.Animator.CrossFadeInFixedTime("Bob", 0.1f);
        // The fade takes 6 frames, so Bob has played alone for about 14 by now. It has used 20 of
        // its 60 frames, and the few steps below cannot reach the wrap where y would drop.
        rig.Step(20);
        Assert.False(rig.Animator.IsInTransition(0));
        Assert.Equal(new Vector3(1.5f), rig.Scale);
        Assert.Equal(PanelRest, panel.LocalRotation);
        // Left alone, the loop writes what it moves, not what the state before it moved.
        float y = rig.Root.Transform.LocalPosition.Y;
        rig.Step();
        Assert.True(rig.Root.Transform.LocalPosition.Y > y, "the loop plays on its own");

        // Bob has no curve for either property, yet both belong to the animator because Spin
        // animates them, so the next pose must put them back to rest.
        panel.LocalRotation = Quaternion.Identity;
        rig.Root.Transform.LocalScale = Vector3.One;
        y = rig.Root.Transform.LocalPosition.Y;
        rig.Step();

        Assert.Equal(PanelRest, panel.LocalRotation);
        Assert.Equal(new Vector3(1.5f), rig.Scale);
        Assert.True(rig.Root.Transform.LocalPosition.Y > y, "the loop moved on");
    }

    [Fact]
    public void A_loop_whose_target_is_destroyed_plays_on_for_the_rest()
    {
        var rig = SpinThenBob(out _);
        rig.Animator.Play("Bob");
        rig.Step(5);
        var panel = rig.Root.Transform.Find("Panel")!.GameObject;

        // The panel is a target of Spin only. Losing it must not stop Bob, so the height is
        // compared across a further step taken after the destruction.
        EngineObject.Destroy(panel);
        rig.Step();
        float y = rig.Root.Transform.LocalPosition.Y;
        rig.Step();

        Assert.False(panel.IsAlive);
        Assert.True(rig.Root.Transform.LocalPosition.Y > y, "the loop moved on");
    }

    [Fact]
    public void A_later_layer_overrides_every_frame_and_hands_the_property_back_when_its_state_leaves_it_alone()
    {
        var controller = new AnimatorController();
        controller.AddState("Grow", new AnimationClip("Grow", 1f, loop: true).Scale("", (0, 1f), (1, 2f)));
        // Layer 1 is applied after layer 0, so its constant 5 has to win in each frame although
        // Grow writes a new scale between 1 and 2.
        var over = controller.AddLayer("Over");
        over.AddState("Pin", new AnimationClip("Pin", 1f, loop: true)
            .Scale("", (0, 5f), (1, 5f))
            .Position("", (0, Vector3.Zero), (1, Vector3.One)));
        over.AddState("Empty");
        var rig = new Rig(controller);

        for (int frame = 0; frame < 10; frame++)
        {
            rig.Step();
            Assert.Equal(new Vector3(5f), rig.Scale);
        }

        rig.Animator.Play("Empty", 1);
        rig.Step();

        // With layer 1 on a state without a clip, the scale is Grow's again: 11 frames in, 1 + 11
        // / 60 = 1.183. Nothing else moves the position, so it returns to its rest at zero.
        Assert.Equal(1f + rig.Current.NormalizedTime, rig.Scale.X, 1e-5f);
        Assert.Equal(Vector3.Zero, rig.Root.Transform.LocalPosition);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_rebind_a_playing_state_keeps_what_code_set_as_the_rest_value(bool looping)
    {
        // "Slide" moves the root and plays; "Grow", never played, binds its scale.
        var controller = new AnimatorController();
        controller.AddState("Slide", new AnimationClip("Slide", 0.5f, looping).Position("", (0, Vector3.Zero), (0.5f, Vector3.One)));
        controller.AddState("Grow", Rig.Ramp("Grow", 1f));
        var rig = new Rig(controller);
        // One second is twice the clip's length: two full passes when looping, otherwise a pose
        // that has been holding still at its end.
        rig.Step(60);
        Assert.Equal(Vector3.One, rig.Scale);

        rig.Root.Transform.LocalScale = new Vector3(3f);
        // Rebinding takes the present values as the new rest, so 3 stays. The 5 set afterwards,
        // with no rebind, counts as a change from outside and is put back to 3.
        rig.Animator.Rebind();
        rig.Step();
        Assert.Equal(new Vector3(3f), rig.Scale);

        rig.Root.Transform.LocalScale = new Vector3(5f);
        rig.Step();
        Assert.Equal(new Vector3(3f), rig.Scale);
    }

    /// <summary>
    /// Each row gives a label for the failure message, the action to take, and the root's scale one
    /// frame later. Ramp's scale equals its time, so a restart shows 1/60.
    /// </summary>
    public static TheoryData<string, Action<Animator>, float> Restarts => new()
    {
        { "played again from its start", a => a.Play("Ramp", 0, 0f), Rig.Frame },
        { "switched off and on", a => { a.Enabled = false; a.Enabled = true; }, Rig.Frame },
        // To a state with as many curves, moving something else: the scale goes back to rest.
        { "a parameter makes a transition due", a => a.SetBool("Hold", true), 1f },
    };

    [Theory]
    [MemberData(nameof(Restarts))]
    public void A_looping_pose_follows_its_state_as_soon_as_the_state_moves(string how, Action<Animator> move, float scale)
    {
        var controller = new AnimatorController();
        controller.AddParameter("Hold", AnimatorControllerParameterType.Bool);
        var ramp = controller.AddState("Ramp", Rig.Ramp("Ramp", 1f, loop: true));
        var held = new AnimationClip("Held", 1f).Position("", (0, Vector3.One), (1, Vector3.One));
        ramp.AddTransition(controller.AddState("Held", held)).AddCondition(AnimatorConditionMode.If, "Hold");
        var rig = new Rig(controller);
        // Halfway through the ramp the scale is 0.5. If the action went unnoticed, the next frame
        // would show about 0.517, far from either expected value.
        rig.Step(30);
        Assert.Equal(0.5f, rig.Scale.X, 1e-3f);

        move(rig.Animator);
        rig.Step();

        Assert.True(MathF.Abs(scale - rig.Scale.X) < 1e-5f, $"{how}: scale {rig.Scale.X}, expected {scale}");
    }
}
