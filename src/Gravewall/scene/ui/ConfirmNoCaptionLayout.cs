/*
 * Gets a dialog and its panel from WindowFrames.Dialog, then adds the message label, left empty
 * here and reached later through the dialog's Text_Msg.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>Builds <c>Canvas_ConfirmNoCaption</c>: a message over up to three buttons.</summary>
public static class ConfirmNoCaptionLayout
{
    public static void Build(Transform root)
    {
        var (dialog, panel) = WindowFrames.Dialog<Canvas_ConfirmNoCaption>(nameof(Canvas_ConfirmNoCaption), root);
        dialog.Text_Msg = UiFactory.Label(UiFactory.Node("Text_Msg", panel, new Vector2(0.06f, 0.4f), new Vector2(0.94f, 0.92f)), "", UiPalette.BodySize, UiPalette.Text);
    }
}
