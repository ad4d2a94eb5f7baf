using System.Numerics;
using System.Runtime.CompilerServices;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// Signed distances and blending for painting pictures in code; distances are in texture pixels. They
/// run for every pixel while the game starts, before the runtime has got round to optimizing them, so
/// they are compiled fully optimized at once.
/// </summary>
internal static class Shapes
{
    private const MethodImplOptions Painting = MethodImplOptions.AggressiveOptimization;

    [MethodImpl(Painting)]
    public static float Circle(Vector2 p, Vector2 centre, float radius) => Vector2.Distance(p, centre) - radius;

    [MethodImpl(Painting)]
    public static float Box(Vector2 p, Vector2 centre, Vector2 half, float round)
    {
        var d = Vector2.Abs(p - centre) - half + new Vector2(round);
        return Vector2.Max(d, Vector2.Zero).Length() + MathF.Min(MathF.Max(d.X, d.Y), 0f) - round;
    }

    [MethodImpl(Painting)]
    public static float Ellipse(Vector2 p, Vector2 centre, Vector2 radii)
    {
        var q = (p - centre) / radii;
        return (q.Length() - 1f) * MathF.Min(radii.X, radii.Y);
    }

    /// <summary>A stroke from <paramref name="a"/> to <paramref name="b"/> with round ends.</summary>
    [MethodImpl(Painting)]
    public static float Segment(Vector2 p, Vector2 a, Vector2 b, float halfWidth)
    {
        var ab = b - a;
        float t = Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + ab * t) - halfWidth;
    }

    /// <summary>A convex polygon with its corners in either winding; exact inside, close enough outside for a soft edge.</summary>
    [MethodImpl(Painting)]
    public static float Convex(Vector2 p, params ReadOnlySpan<Vector2> corners)
    {
        float area = 0f;
        for (int i = 0; i < corners.Length; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
            area += a.X * b.Y - b.X * a.Y;
        }
        float side = area < 0f ? -1f : 1f;
        float d = float.MinValue;
        for (int i = 0; i < corners.Length; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
            var edge = Vector2.Normalize(b - a);
            // Outward normal for the winding found above.
            var normal = new Vector2(edge.Y, -edge.X) * side;
            d = MathF.Max(d, Vector2.Dot(p - a, normal));
        }
        return d;
    }

    /// <summary>Coverage of a shape at a pixel: 1 inside, 0 outside, a one-pixel soft edge.</summary>
    [MethodImpl(Painting)]
    public static float Fill(float distance) => Math.Clamp(0.5f - distance, 0f, 1f);

    /// <summary>Paints <paramref name="top"/> over <paramref name="under"/> with the given coverage.</summary>
    [MethodImpl(Painting)]
    public static Color Over(Color under, Color top, float coverage)
    {
        float a = top.A * coverage;
        float outA = a + under.A * (1f - a);
        if (outA <= 0f)
            return Color.Clear;
        return new Color(
            (top.R * a + under.R * under.A * (1f - a)) / outA,
            (top.G * a + under.G * under.A * (1f - a)) / outA,
            (top.B * a + under.B * under.A * (1f - a)) / outA,
            outA);
    }

    [MethodImpl(Painting)]
    public static Color Shade(Color c, float factor) => new(c.R * factor, c.G * factor, c.B * factor, c.A);

    /// <summary>Cheap repeatable value noise in [0, 1] for mottled skin and grass.</summary>
    [MethodImpl(Painting)]
    public static float Noise(float x, float y)
    {
        int xi = (int)MathF.Floor(x), yi = (int)MathF.Floor(y);
        float fx = x - xi, fy = y - yi;
        float a = Hash(xi, yi), b = Hash(xi + 1, yi), c = Hash(xi, yi + 1), d = Hash(xi + 1, yi + 1);
        float ux = fx * fx * (3f - 2f * fx), uy = fy * fy * (3f - 2f * fy);
        return a + (b - a) * ux + (c - a) * uy + (a - b - c + d) * ux * uy;
    }

    [MethodImpl(Painting)]
    private static float Hash(int x, int y)
    {
        unchecked
        {
            uint h = (uint)(x * 374761393 + y * 668265263);
            h = (h ^ (h >> 13)) * 1274126177;
            return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
        }
    }

    /// <summary>A texture painted pixel by pixel from pixel coordinates (y down), when it is first drawn or read.</summary>
    public static Texture Paint(string name, int width, int height, Func<Vector2, Color> shade) =>
        new Texture(name, width, height).PaintWhenRead([MethodImpl(Painting)] (u, v) => shade(new Vector2(u * width, v * height)));
}
