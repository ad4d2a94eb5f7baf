/*
 * Builds one animator controller on first use and hands the same instance to every model. Build
 * creates the idle state first, because Returning links each one-shot move back to it, then adds
 * the loops, the moves and the deaths. Stride makes the two gaits from a period and a swing, and
 * Death adds the shared fade to a clip. The clips find their targets by the path constants, so
 * these must match the child names the models give their rig.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// The zombie animator: idle and walk loops, appear, attack, hurt and scream moves that return to
/// idle when they end, and three deaths that stay. Every model shares it; clips move the parts by path.
/// </summary>
public static class ZombieAnimations
{
    public const string Rig = "Rig", Head = "Rig/Head", Body = "Rig/Body", ArmL = "Rig/ArmL", ArmR = "Rig/ArmR";

    /// <summary>
    /// Shared state: a change made to the controller after this reaches every zombie that uses it.
    /// </summary>
    private static readonly Lazy<AnimatorController> controller = new(Build);

    public static AnimatorController Controller => controller.Value;

    /// <summary>
    /// The models lie in their own XY plane, so a turn about Z keeps the parts flat in it.
    /// </summary>
    private static Vector3 Z(float degrees) => new(0f, 0f, degrees);

    private static AnimatorController Build()
    {
        var c = new AnimatorController("Zombie");
        c.AddParameter("BaseLayerAnimId", AnimatorControllerParameterType.Int);

        // The first and last keys of each track are equal, so the loop restarts without a jump.
        // The arms take opposite signs and swing as mirror images.
        var idle = c.AddState("Idle", new AnimationClip("Idle", 1.2f, loop: true)
            .Position(Rig, [(0f, Vector3.Zero), (0.6f, new Vector3(0f, 0.008f, 0f)), (1.2f, Vector3.Zero)], Ease.InOut)
            .Rotation(Head, [(0f, Z(-4f)), (0.6f, Z(4f)), (1.2f, Z(-4f))], Ease.InOut)
            .Rotation(ArmL, [(0f, Z(-3f)), (0.6f, Z(3f)), (1.2f, Z(-3f))], Ease.InOut)
            .Rotation(ArmR, [(0f, Z(3f)), (0.6f, Z(-3f)), (1.2f, Z(3f))], Ease.InOut));
        idle.AddBehaviour(new EnterIdle());

        // Run is the same stride with a shorter period and a wider swing: 0.32 s and 12 degrees
        // against 0.5 s and 7.
        c.AddState("Walk", Stride("Walk", 0.5f, 7f));
        c.AddState("Run", Stride("Run", 0.32f, 12f));

        Returning(c, idle, new AnimationClip("Appear_A", 0.4f).Scale(Rig, (0f, 0f), (0.4f, 1f), Ease.OutBack));
        // Only the body fades in, done at 0.3 s, while the rig rises until 0.4 s.
        Returning(c, idle, new AnimationClip("Appear_B", 0.4f)
            .Position(Rig, (0f, new Vector3(0f, -0.1f, 0f)), (0.4f, Vector3.Zero), Ease.OutBack).Alpha(Body, (0f, 0f), (0.3f, 1f)));
        Returning(c, idle, new AnimationClip("Appear_C", 0.5f)
            .Rotation(Rig, (0f, Z(180f)), (0.5f, Z(0f)), Ease.Out).Scale(Rig, (0f, 0.2f), (0.5f, 1f), Ease.OutBack));

        Returning(c, idle, new AnimationClip("Attack_A", 0.5f)
            .Rotation(ArmL, [(0f, Z(0f)), (0.2f, Z(-35f)), (0.5f, Z(0f))], Ease.InOut)
            .Rotation(ArmR, [(0f, Z(0f)), (0.2f, Z(35f)), (0.5f, Z(0f))], Ease.InOut)
            .Position(Rig, [(0f, Vector3.Zero), (0.2f, new Vector3(0f, -0.03f, 0f)), (0.5f, Vector3.Zero)], Ease.InOut));
        Returning(c, idle, new AnimationClip("Attack_B", 0.45f)
            .Rotation(ArmR, [(0f, Z(0f)), (0.15f, Z(-50f)), (0.45f, Z(0f))], Ease.Out)
            .Rotation(Rig, [(0f, Z(0f)), (0.15f, Z(8f)), (0.45f, Z(0f))], Ease.Out));
        Returning(c, idle, new AnimationClip("Attack_Bite", 0.4f)
            .Position(Head, [(0f, Vector3.Zero), (0.12f, new Vector3(0f, -0.04f, 0f)), (0.4f, Vector3.Zero)], Ease.Out)
            .Scale(Head, [(0f, 1f), (0.12f, 1.15f), (0.4f, 1f)], Ease.Out));
        // A shake that dies down: 0.025 right, 0.02 left, 0.01 right, then rest.
        Returning(c, idle, new AnimationClip("Damaged_A", 0.35f)
            .Position(Rig, [(0f, Vector3.Zero), (0.05f, new Vector3(0.025f, 0f, 0f)), (0.12f, new Vector3(-0.02f, 0f, 0f)), (0.2f, new Vector3(0.01f, 0f, 0f)), (0.35f, Vector3.Zero)]));
        Returning(c, idle, new AnimationClip("Damaged_B", 0.4f)
            .Rotation(Head, [(0f, Z(0f)), (0.08f, Z(-18f)), (0.4f, Z(0f))], Ease.Out)
            .Position(Head, [(0f, Vector3.Zero), (0.08f, new Vector3(0f, 0.03f, 0f)), (0.4f, Vector3.Zero)], Ease.Out));
        // The arms stay raised from 0.2 to 0.55 s while the head swells to 1.25 twice.
        Returning(c, idle, new AnimationClip("Scream", 0.7f)
            .Scale(Head, [(0f, 1f), (0.15f, 1.25f), (0.3f, 1.15f), (0.45f, 1.25f), (0.7f, 1f)], Ease.InOut)
            .Rotation(ArmL, [(0f, Z(0f)), (0.2f, Z(40f)), (0.55f, Z(40f)), (0.7f, Z(0f))], Ease.InOut)
            .Rotation(ArmR, [(0f, Z(0f)), (0.2f, Z(-40f)), (0.55f, Z(-40f)), (0.7f, Z(0f))], Ease.InOut));

        // Deaths skip Returning and so get no way back to idle. The fall ends at 0.5 s, but the
        // clip lasts 1.2 s to give the fade in Death its full time.
        c.AddState("Death_A", Death("Death_A", new AnimationClip("Death_A", 1.2f).Rotation(Rig, (0f, Z(0f)), (0.5f, Z(90f)), Ease.In)));
        c.AddState("Death_B", Death("Death_B", new AnimationClip("Death_B", 1.2f).Scale(Rig, (0f, 1f), (0.8f, 0.3f), Ease.In)));
        c.AddState("Death_C", Death("Death_C", new AnimationClip("Death_C", 1.2f)
            .Position(Head, [(0f, Vector3.Zero), (0.25f, new Vector3(0.02f, 0.09f, 0f)), (0.7f, new Vector3(0.06f, -0.05f, 0f))], Ease.Out)
            .Rotation(Head, (0f, Z(0f)), (0.7f, Z(-120f)), Ease.Out)
            .Rotation(Rig, (0f, Z(0f)), (0.6f, Z(25f)), Ease.Out)
            .Scale(Rig, (0f, 1f), (1.2f, 0.85f))));
        return c;
    }

    /// <summary>
    /// The arms are children of the rig and turn against it by twice its angle. In Walk the rig
    /// starts at -3.5 degrees and the arms at 7, so they show 3.5 the other way; half a period
    /// later all signs are swapped. The rig bobs up twice per period, once for each step: at 0.125
    /// s and 0.375 s in Walk.
    /// </summary>
    private static AnimationClip Stride(string name, float period, float swing)
    {
        float half = period / 2f;
        return new AnimationClip(name, period, loop: true)
            .Rotation(Rig, [(0f, Z(-swing * 0.5f)), (half, Z(swing * 0.5f)), (period, Z(-swing * 0.5f))], Ease.InOut)
            .Rotation(ArmL, [(0f, Z(swing)), (half, Z(-swing)), (period, Z(swing))], Ease.InOut)
            .Rotation(ArmR, [(0f, Z(swing)), (half, Z(-swing)), (period, Z(swing))], Ease.InOut)
            .Position(Rig, [(0f, Vector3.Zero), (half / 2f, new Vector3(0f, 0.012f, 0f)), (half, Vector3.Zero), (half * 1.5f, new Vector3(0f, 0.012f, 0f)), (period, Vector3.Zero)]);
    }

    /// <summary>Every death also fades the whole model out and darkens it before the item goes.</summary>
    private static AnimationClip Death(string name, AnimationClip clip)
    {
        // The colour goes on the four parts, since the rig itself has no sprite. The tracks are
        // added to the given clip in place, and their end at 1.2 s must not lie past the clip's
        // length or the model would not fade out fully.
        foreach (var part in new[] { Head, Body, ArmL, ArmR })
            clip.Color(part, (0f, Color.White), (1.2f, Color.FromBytes(90, 90, 90, 0)));
        _ = name;
        return clip;
    }

    /// <summary>
    /// Registers the clip under its own name, so clip names must be distinct within the controller.
    /// Leaving at exit time 1 lets the move play to its end before a 0.1 s blend into idle.
    /// </summary>
    private static void Returning(AnimatorController c, AnimatorState idle, AnimationClip clip)
    {
        var state = c.AddState(clip.Name, clip);
        state.AddTransition(idle).WithExitTime(1f).WithDuration(0.1f);
    }
}
