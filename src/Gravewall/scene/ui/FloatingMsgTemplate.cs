using Gravewall.Platform;

namespace Gravewall;

/// <summary>The floating text popup: a world-space canvas whose text pops up and drifts.</summary>
public static class FloatingMsgTemplate
{
    /// <summary>World units per canvas unit of a popup: 34-unit text is about a fifth of a cell high.</summary>
    public const float Scale = 0.004f;

    public static readonly Template Template = new("FloatingMsg", () =>
    {
        var go = new GameObject("FloatingMsg", withRectTransform: true) { Layer = GameLayers.UI };
        var rect = (RectTransform)go.Transform;
        rect.SizeDelta = new Vector2(200f, 60f);
        go.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
        go.Transform.LocalScale = new Vector3(Scale);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.SortingOrder = 100;
        var overlay = go.AddComponent<FloatingTextOverlay>();
        overlay.canvas = canvas;
        overlay.rCanvas = rect;
        overlay.rAniParent = UiFactory.Node("AniParent", rect);
        // The popup's move plays on a child, so it never fights the placement of the moving parent.
        var pop = UiFactory.Node(FloatingTextAnimation.PopPath, overlay.rAniParent);
        overlay.Text_Msg = UiFactory.Label(UiFactory.Node("Text_Msg", pop), "", 34f, UiPalette.Gold, wrap: false);
        overlay.Animator_TextMsg = go.AddComponent<Animator>();
        overlay.Animator_TextMsg.Controller = FloatingTextAnimation.Controller;
        return go;
    });
}
