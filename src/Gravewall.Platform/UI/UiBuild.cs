namespace Gravewall.Platform;

/// <summary>Building blocks for screens made in code: plain elements, pictures and labels with the usual settings.</summary>
public static class UiBuild
{
    /// <summary>A plain element stretched over its parent, or placed by anchors when given; sizes are in canvas units.</summary>
    public static RectTransform Node(string name, Transform? parent, Vector2? anchorMin = null, Vector2? anchorMax = null,
        Vector2? size = null, Vector2? position = null, Vector2? pivot = null)
    {
        var go = new GameObject(name, withRectTransform: true);
        if (parent is not null)
            go.Transform.SetParent(parent, worldPositionStays: false);
        var rect = (RectTransform)go.Transform;
        rect.AnchorMin = anchorMin ?? Vector2.Zero;
        rect.AnchorMax = anchorMax ?? anchorMin ?? Vector2.One;
        rect.Pivot = pivot ?? new Vector2(0.5f, 0.5f);
        rect.SizeDelta = size ?? Vector2.Zero;
        rect.AnchoredPosition = position ?? Vector2.Zero;
        return rect;
    }

    public static Image Image(RectTransform rect, Color color, Texture? texture = null, bool raycastTarget = false)
    {
        var image = rect.GameObject.AddComponent<Image>();
        image.Color = color;
        image.Texture = texture;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    /// <summary>A label that lets the pointer through to what is under it.</summary>
    public static Text Label(RectTransform rect, string content, float size, Color color, TextAlign align = TextAlign.MiddleCenter, bool wrap = true)
    {
        var label = rect.GameObject.AddComponent<Text>();
        label.Content = content;
        label.FontSize = size;
        label.Color = color;
        label.Alignment = align;
        label.Wrap = wrap;
        label.RaycastTarget = false;
        return label;
    }
}
