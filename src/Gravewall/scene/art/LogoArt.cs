using System.Numerics;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>The picture behind the logo: a night sky with a moon over a battlemented wall, painted once.</summary>
public static class LogoArt
{
    public const int Width = 270, Height = 480;

    private const float WallTop = Height * 0.74f;
    private const float MerlonWidth = 30f, MerlonHeight = 22f;
    private const float BrickWidth = 24f, BrickHeight = 12f;

    private static readonly Color SkyTop = Color.FromBytes(18, 14, 40);
    private static readonly Color SkyLow = Color.FromBytes(46, 62, 66);
    private static readonly Color Moon = Color.FromBytes(236, 232, 200);
    private static readonly Color Stone = Color.FromBytes(40, 44, 52);
    private static readonly Color Mortar = Color.FromBytes(26, 28, 34);

    private static readonly Lazy<Texture> night = new(() => Shapes.Paint("logo night", Width, Height, p =>
    {
        var color = Color.Lerp(SkyTop, SkyLow, Math.Clamp(p.Y / WallTop, 0f, 1f));
        var moon = new Vector2(Width * 0.76f, Height * 0.13f);
        color = Shapes.Over(color, Moon.WithAlpha(0.18f), Shapes.Fill(Shapes.Circle(p, moon, 40f)));
        color = Shapes.Over(color, Moon, Shapes.Fill(Shapes.Circle(p, moon, 26f)));
        if (Shapes.Noise(p.X * 0.7f, p.Y * 0.7f) > 0.96f && p.Y < WallTop - 40f)
            color = Shapes.Over(color, Moon, 0.6f);
        return Shapes.Over(color, Wall(p), Shapes.Fill(WallDistance(p)));
    }));

    public static Texture Night => night.Value;

    /// <summary>Negative inside the wall: below its top line, which rises by a merlon on every other stretch.</summary>
    private static float WallDistance(Vector2 p)
    {
        bool merlon = (int)MathF.Floor(p.X / MerlonWidth) % 2 == 0;
        return (merlon ? WallTop - MerlonHeight : WallTop) - p.Y;
    }

    /// <summary>Stone in courses of bricks, each course shifted by half a brick.</summary>
    private static Color Wall(Vector2 p)
    {
        float course = MathF.Floor((p.Y - WallTop) / BrickHeight);
        float x = p.X + (course % 2 == 0 ? 0f : BrickWidth * 0.5f);
        bool joint = (p.Y - WallTop) - course * BrickHeight < 1.5f || x % BrickWidth < 1.5f;
        var stone = Shapes.Shade(Stone, 0.85f + 0.3f * Shapes.Noise(p.X / 6f, p.Y / 6f));
        return joint ? Mortar : stone;
    }
}
