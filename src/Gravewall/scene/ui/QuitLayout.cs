/*
 * Lays out the quit question and hands both buttons and the animator to Canvas_Quit through its
 * fields. It attaches no listeners itself.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>Builds <c>Canvas_Quit</c>: the question with Yes and No.</summary>
public static class QuitLayout
{
    public static void Build(Transform root)
    {
        var (canvas, panel) = WindowFrames.Panel(nameof(Canvas_Quit), WindowOrder.Panels, root, new Vector2(420f, 300f));
        var window = canvas.GameObject.AddComponent<Canvas_Quit>();
        WindowFrames.Title(panel, Words.Pair("QUIT", "종료"));
        UiFactory.Label(UiFactory.Node("Text_Msg", panel, new Vector2(0.06f, 0.45f), new Vector2(0.94f, 0.76f)),
            Words.Pair("Quit the game?", "게임을 종료할까요?"), UiPalette.BodySize, UiPalette.Text);
        // The anchors mirror each other around the middle: 0.42 of 420 puts the centres 176.4
        // units apart, which leaves 16.4 between two buttons 160 wide. A narrower panel or wider
        // buttons use up that gap.
        window.BTN_No = UiFactory.Button(UiFactory.At("BTN_No", panel, new Vector2(0.29f, 0.22f), new Vector2(160f, 64f)), Words.Pair("No", "아니요"), UiPalette.ButtonAlt);
        window.BTN_Ok = UiFactory.Button(UiFactory.At("BTN_Ok", panel, new Vector2(0.71f, 0.22f), new Vector2(160f, 64f)), Words.Pair("Yes", "예"), UiPalette.ButtonDanger);
        window.animator = WindowAnimations.AddTo(canvas.GameObject);
    }
}
