/*
 * Gets a dialog and its panel from WindowFrames.Dialog, then adds an empty caption and message
 * label and hands them to the dialog.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>Builds <c>Canvas_ConfirmWithCaption</c>: a caption and a message over up to three buttons.</summary>
public static class ConfirmWithCaptionLayout
{
    public static void Build(Transform root)
    {
        var (dialog, panel) = WindowFrames.Dialog<Canvas_ConfirmWithCaption>(nameof(Canvas_ConfirmWithCaption), root);
        dialog.Text_Caption = UiFactory.Label(UiFactory.Node("Text_Caption", panel, new Vector2(0.06f, 0.76f), new Vector2(0.94f, 0.95f)), "", UiPalette.TitleSize, UiPalette.Gold);
        // The message ends at 0.76, where the caption begins, so moving one edge means moving the
        // other.
        dialog.Text_Msg = UiFactory.Label(UiFactory.Node("Text_Msg", panel, new Vector2(0.06f, 0.4f), new Vector2(0.94f, 0.76f)), "", UiPalette.BodySize, UiPalette.Text);
    }
}
