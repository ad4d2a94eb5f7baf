using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// The open and close moves of the game's panels: the window's "Panel" pops in and fades, and falls
/// back and fades out. They run in real time, so panels work while the game is paused.
/// </summary>
public static class WindowAnimations
{
    public const string PanelPath = "Panel";
    public const float OpenSeconds = 0.3f;
    public const float CloseSeconds = 0.3f;

    private static readonly Lazy<AnimatorController> openClose = new(() =>
    {
        var c = new AnimatorController("Window");
        c.AddState(DM.strOpen, new AnimationClip(DM.strOpen, OpenSeconds)
            .Scale(PanelPath, (0f, 0.82f), (OpenSeconds, 1f), Ease.OutBack)
            .Alpha(PanelPath, (0f, 0f), (OpenSeconds * 0.6f, 1f)));
        c.AddState(DM.strClose, new AnimationClip(DM.strClose, CloseSeconds)
            .Scale(PanelPath, (0f, 1f), (CloseSeconds, 0.86f), Ease.In)
            .Alpha(PanelPath, (0f, 1f), (CloseSeconds, 0f)));
        return c;
    });

    public static AnimatorController OpenClose => openClose.Value;

    /// <summary>An animator for a window whose panel child is named <see cref="PanelPath"/>.</summary>
    public static Animator AddTo(GameObject window)
    {
        var animator = window.AddComponent<Animator>();
        animator.Controller = OpenClose;
        animator.UpdateMode = AnimatorUpdateMode.UnscaledTime;
        return animator;
    }
}
