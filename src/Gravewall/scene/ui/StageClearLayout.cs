/*
 * Builds the window shown for a cleared stage and passes its message label, three buttons and
 * animator to Canvas_StageClear, attaching no listeners here.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>Builds <c>Canvas_StageClear</c>: the message with Home, Next and Rate.</summary>
public static class StageClearLayout
{
    public static void Build(Transform root)
    {
        var (canvas, panel) = WindowFrames.Panel(nameof(Canvas_StageClear), WindowOrder.Panels, root, new Vector2(460f, 400f));
        var window = canvas.GameObject.AddComponent<Canvas_StageClear>();
        WindowFrames.Title(panel, Words.Pair("STAGE CLEAR", "스테이지 클리어"));
        window.TXT_Msg = UiFactory.Label(UiFactory.Node("TXT_Msg", panel, new Vector2(0.05f, 0.4f), new Vector2(0.95f, 0.76f)), "Clear!", UiPalette.BodySize, UiPalette.Text);
        // The three centres are 0.3 of 460, or 138 units, apart, so buttons 124 wide leave gaps of
        // 14 and a margin of 30 at each side. A fourth button would need new sizes.
        window.BTN_Home = UiFactory.Button(UiFactory.At("BTN_Home", panel, new Vector2(0.2f, 0.18f), new Vector2(124f, 60f)), E_TextInfo.ButtonHome, UiPalette.ButtonAlt);
        window.BTN_Next = UiFactory.Button(UiFactory.At("BTN_Next", panel, new Vector2(0.5f, 0.18f), new Vector2(124f, 60f)), Words.Pair("Next", "다음"), UiPalette.Button);
        window.BTN_Assemetment = UiFactory.Button(UiFactory.At("BTN_Assemetment", panel, new Vector2(0.8f, 0.18f), new Vector2(124f, 60f)), E_TextInfo.ButtonRating, UiPalette.ButtonAlt);
        window.ANI_Animator = WindowAnimations.AddTo(canvas.GameObject);
    }
}
