/*
 * Supplies the shared animator controller that makes a floating text popup grow, rise and fade; it
 * is built on first use.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>The popup's one move: it pops up, drifts up the board and fades out.</summary>
public static class FloatingTextAnimation
{
    public const float Seconds = 0.9f;
    public const string PopPath = "Pop";

    private static readonly Lazy<AnimatorController> controller = new(() =>
    {
        var c = new AnimatorController("FloatingText");
        // Paths start at the Animator's object, so the popup must nest AniParent, Pop and
        // Text_Msg; the text stays opaque until 0.54 s, then fades until 0.9 s.
        c.AddState(DM.strPopupText01, new AnimationClip(DM.strPopupText01, Seconds)
            .Scale("AniParent/" + PopPath, [(0f, 0.3f), (0.15f, 1.25f), (0.3f, 1f)], Ease.Out)
            .Position("AniParent/" + PopPath, (0f, Vector3.Zero), (Seconds, new Vector3(0f, 40f, 0f)), Ease.Out)
            .Alpha("AniParent/" + PopPath + "/Text_Msg", [(0f, 1f), (Seconds * 0.6f, 1f), (Seconds, 0f)]));
        return c;
    });

    public static AnimatorController Controller => controller.Value;
}
