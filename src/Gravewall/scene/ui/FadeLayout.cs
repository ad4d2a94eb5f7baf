using Gravewall.Platform;

namespace Gravewall;

/// <summary>Builds <c>Canvas_Fade</c>: a black mask over the whole screen, clear until a fade darkens it.</summary>
public static class FadeLayout
{
    public static void Build(Transform root)
    {
        var canvas = UiFactory.ScreenCanvas(nameof(Canvas_Fade), WindowOrder.Fade, root);
        var fade = canvas.GameObject.AddComponent<Canvas_Fade>();
        // It takes the pointer, so nothing is pressed through a fade.
        fade.IMG_FadeMask = UiFactory.Image(UiFactory.Node("IMG_FadeMask", canvas.Transform), Color.Black.WithAlpha(0f), raycastTarget: true);
    }
}
