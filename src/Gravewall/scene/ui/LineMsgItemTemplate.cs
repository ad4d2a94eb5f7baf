using Gravewall.Platform;

namespace Gravewall;

/// <summary>One message of the line-message feed: a dark, rimmed strip with the text in the middle.</summary>
public static class LineMsgItemTemplate
{
    public static readonly Template Template = new("Canvas_LineMsgItem", () =>
    {
        var row = UiFactory.Node("Canvas_LineMsgItem", null, size: new Vector2(0f, 72f));
        // As tall at least as two lines, so a crowded feed never squeezes one message into the next.
        var size = row.GameObject.AddComponent<LayoutElement>();
        size.PreferredHeight = size.MinHeight = 72f;
        var item = row.GameObject.AddComponent<Canvas_LineMsgItem>();
        item.CanvasGroup_Cg = row.GameObject.AddComponent<CanvasGroup>();
        // A rim sets a message apart from the shop panel it may lie on, which has the same dark fill.
        UiFactory.Image(row, UiPalette.PanelEdge, UiFactory.PanelTexture);
        UiFactory.Image(UiFactory.Node("Fill", row, size: new Vector2(-4f, -4f)), UiPalette.Panel, UiFactory.PanelTexture);
        item.Text_Msg = UiFactory.Label(UiFactory.Node("Text_Msg", row, size: new Vector2(-20f, -8f)), "", UiPalette.BodySize, UiPalette.Text);
        return row.GameObject;
    });
}
