using Gravewall.Platform;

namespace Gravewall;

/// <summary>Builds <c>Canvas_LineMsg</c>: the feed that stacks line messages from the top of its box.</summary>
public static class LineMsgLayout
{
    public static void Build(Transform root)
    {
        var canvas = UiFactory.ScreenCanvas(nameof(Canvas_LineMsg), WindowOrder.LineMsg, root);
        var feed = canvas.GameObject.AddComponent<Canvas_LineMsg>();
        var content = UiFactory.Node("Content", canvas.Transform, new Vector2(0.08f, 0.35f), new Vector2(0.92f, 0.62f), pivot: new Vector2(0.5f, 1f));
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 8f;
        layout.ChildForceExpandHeight = false;
        layout.ChildAlignment = TextAlign.UpperCenter;
        feed.ContentTransform = content;
        feed.itemTemplate = LineMsgItemTemplate.Template;
    }
}
