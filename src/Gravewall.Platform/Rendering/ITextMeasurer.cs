namespace Gravewall.Platform;

/// <summary>Sizes of text as the backend's font will draw it, for layout and wrapping.</summary>
public interface ITextMeasurer
{
    /// <summary>Width and height in pixels of one line of <paramref name="text"/> at line height <paramref name="size"/>.</summary>
    Vector2 Measure(string text, float size);
}

/// <summary>
/// Headless measuring: wide glyphs (Hangul, CJK) take a full em, everything else a little over half,
/// close enough to a real font for layout tests to mean something.
/// </summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public Vector2 Measure(string text, float size)
    {
        float width = 0f;
        foreach (char c in text)
            width += IsWide(c) ? size : size * 0.55f;
        return new Vector2(width, size);
    }

    private static bool IsWide(char c) => c is >= '\u1100' and <= '\u11FF' or >= '\u3000' and <= '\u9FFF' or >= '\uAC00' and <= '\uD7AF';
}
