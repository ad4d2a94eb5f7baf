using System.Numerics;

namespace Gravewall.Platform.Raylib;

/// <summary>Where each line of a text block goes inside its box.</summary>
internal static class TextLayout
{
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
