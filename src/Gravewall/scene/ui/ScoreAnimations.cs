/*
 * Holds three animator controllers, each built on first use and then shared by the animators that
 * the On methods add. A state and the trigger that enters it carry the same Canvas_Score name, and
 * the trigger works from any state. The impact and bump states fall back to Idle when their clip
 * ends, while the popup stays in its open or close state until the other trigger comes.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// The score bar's moves, started by triggers: the impact message pops and fades, the current score
/// bumps, the stage-start popup opens and closes. All run in real time, like the panels.
/// </summary>
public static class ScoreAnimations
{
    public const string Idle = "Idle";
    /// <summary>
    /// Clip lengths in seconds. Most later keys scale with them, but the impact's early keys, up to
    /// 0.35, are fixed times, so ImpactSeconds must stay well above that.
    /// </summary>
    public const float ImpactSeconds = 1.2f, BumpSeconds = 0.3f, PopupSeconds = 0.3f;

    private static readonly Lazy<AnimatorController> impact = new(() =>
    {
        var c = new AnimatorController("ImpactMsg");
        c.AddParameter(Canvas_Score.PopupOpen, AnimatorControllerParameterType.Trigger);
        // Alpha is 0 from start to end, which keeps the message invisible between impacts.
        var idle = c.AddState(Idle, new AnimationClip(Idle, 0.1f).Alpha("", (0f, 0f), (0.1f, 0f)));
        // The scale overshoots to 1.2 and settles by 0.35 s; the alpha holds at 1 until 0.84 s
        // (1.2 * 0.7), then fades to 0, matching Idle so the return shows no jump.
        var pop = c.AddState(Canvas_Score.PopupOpen, new AnimationClip(Canvas_Score.PopupOpen, ImpactSeconds)
            .Scale("", [(0f, 0.4f), (0.2f, 1.2f), (0.35f, 1f)], Ease.Out)
            .Alpha("", [(0f, 0f), (0.1f, 1f), (ImpactSeconds * 0.7f, 1f), (ImpactSeconds, 0f)]));
        // Exit time is a fraction of the clip, so 1 lets all of it play before the return.
        pop.AddTransition(idle).WithExitTime(1f);
        c.Layers[0].AddAnyStateTransition(pop).AddCondition(AnimatorConditionMode.If, Canvas_Score.PopupOpen);
        return c;
    });

    private static readonly Lazy<AnimatorController> bump = new(() =>
    {
        var c = new AnimatorController("ScoreUpdate");
        c.AddParameter(Canvas_Score.ScoreUpdate, AnimatorControllerParameterType.Trigger);
        // Idle needs no clip because the bump ends at scale 1, the label's resting size. The peak
        // of 1.3 comes at 0.12 s.
        var idle = c.AddState(Idle);
        var up = c.AddState(Canvas_Score.ScoreUpdate, new AnimationClip(Canvas_Score.ScoreUpdate, BumpSeconds)
            .Scale("", [(0f, 1f), (BumpSeconds * 0.4f, 1.3f), (BumpSeconds, 1f)], Ease.Out));
        up.AddTransition(idle).WithExitTime(1f);
        c.Layers[0].AddAnyStateTransition(up).AddCondition(AnimatorConditionMode.If, Canvas_Score.ScoreUpdate);
        return c;
    });

    /// <summary>The popup ends its close at scale 0, so while closed it neither shows nor takes a touch.</summary>
    private static readonly Lazy<AnimatorController> popup = new(() =>
    {
        var c = new AnimatorController("StageStart");
        c.AddParameter(Canvas_Score.PopupOpen, AnimatorControllerParameterType.Trigger);
        c.AddParameter(Canvas_Score.PopupClose, AnimatorControllerParameterType.Trigger);
        // No transition leads back here, so this state only covers the time before the first
        // trigger.
        c.AddState(Idle, new AnimationClip(Idle, 0.1f).Scale("", (0f, 0f), (0.1f, 0f)));
        var open = c.AddState(Canvas_Score.PopupOpen, new AnimationClip(Canvas_Score.PopupOpen, PopupSeconds)
            .Scale("", (0f, 0.7f), (PopupSeconds, 1f), Ease.OutBack)
            .Alpha("", (0f, 0f), (PopupSeconds * 0.6f, 1f)));
        // The alpha reaches 0 at 0.285 s, while the scale is still 0.85; the drop to scale 0 in
        // the last 0.015 s is therefore unseen.
        var close = c.AddState(Canvas_Score.PopupClose, new AnimationClip(Canvas_Score.PopupClose, PopupSeconds)
            .Scale("", [(0f, 1f), (PopupSeconds * 0.95f, 0.85f), (PopupSeconds, 0f)], Ease.In)
            .Alpha("", (0f, 1f), (PopupSeconds * 0.95f, 0f)));
        c.Layers[0].AddAnyStateTransition(open).AddCondition(AnimatorConditionMode.If, Canvas_Score.PopupOpen);
        c.Layers[0].AddAnyStateTransition(close).AddCondition(AnimatorConditionMode.If, Canvas_Score.PopupClose);
        return c;
    });

    public static Animator ImpactOn(GameObject target) => Add(target, impact.Value);
    public static Animator BumpOn(GameObject target) => Add(target, bump.Value);
    public static Animator PopupOn(GameObject target) => Add(target, popup.Value);

    /// <summary>
    /// Each call adds a new Animator, so call it once per object. The clips use an empty path, so
    /// they move the target itself.
    /// </summary>
    private static Animator Add(GameObject target, AnimatorController controller)
    {
        var animator = target.AddComponent<Animator>();
        animator.Controller = controller;
        // Unscaled time keeps the moves running while the time scale is 0.
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        return animator;
    }
}
