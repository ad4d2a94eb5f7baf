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

    /// <summary>Size of a sliced image's corners, in canvas units.</summary>
    public float SliceBorder { get; set; } = 16f;

    /// <summary>How much of the picture's width and height each corner of a sliced image takes, 0 to 0.5.</summary>
    public float SliceFraction { get; set; } = 0.25f;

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

        if (Type == ImageType.Sliced && texture is not null)
        {
            PaintSliced(painter, element, area, texture, color);
            return;
        }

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

    private void PaintSliced(CanvasPainter painter, RectTransform element, Rect area, Texture texture, Color color)
    {
        float b = MathF.Max(0f, MathF.Min(SliceBorder, MathF.Min(area.Width, area.Height) * 0.5f));
        float t = Math.Clamp(SliceFraction, 0f, 0.5f);
        Span<float> xs = [area.X, area.X + b, area.XMax - b, area.XMax];
        Span<float> ys = [area.Y, area.Y + b, area.YMax - b, area.YMax];
        Span<float> us = [0f, t, 1f - t, 1f];
        // Texture rows run from the top: the bottom edge samples v = 1.
        Span<float> vs = [1f, 1f - t, t, 0f];
        for (int row = 0; row < 3; row++)
            for (int col = 0; col < 3; col++)
            {
                var piece = new Rect(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                if (piece.Width > 0f && piece.Height > 0f)
                    painter.Quad(element, piece, texture, color, us[col], us[col + 1], vs[row], vs[row + 1]);
            }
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
