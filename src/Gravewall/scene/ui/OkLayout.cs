/*
 * Assembles the notice under the given root: WindowFrames supplies the canvas and panel, Canvas_Ok
 * goes on the canvas object, and the texts and button are anchored by fractions of the panel.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>Builds <c>Canvas_Ok</c>: a notice with a tip and an OK button that closes it.</summary>
public static class OkLayout
{
    public static void Build(Transform root)
    {
        var (canvas, panel) = WindowFrames.Panel(nameof(Canvas_Ok), WindowOrder.Ok, root, new Vector2(440f, 320f));
        var window = canvas.GameObject.AddComponent<Canvas_Ok>();
        WindowFrames.Title(panel, Words.Pair("NOTICE", "알림"));
        UiFactory.Label(UiFactory.Node("Text_Msg", panel, new Vector2(0.06f, 0.4f), new Vector2(0.94f, 0.78f)), E_TextInfo.ItemUseful, UiPalette.BodySize, UiPalette.Text);
        var ok = UiFactory.Button(UiFactory.At("Button_Ok", panel, new Vector2(0.5f, 0.2f), new Vector2(180f, 64f)), E_TextInfo.ButtonConfirm, UiPalette.Button);
        // The button is not stored on the window, so this listener, which captures the window just
        // built, does the closing.
        ok.OnClick.AddListener(() =>
        {
            window.Hide();
            SM.inst.PlaySfx_BtnClick();
        });
    }
}
