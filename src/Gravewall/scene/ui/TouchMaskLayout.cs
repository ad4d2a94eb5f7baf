using Gravewall.Platform;

namespace Gravewall;

/// <summary>Builds <c>Canvas_TouchMask</c>: the touch surface under every other window.</summary>
public static class TouchMaskLayout
{
    public static void Build(Transform root)
    {
        var canvas = UiFactory.ScreenCanvas(nameof(Canvas_TouchMask), WindowOrder.TouchMask, root);
        // Invisible but hit-testable: it takes every touch the buttons above leave.
        UiFactory.Image(UiFactory.Node("Mask", canvas.Transform), Color.Clear, raycastTarget: true);
        canvas.GameObject.AddComponent<Canvas_TouchMask>();
    }
}
