using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// The frame-rate overlay: a small read-out at the top right, under the score bar and clear of the item
/// messages on the left, drawn over every window. Built hidden; it measures from the first frame.
/// </summary>
public static class FrameCounterBuilder
{
    /// <summary>Over every window, dialogs included: it is a tool for looking at them.</summary>
    public const int SortingOrder = 1000;

    public static readonly Color Reading = Color.FromBytes(150, 232, 120);

    public static GameObject Build()
    {
        var go = new GameObject(nameof(OrnFrameCounter));
        var canvas = UiFactory.ScreenCanvas(OrnFrameCounter.CanvasName, SortingOrder, go.Transform);
        var t = canvas.Transform;
        var corner = new Vector2(1f, 1f);
        var size = new Vector2(120f, 32f);
        var at = new Vector2(-8f, -84f);

        UiFactory.Image(UiFactory.Node("Panel", t, corner, corner, size, at, corner), UiPalette.Panel.WithAlpha(0.85f), UiFactory.PanelTexture);
        UiFactory.Label(UiFactory.Node("Caption", t, corner, corner, size - new Vector2(20f, 0f), at - new Vector2(10f, 0f), corner),
            "FPS", UiPalette.SmallSize, UiPalette.TextDim, TextAlign.MiddleLeft, outline: false, wrap: false);
        UiFactory.Label(UiFactory.Node("TextFrameCount", t, corner, corner, size - new Vector2(20f, 0f), at - new Vector2(10f, 0f), corner),
            "--", UiPalette.SmallSize, Reading, TextAlign.MiddleRight, outline: false, wrap: false);
        UiFactory.Label(UiFactory.Node("TextMsg", t, corner, corner, new Vector2(400f, 60f), at - new Vector2(0f, 38f), corner),
            "", UiPalette.SmallSize, UiPalette.Text, TextAlign.UpperRight);
        canvas.GameObject.SetActive(false);

        var counter = go.AddComponent<OrnFrameCounter>();
        counter.bAutoStart = true;
        return go;
    }
}
