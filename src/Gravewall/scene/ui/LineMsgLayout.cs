using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// Builds <c>Canvas_LineMsg</c>: the feed, in a band under the top bar that clips it. The newest
/// message sits at the band's foot and older ones move up and out, so the band never spreads over
/// the rows of the item shop below it and messages never overlap one another.
/// </summary>
public static class LineMsgLayout
{
    /// <summary>Room for two messages: from the top bar down to just above the shop's first row.</summary>
    private const float BandTop = InGameLayout.TopBarHeight + 8f, BandHeight = 160f;

    public static void Build(Transform root)
    {
        var canvas = UiFactory.ScreenCanvas(nameof(Canvas_LineMsg), WindowOrder.LineMsg, root);
        var feed = canvas.GameObject.AddComponent<Canvas_LineMsg>();
        var band = UiFactory.Node("Band", canvas.Transform, new Vector2(0.06f, 1f), new Vector2(0.94f, 1f),
            new Vector2(0f, BandHeight), new Vector2(0f, -BandTop - BandHeight / 2f));
        band.GameObject.AddComponent<RectMask2D>();
        var content = UiFactory.Node("Content", band, new Vector2(0f, 0f), new Vector2(1f, 0f), pivot: new Vector2(0.5f, 0f));
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 8f;
        layout.ChildForceExpandHeight = false;
        layout.ChildAlignment = TextAlign.LowerCenter;
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        feed.ContentTransform = content;
        feed.itemTemplate = LineMsgItemTemplate.Template;
    }
}
