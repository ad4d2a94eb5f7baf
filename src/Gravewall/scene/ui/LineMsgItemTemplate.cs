using Gravewall.Platform;

namespace Gravewall;

/// <summary>One message of the line-message feed: a dark strip with the text in the middle.</summary>
public static class LineMsgItemTemplate
{
    public static readonly Template Template = new("Canvas_LineMsgItem", () =>
    {
        var row = UiFactory.Node("Canvas_LineMsgItem", null, size: new Vector2(0f, 72f));
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 72f;
        var item = row.GameObject.AddComponent<Canvas_LineMsgItem>();
        item.CanvasGroup_Cg = row.GameObject.AddComponent<CanvasGroup>();
        UiFactory.Image(row, UiPalette.Panel, UiFactory.PanelTexture);
        item.Text_Msg = UiFactory.Label(UiFactory.Node("Text_Msg", row, size: new Vector2(-20f, -8f)), "", UiPalette.BodySize, UiPalette.Text);
        return row.GameObject;
    });
}
