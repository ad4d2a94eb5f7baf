namespace Gravewall.Platform;

/// <summary>
/// Goes through a canvas in draw order: parents before children, siblings in order, skipping inactive
/// objects and disabled graphics. Drawing and pointer tests share it, so what takes the pointer is
/// exactly what is seen on top.
/// </summary>
internal static class CanvasWalk
{
    public static void Run(Canvas canvas, in CanvasProjection projection, ICanvasVisitor visitor) =>
        Visit(canvas.Transform, GroupState.Of(canvas.Transform.Parent), null, projection, visitor);

    private static void Visit(Transform t, GroupState above, ScreenRect? clip, in CanvasProjection projection, ICanvasVisitor visitor)
    {
        var go = t.GameObject;
        if (!go.ActiveSelf || t is not RectTransform rect)
            return;
        var groups = above.Under(go);

        bool clips = go.GetComponent<RectMask2D>() is { Enabled: true };
        if (clips)
        {
            var area = projection.Bounds(rect, rect.LocalRect);
            clip = clip is { } outer ? outer.Intersect(area) : area;
            visitor.PushClip(clip.Value);
        }

        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Graphic { IsAlive: true, Enabled: true } graphic)
                visitor.Visit(graphic, groups, clip);

        for (int i = 0; i < t.ChildCount; i++)
            Visit(t.GetChild(i), groups, clip, projection, visitor);

        if (clips)
            visitor.PopClip();
    }
}
