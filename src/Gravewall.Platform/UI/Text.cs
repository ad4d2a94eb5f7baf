namespace Gravewall.Platform;

/// <summary>A label laid out in its rectangle; sizes are in canvas units and scale with the canvas.</summary>
public sealed class Text : Graphic, ILayoutElement
{
    private string content = "";
    private int? number;
    private string numberPrefix = "";

    /// <summary>What the label says (a member cannot share the class's name, hence not "Text").</summary>
    public string Content
    {
        get
        {
            if (number is { } n)
            {
                content = numberPrefix + n.ToString(System.Globalization.CultureInfo.InvariantCulture);
                number = null;
            }
            return content;
        }
        set
        {
            content = value ?? "";
            number = null;
        }
    }

    /// <summary>
    /// Shows a whole number, after <paramref name="prefix"/>. Its digits are written out only when the label
    /// is next read (drawn, measured), so a number that changes many times a frame, or in a run that draws
    /// nothing, makes no garbage.
    /// </summary>
    public void SetNumber(int value, string prefix = "")
    {
        number = value;
        numberPrefix = prefix;
    }

    /// <summary>Line height in canvas units.</summary>
    public float FontSize { get; set; } = 14f;

    public TextAlign Alignment { get; set; } = TextAlign.UpperLeft;

    /// <summary>Breaks lines to fit the rectangle's width; without it each line runs as long as it is.</summary>
    public bool Wrap { get; set; } = true;

    /// <summary>The width of the longest line, unwrapped.</summary>
    public float PreferredWidth
    {
        get
        {
            float widest = 0f;
            foreach (var line in TextLines.Break(Content, float.MaxValue, wrap: false, Width))
                widest = MathF.Max(widest, Width(line));
            return widest;
        }
    }

    /// <summary>The height of all lines, wrapped at the rectangle's current width when <see cref="Wrap"/> is on.</summary>
    public float PreferredHeight =>
        TextLines.BlockHeight(TextLines.Break(Content, RectTransform.LocalRect.Width, Wrap, Width).Count, FontSize);

    float ILayoutElement.MinWidth => 0f;
    float ILayoutElement.FlexibleWidth => -1f;
    float ILayoutElement.MinHeight => 0f;
    float ILayoutElement.FlexibleHeight => -1f;
    int ILayoutElement.LayoutPriority => 0;

    private float Width(string line) => Engine.Current.TextMeasurer.Measure(line, FontSize).X;

    internal override void Paint(CanvasPainter painter, float groupAlpha)
    {
        var color = DrawColor(groupAlpha);
        if (color.A <= 0f || Content.Length == 0)
            return;
        var element = RectTransform;
        var box = painter.Box(element, element.LocalRect, out float degrees);
        float pixels = painter.Projection.PixelsPerUnit(element);
        var outline = Effect<Outline>();
        var shadow = Effect<Shadow>();
        painter.List.Text(new TextCommand(Content, box, FontSize * pixels, color, Alignment, Wrap,
            outline?.EffectColor, (outline?.Width ?? 0f) * pixels,
            shadow?.EffectColor, (shadow?.EffectDistance ?? Vector2.Zero) * pixels,
            degrees));
    }

    private T? Effect<T>() where T : TextEffect => GetComponent<T>() is { Enabled: true } effect ? effect : null;
}
