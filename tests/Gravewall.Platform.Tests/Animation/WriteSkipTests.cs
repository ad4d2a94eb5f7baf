/*
 * Changes a bound property behind the animator's back, steps one frame and checks that the pose's
 * value has returned. Build makes the scene that several tests share, Interferences lists the
 * changes by name, Cases pairs each with a still and a looping clip, and AssertHeld states what
 * must be true after a pose. The remaining tests cover what that table does not: callbacks run by
 * the pose, destroyed targets, colour and alpha on one component, a second animator and lines with
 * two colours. The animator must have posed before the interference, or there is no earlier write
 * to compare with.
 */
namespace Gravewall.Platform.Tests.Animation;

/// <summary>
/// A pose skips a write that it can tell would change nothing. These set bound properties from code in
/// every way the objects allow, while the pose holds still and while a loop moves other properties of
/// the same objects, and expect each one put back at the next pose: they catch a skip gone stale.
/// </summary>
public sealed class WriteSkipTests
{
    private static readonly Color Held = Color.Red;
    private static readonly Vector3 ArmPlace = new(1f, 2f, 0f);

    /// <summary>
    /// "Arm" turns (in the loop) and holds its place, its scale at 2 and its sprite red; "Label" holds its image's
    /// alpha at 0.5, "Group" its canvas group's at 0.25, and "Badge" stays switched off.
    /// </summary>
    private static Rig Build(bool looping)
    {
        // Without looping even the rotation goes from zero to zero, so the clip moves nothing;
        // with it, the arm turns 90 degrees a pass beside its held properties.
        var clip = new AnimationClip("Sway", 1f, looping)
            .Rotation("Arm", (0, Vector3.Zero), (1, new Vector3(0f, 0f, looping ? 90f : 0f)))
            .Position("Arm", (0, ArmPlace), (1, ArmPlace))
            .Scale("Arm", (0, 2f), (1, 2f))
            .Color("Arm", (0, Held), (1, Held))
            .Alpha("Label", (0, 0.5f), (1, 0.5f))
            .Alpha("Group", (0, 0.25f), (1, 0.25f))
            .Active("Badge", (0, false), (1, false));
        var controller = new AnimatorController();
        controller.AddState("Sway", clip);
        var rig = new Rig(controller, root =>
        {
            Rig.Child(root, "Arm").AddComponent<SpriteRenderer>();
            Rig.Child(root, "Label").AddComponent<Image>();
            Rig.Child(root, "Group").AddComponent<CanvasGroup>();
            Rig.Child(root, "Badge");
            // Gives the later move of the arm a parent whose scale of 4 makes local and world
            // values differ.
            Rig.Child(root, "Mount").Transform.LocalScale = new Vector3(4f);
        });
        // 70 frames are 1.17 s: the one-second clip has either ended and holds, or is early in its
        // second pass.
        rig.Step(70);
        return rig;
    }

    // The arm may have been moved under "Mount"; its bindings follow the object, not the path.
    private static Transform Arm(Rig rig) => rig.Root.Transform.Find("Arm") ?? rig.Root.Transform.Find("Mount/Arm")!;

    private static T On<T>(Rig rig, string path) where T : Component =>
        (path == "Arm" ? Arm(rig) : rig.Root.Transform.Find(path)!).GetComponent<T>()!;

    /// <summary>
    /// Compares exactly, without tolerance, since a held value has to come back as given. For Label
    /// and Group only the alpha is read, as the clip binds nothing else of them.
    /// </summary>
    private static void AssertHeld(Rig rig)
    {
        Assert.Equal(new Vector3(2f), Arm(rig).LocalScale);
        Assert.Equal(ArmPlace, Arm(rig).LocalPosition);
        // The clip turns the arm about Z alone.
        Assert.Equal((0f, 0f), (Arm(rig).LocalRotation.X, Arm(rig).LocalRotation.Y));
        Assert.Equal(Held, On<SpriteRenderer>(rig, "Arm").Color);
        Assert.Equal(0.5f, On<Image>(rig, "Label").Alpha);
        Assert.Equal(0.25f, On<CanvasGroup>(rig, "Group").Alpha);
        Assert.False(rig.Root.Transform.Find("Badge")!.GameObject.ActiveSelf);
    }

    /// <summary>
    /// The text is a key by which the theory finds its action, so each must be unique. Several
    /// entries disturb the same property through different members, such as LocalPosition and
    /// Position, because each one has to be noticed by the pose.
    /// </summary>
    private static readonly (string What, Action<Rig> Interfere)[] Interferences =
    [
        ("scale of the turning arm", r => Arm(r).LocalScale = Vector3.One),
        ("local position of the arm", r => Arm(r).LocalPosition = Vector3.Zero),
        ("world position of the arm", r => Arm(r).Position = new Vector3(3f, 0f, 0f)),
        ("local rotation of the arm", r => Arm(r).LocalRotation = Rotations.Euler(0f, 30f, 0f)),
        ("turn of the arm", r => Arm(r).Rotate(Vector3.UnitY, 30f)),
        ("sprite colour", r => On<SpriteRenderer>(r, "Arm").Color = Color.Blue),
        ("sprite alpha", r => On<SpriteRenderer>(r, "Arm").Alpha = 0f),
        ("image colour", r => On<Image>(r, "Label").Color = Color.White),
        ("image alpha", r => On<Image>(r, "Label").Alpha = 1f),
        ("canvas group alpha", r => On<CanvasGroup>(r, "Group").Alpha = 1f),
        ("active switch", r => r.Root.Transform.Find("Badge")!.GameObject.SetActive(true)),
        ("arm moved under a scaled parent", r => Arm(r).SetParent(r.Root.Transform.Find("Mount"))),
    ];

    /// <summary>
    /// Passes names, which xUnit can print and serialize, in place of the delegates; 12 changes
    /// with two kinds of clip make 24 cases.
    /// </summary>
    public static TheoryData<string, bool> Cases()
    {
        var cases = new TheoryData<string, bool>();
        foreach (var (what, _) in Interferences)
        {
            cases.Add(what, false);
            cases.Add(what, true);
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_bound_property_set_by_code_is_put_back_while_held_and_while_a_loop_moves_its_neighbours(string what, bool looping)
    {
        var interfere = Interferences.Single(i => i.What == what).Interfere;
        var rig = Build(looping);
        interfere(rig);
        rig.Step();
        AssertHeld(rig);

        // And again: the skip starts over from the pose's own write.
        rig.Step(3);
        interfere(rig);
        rig.Step();
        AssertHeld(rig);
    }

    [Fact]
    public void A_set_to_the_value_held_changes_nothing_and_a_later_change_is_still_put_back()
    {
        var rig = Build(looping: true);
        var arm = Arm(rig);
        var sprite = On<SpriteRenderer>(rig, "Arm");

        // These are the values the pose already holds, so the setters run but nothing differs.
        // That must not lead the animator to take the real change further down for its own write.
        arm.LocalScale = new Vector3(2f);
        sprite.Color = Held;
        rig.Step();
        AssertHeld(rig);

        arm.LocalScale = Vector3.One;
        sprite.Color = Color.Blue;
        rig.Step();
        AssertHeld(rig);
    }

    [Fact]
    public void Code_that_the_poses_own_switch_runs_is_undone_in_the_same_pose()
    {
        var clip = new AnimationClip("Show", 1f)
            .Active("Badge", (0, true), (1, true))
            .Scale("Arm", (0, 2f), (1, 2f))
            .Color("Arm", (0, Held), (1, Held));
        var controller = new AnimatorController();
        controller.AddState("Show", clip);
        var rig = new Rig(controller, root =>
        {
            Rig.Child(root, "Arm").AddComponent<SpriteRenderer>();
            Rig.Child(root, "Badge").AddComponent<Meddler>().Arm = root.Transform.Find("Arm");
        });
        rig.Step(70);
        var badge = rig.Root.Transform.Find("Badge")!.GameObject;

        // Switched back on by the pose, the badge shrinks and paints the arm before the pose reaches it.
        badge.SetActive(false);
        // The badge's OnEnable runs inside this step, partway through the pose. A skip decided
        // beforehand, while the arm still looked right, would leave it small and blue.
        rig.Step();

        Assert.True(badge.ActiveSelf);
        Assert.Equal(new Vector3(2f), Arm(rig).LocalScale);
        Assert.Equal(Held, On<SpriteRenderer>(rig, "Arm").Color);
    }

    /// <summary>On being enabled, shrinks <see cref="Arm"/> and paints its sprite.</summary>
    public sealed class Meddler : Behaviour
    {
        public Transform? Arm { get; set; }

        protected internal override void OnEnable()
        {
            // Arm is assigned only after AddComponent returns, so an OnEnable run during the add
            // finds null here and does nothing.
            if (Arm is null)
                return;
            Arm.LocalScale = Vector3.One;
            Arm.GetComponent<SpriteRenderer>()!.Color = Color.Blue;
        }
    }

    [Fact]
    public void With_a_tinted_component_destroyed_the_rest_of_its_object_is_still_put_back()
    {
        var rig = Build(looping: true);
        var arm = Arm(rig);
        // Leaves the animator with a colour binding whose component is gone, while the scale bound
        // on the same object must still be written.
        EngineObject.DestroyImmediate(arm.GetComponent<SpriteRenderer>());

        arm.LocalScale = Vector3.One;
        rig.Step();
        Assert.Equal(new Vector3(2f), arm.LocalScale);

        EngineObject.Destroy(arm.GameObject);
        rig.Step();
        // The loop is about a fifth into its second pass, far from its end, so one more frame has
        // to raise the time.
        float turned = rig.Current.NormalizedTime;
        rig.Step();
        Assert.False(arm.GameObject.IsAlive);
        Assert.True(rig.Current.NormalizedTime > turned, "the loop plays on");
        Assert.Equal(0.5f, On<Image>(rig, "Label").Alpha);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_moving_colour_does_not_wipe_the_held_alpha_of_the_same_renderer(bool image, bool alphaAtRest)
    {
        // At rest the alpha is the half it had when bound, as the state that fades it never plays.
        var clip = new AnimationClip("Fade", 1f, loop: true).Color("Tint", (0, Color.Red), (1, Color.Blue));
        // With alphaAtRest the alpha curve goes into a clip of its own; otherwise fade is the same
        // object as clip, and the next call adds the curve beside the colour.
        var fade = alphaAtRest ? new AnimationClip("Dim", 1f) : clip;
        fade.Alpha("Tint", (0, 0.5f), (1, 0.5f));
        var controller = new AnimatorController();
        controller.AddState("Fade", clip);
        // Dim is part of the controller, so its alpha is bound, but it is added second and Fade
        // stays the default state.
        if (alphaAtRest)
            controller.AddState("Dim", fade);
        IAlphaTarget? tint = null;
        var rig = new Rig(controller, root =>
        {
            var go = Rig.Child(root, "Tint");
            tint = image ? go.AddComponent<Image>() : go.AddComponent<SpriteRenderer>();
            tint.Alpha = 0.5f;
        });

        for (int frame = 0; frame < 5; frame++)
        {
            rig.Step();
            Assert.Equal(0.5f, tint!.Alpha);
        }
    }

    [Fact]
    public void A_pose_learns_of_another_animators_writes_to_its_targets_and_of_code_after_binding_again()
    {
        static AnimatorController Holding(string path, float scale)
        {
            var controller = new AnimatorController();
            controller.AddState("Hold", new AnimationClip("Hold", 1f).Scale(path, (0, scale), (1, scale)));
            return controller;
        }
        var rig = new Rig(Holding("Arm", 2f), root => Rig.Child(root, "Arm"));
        var arm = Arm(rig);
        // Added later, it poses after the root's animator in every frame.
        var own = arm.GameObject.AddComponent<Animator>();
        own.Controller = Holding("", 3f);
        // Both animators write this scale in each frame, first 2 and then 3, so the later value is
        // seen.
        rig.Step(5);
        Assert.Equal(new Vector3(3f), arm.LocalScale);

        // With the second animator off, the first must notice the 3 left behind, although its own
        // value has been 2 all along.
        own.Enabled = false;
        rig.Step();
        Assert.Equal(new Vector3(2f), arm.LocalScale);

        // After binding again and posing once, the animator must still notice a change made by
        // code.
        rig.Animator.Rebind();
        rig.Step();
        arm.LocalScale = new Vector3(7f);
        rig.Step();
        Assert.Equal(new Vector3(2f), arm.LocalScale);
    }
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_line_whose_ends_cannot_be_told_apart_by_its_colour_is_put_back_while_held_and_while_a_loop_leaves_it_at_rest(bool looping)
    {
        var controller = new AnimatorController();
        controller.AddState("Glow", new AnimationClip("Glow", 1f).Color("Line", (0, Held), (1, Held)));
        controller.AddState("Sway", new AnimationClip("Sway", 1f, loop: true).Rotation("Arm", (0, Vector3.Zero), (1, new Vector3(0f, 0f, 90f))));
        LineRenderer? line = null;
        var rig = new Rig(controller, root =>
        {
            line = Rig.Child(root, "Line").AddComponent<LineRenderer>();
            Rig.Child(root, "Arm");
        });
        rig.Step(70);
        if (looping)
        {
            // Sway has no curve for the line, so the line goes back to White, its colour outside
            // Glow, and has to be kept there as well.
            rig.Animator.Play("Sway");
            rig.Step(3);
        }

        // Only the end changes. The start still has the expected colour, so a comparison of that
        // one alone would miss it.
        line!.EndColor = Color.Blue;
        rig.Step();

        var shown = looping ? Color.White : Held;
        Assert.Equal((shown, shown), (line.StartColor, line.EndColor));
    }
}
