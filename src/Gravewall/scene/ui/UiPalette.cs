/*
 * Gives the window builders and the house ads one shared set of colours and text sizes. The
 * colours are built once from byte channels; the sizes are constants compiled into the code that
 * uses them.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>The colours and sizes every screen is built with, so the screens read as one game.</summary>
public static class UiPalette
{
    public static readonly Color Panel = Color.FromBytes(28, 34, 44);
    public static readonly Color PanelEdge = Color.FromBytes(92, 112, 96);
    public static readonly Color Button = Color.FromBytes(86, 146, 78);
    public static readonly Color ButtonAlt = Color.FromBytes(70, 96, 140);
    public static readonly Color ButtonDanger = Color.FromBytes(170, 70, 60);
    public static readonly Color Text = Color.FromBytes(240, 236, 220);
    public static readonly Color TextDim = Color.FromBytes(170, 176, 170);
    public static readonly Color Gold = Color.FromBytes(255, 204, 64);
    /// <summary>
    /// The fourth byte is alpha: 220 of 255, about 0.86, so what lies behind shows through
    /// slightly.
    /// </summary>
    public static readonly Color Outline = Color.FromBytes(16, 18, 20, 220);
    public static readonly Color Track = Color.FromBytes(50, 58, 70);

    public const float TitleSize = 40f;
    public const float BodySize = 26f;
    public const float SmallSize = 20f;
}
