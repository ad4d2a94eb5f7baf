namespace Gravewall.Platform;

/// <summary>A picture, or a plain colour without one, filling its rectangle.</summary>
public sealed class Image : Graphic
{
    private float fillAmount = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>Drawn when no sprite is set.</summary>
    public Texture? Texture { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>How much of a filled image shows, from its left edge.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>Keeps the picture's proportions, shrinking it inside the rectangle toward the pivot.</summary>
    public bool PreserveAspect { get; set; }

    public Texture? MainTexture => Sprite?.Texture ?? Texture;

    internal override void Paint(CanvasPainter painter, float groupAlpha)
    {
        var color = DrawColor(groupAlpha);
        if (color.A <= 0f)
            return;
        var element = RectTransform;
        var area = element.LocalRect;
        var texture = MainTexture;
        if (PreserveAspect && texture is not null)
            area = Fit(area, (float)texture.Width / texture.Height, element.Pivot);

        float uTo = 1f;
        if (Type == ImageType.Filled)
        {
            if (fillAmount <= 0f)
                return;
            uTo = fillAmount;
            area = area with { Width = area.Width * fillAmount };
        }
        painter.Quad(element, area, texture, color, 0f, uTo);
    }

    private static Rect Fit(Rect area, float aspect, Vector2 pivot)
    {
        if (area.Width <= 0f || area.Height <= 0f)
            return area;
        if (area.Width / area.Height > aspect)
        {
            float width = area.Height * aspect;
            return area with { X = area.X + (area.Width - width) * pivot.X, Width = width };
        }
        float height = area.Width / aspect;
        return area with { Y = area.Y + (area.Height - height) * pivot.Y, Height = height };
    }
}
