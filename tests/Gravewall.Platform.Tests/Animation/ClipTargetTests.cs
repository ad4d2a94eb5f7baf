/*
 * Covers how a clip's curves find their targets by path and property, and what gets written to
 * them. Build makes a small object tree and Single wraps one clip in a controller, and most tests
 * hand both to a Rig, step some frames and read the objects back. At 60 frames a second, 30 frames
 * on a one-second clip land halfway, which gives the expected numbers. The later tests cover rest
 * values, missing targets, changes made from outside and a change of controller.
 */
namespace Gravewall.Platform.Tests.Animation;

public sealed class ClipTargetTests
{
    /// <summary>root (Swatch) with Panel / Title (Swatch) and Badge below it.</summary>
    private static void Build(GameObject root)
    {
        root.AddComponent<Swatch>();
        var panel = Rig.Child(root, "Panel");
        // The offset is a marker: a position that is not animated must still read 5 after the
        // panel's scale has been driven.
        panel.Transform.LocalPosition = new Vector3(5f, 0f, 0f);
        Rig.Child(panel, "Title").AddComponent<Swatch>();
        Rig.Child(root, "Badge");
    }

    private static AnimatorController Single(AnimationClip clip)
    {
        var controller = new AnimatorController();
        controller.AddState(clip.Name, clip);
        return controller;
    }

    [Fact]
    public void Each_curve_moves_its_own_property_on_the_object_its_path_names()
    {
        var show = new AnimationClip("Show", 1f)
            .Scale("Panel", (0, 0f), (1, 1f))
            .Position("Panel/Title", (0, Vector3.Zero), (1, new Vector3(0f, 10f, 0f)))
            .Rotation("", (0, Vector3.Zero), (1, new Vector3(0f, 0f, 360f)))
            .Alpha("Panel/Title", (0, 0f), (1, 1f))
            .Color("", (0, Color.Red), (1, Color.Blue))
            .Active("Badge", (0, false), (0.6f, true));
        var rig = new Rig(Single(show), Build);
        var panel = rig.Root.Transform.Find("Panel")!;
        var title = rig.Root.Transform.Find("Panel/Title")!;
        var badge = rig.Root.Transform.Find("Badge")!.GameObject;

        // 45 frames are 0.75 s, so the linear curves stand at three quarters, and the badge, due
        // at 0.6 s, is already on.
        rig.Step(45);

        Close.Equal(new Vector3(0.75f), panel.LocalScale);
        Close.Equal(new Vector3(5f, 0f, 0f), panel.LocalPosition);
        Close.Equal(new Vector3(0f, 7.5f, 0f), title.LocalPosition);
        Close.Equal(Vector3.One, title.LocalScale);
        // Per axis, three quarters of 360 is 270 degrees, which a blend of the two end rotations could never give.
        Close.Equal(Rotations.Euler(0f, 0f, 270f), rig.Root.Transform.LocalRotation, degrees: 0.05f);
        Assert.Equal(0.75f, title.GetComponent<Swatch>()!.Alpha, 1e-3f);
        ColorAssert.Equal(new Color(0.25f, 0f, 0.75f), rig.Root.GetComponent<Swatch>()!.Color);
        Assert.True(badge.ActiveSelf);

        // Normalized 0.5 plus one frame is about 0.517 s, before the key at 0.6 s, so going back
        // in time has to switch the badge off again.
        rig.Animator.Play("Show", 0, 0.5f);
        rig.Step();
        Assert.False(badge.ActiveSelf);
    }

    [Fact]
    public void A_colour_and_an_alpha_on_one_renderer_keep_the_animated_alpha()
    {
        // Both curves touch the same stored colour, since Swatch keeps its alpha inside Color. Red
        // carries an alpha of 1, so the colour has to be written first and the alpha after it,
        // though they are added the other way round here; otherwise the result would be 1 and not
        // 0.5.
        var fade = new AnimationClip("Fade", 1f)
            .Alpha("", (0, 0f), (1, 1f))
            .Color("", (0, Color.Red), (1, Color.Red));
        var rig = new Rig(Single(fade), Build);

        rig.Step(30);

        ColorAssert.Equal(new Color(1f, 0f, 0f, 0.5f), rig.Root.GetComponent<Swatch>()!.Color);
    }

    [Fact]
    public void A_curve_added_to_a_playing_clip_is_bound_at_the_next_pose_and_written_in_property_order()
    {
        var fade = new AnimationClip("Fade", 1f).Alpha("", (0, 0f), (1, 1f));
        var rig = new Rig(Single(fade), Build);
        rig.Step();

        // The clip has already been bound and posed once, so the animator has to notice the new
        // curve. It is added after the alpha curve and must still be written before it, or the
        // alpha of 0.5 at 30 frames would be lost.
        fade.Color("", (0, Color.Red), (1, Color.Red));
        rig.Step(29);

        ColorAssert.Equal(new Color(1f, 0f, 0f, 0.5f), rig.Root.GetComponent<Swatch>()!.Color);
    }

    [Fact]
    public void A_state_that_leaves_a_property_alone_shows_the_value_it_had_before_any_animation()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle");
        controller.AddState("Open", new AnimationClip("Open", 0.5f).Scale("", (0, 3f), (0.5f, 3f)).Alpha("Panel/Title", (0, 0f), (0.5f, 0f)));
        var rig = new Rig(controller, Build);
        // Set after the controller was assigned but before the first step, this scale still has to
        // count as the rest value that "Idle", a state without a clip, falls back to.
        rig.Root.Transform.LocalScale = new Vector3(1.2f);
        var title = rig.Root.Transform.Find("Panel/Title")!.GetComponent<Swatch>()!;

        rig.Animator.Play("Open");
        rig.Step(10);
        Assert.Equal(0f, title.Alpha);

        rig.Animator.CrossFadeInFixedTime("Idle", 0.5f);
        // 15 of the fade's 30 frames give an even blend of rest and clip: (1.2 + 3) / 2 = 2.1 for
        // the scale, and 0.5 for an alpha between 1 and 0.
        rig.Step(15);
        Assert.Equal((1.2f + 3f) / 2f, rig.Scale.X, 1e-3f);
        Assert.Equal(0.5f, title.Alpha, 1e-3f);

        // One frame more than the fade needs, so rounding in the summed frame times cannot leave
        // it unfinished.
        rig.Step(16);
        Close.Equal(new Vector3(1.2f), rig.Scale);
        Assert.Equal(1f, title.Alpha);
    }

    [Fact]
    public void A_curve_whose_target_is_missing_is_reported_once_and_the_others_still_play()
    {
        // Two kinds of miss: the first path names no object, while the second finds Panel but no
        // component there that takes an alpha. Thirty frames must still log just one line for
        // each.
        var clip = new AnimationClip("Open", 1f)
            .Scale("Panel/Titel", (0, 0f), (1, 1f))
            .Alpha("Panel", (0, 0f), (1, 1f))
            .Scale("Panel", (0, 0f), (1, 1f));
        var rig = new Rig(Single(clip), Build);

        rig.Step(30);

        Close.Equal(new Vector3(0.5f), rig.Root.Transform.Find("Panel")!.LocalScale, 1e-3f);
        Assert.Equal(
            [
                "warning: Animator on 'root' cannot animate LocalScale at 'Panel/Titel' for clip 'Open': no such object, or nothing on it takes that property.",
                "warning: Animator on 'root' cannot animate Alpha at 'Panel' for clip 'Open': no such object, or nothing on it takes that property.",
            ],
            rig.Host.LogLines);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_property_set_from_outside_is_put_back_at_the_next_pose_even_while_the_pose_holds_still(bool looping)
    {
        var hold = new AnimationClip("Hold", 0.5f, looping)
            .Scale("", (0, 2f), (0.5f, 2f))
            .Rotation("Panel", (0, new Vector3(0f, 0f, 30f)), (0.5f, new Vector3(0f, 0f, 30f)))
            .Color("Badge", (0, Color.Red), (0.5f, Color.Red));
        var rig = new Rig(Single(hold), root =>
        {
            Build(root);
            root.Transform.Find("Badge")!.GameObject.AddComponent<SpriteRenderer>();
        });
        var panel = rig.Root.Transform.Find("Panel")!;
        var badge = rig.Root.Transform.Find("Badge")!.GetComponent<SpriteRenderer>()!;
        // 60 frames are twice the clip's length. Without looping the time is past the end and the
        // pose no longer changes, which is where skipping a write would leave the outside values
        // in place.
        rig.Step(60);
        // Taken from the animator's own output, so that the check below can ask for exact equality
        // after the rotation is written again.
        var rotation = panel.LocalRotation;

        rig.Root.Transform.LocalScale = Vector3.One;
        panel.LocalRotation = Quaternion.Identity;
        badge.Color = Color.Blue;
        rig.Step();

        Assert.Equal(new Vector3(2f), rig.Scale);
        Assert.Equal(rotation, panel.LocalRotation);
        Assert.Equal(Color.Red, badge.Color);
    }

    [Fact]
    public void A_new_controller_binds_and_writes_its_own_properties()
    {
        var grow = Single(new AnimationClip("Grow", 1f).Scale("", (0, 2f), (1, 2f)));
        var slide = Single(new AnimationClip("Slide", 1f).Position("Panel", (0, new Vector3(7f, 0f, 0f)), (1, new Vector3(7f, 0f, 0f))));
        var rig = new Rig(grow, Build);
        rig.Step(5);

        // The old controller had bound only the root's scale. Panel rests at x = 5, so reading 7
        // after one step shows that the new clip was bound and written at once.
        rig.Animator.Controller = slide;
        rig.Step();

        Assert.Equal(new Vector3(7f, 0f, 0f), rig.Root.Transform.Find("Panel")!.LocalPosition);
    }
}
