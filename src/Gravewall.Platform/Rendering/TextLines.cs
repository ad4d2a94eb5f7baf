namespace Gravewall.Platform;

/// <summary>
/// Line breaking and block height as the window backend draws text: paragraphs at line feeds, then
/// breaks at spaces where they fit, and inside a word only when the word alone is too wide.
/// </summary>
public static class TextLines
{
    /// <summary>Distance from one line's top to the next, in line heights.</summary>
    public const float LineSpacing = 1.15f;

    public static List<string> Break(string text, float maxWidth, bool wrap, Func<string, float> width)
    {
        var lines = new List<string>();
        foreach (var paragraph in text.Replace("\r", "").Split('\n'))
        {
            if (!wrap || width(paragraph) <= maxWidth)
            {
                lines.Add(paragraph);
                continue;
            }
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var longer = line.Length == 0 ? word : line + " " + word;
                if (width(longer) <= maxWidth)
                {
                    line = longer;
                    continue;
                }
                if (line.Length > 0)
                    lines.Add(line);
                line = word;
                while (line.Length > 1 && width(line) > maxWidth)
                {
                    int fit = line.Length - 1;
                    while (fit > 1 && width(line[..fit]) > maxWidth)
                        fit--;
                    lines.Add(line[..fit]);
                    line = line[fit..];
                }
            }
            lines.Add(line);
        }
        return lines;
    }

    public static float BlockHeight(int lineCount, float size) =>
        lineCount <= 0 ? 0f : size + (lineCount - 1) * size * LineSpacing;
}
