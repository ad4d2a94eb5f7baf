using System.Numerics;

namespace Gravewall.Platform.Raylib;

/// <summary>Breaks text into lines that fit a width, at spaces where it can and between characters where it must.</summary>
internal static class TextLayout
{
    public static List<string> Lines(string text, float maxWidth, bool wrap, Func<string, float> width)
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
                var candidate = line.Length == 0 ? word : line + " " + word;
                if (width(candidate) <= maxWidth)
                {
                    line = candidate;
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

    /// <summary>The top-left (window coordinates, y down) of a line of <paramref name="lineWidth"/> in a box.</summary>
    public static Vector2 LineOrigin(TextAlign align, float boxX, float boxTop, float boxWidth, float boxHeight,
        float lineWidth, float blockHeight, float lineTop)
    {
        int column = (int)align % 3;
        int row = (int)align / 3;
        float x = column switch
        {
            0 => boxX,
            1 => boxX + (boxWidth - lineWidth) * 0.5f,
            _ => boxX + boxWidth - lineWidth,
        };
        float y = row switch
        {
            0 => boxTop,
            1 => boxTop + (boxHeight - blockHeight) * 0.5f,
            _ => boxTop + boxHeight - blockHeight,
        };
        return new Vector2(x, y + lineTop);
    }
}
