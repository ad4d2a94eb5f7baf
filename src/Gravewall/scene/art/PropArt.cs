/*
 * Paints small sprites from signed distances, which are negative inside a shape. Each property
 * reads a Lazy, so the first reader creates the Texture and later readers share it; the pixels are
 * worked out only when that texture is first drawn or read. The lambdas layer colours from back to
 * front, so the order of the Over calls decides what stays visible.
 */
using System.Numerics;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>The pictures of balls, coins, impacts and ground marks, painted once.</summary>
public static class PropArt
{
    private static readonly Lazy<Texture> ball = new(() => Shapes.Paint("ball", 64, 64, p =>
    {
        var c = new Vector2(32f, 32f);
        float body = Shapes.Circle(p, c, 29f);
        float light = Math.Clamp(1f - Vector2.Distance(p, c + new Vector2(-9f, -9f)) / 34f, 0f, 1f);
        var color = Shapes.Over(Color.Clear, Color.FromBytes(150, 170, 190), Shapes.Fill(body));
        // Adding 3 to the distance shrinks the disc from radius 29 to 26, which leaves the
        // blue-grey below as a rim.
        color = Shapes.Over(color, Color.White, Shapes.Fill(body + 3f) * (0.55f + 0.45f * light));
        return Shapes.Over(color, Color.White, Shapes.Fill(Shapes.Circle(p, c + new Vector2(-10f, -10f), 6f)));
    }));

    private static readonly Lazy<Texture> coin = new(() => Shapes.Paint("coin", 64, 64, p =>
    {
        var c = new Vector2(32f, 32f);
        var gold = Color.FromBytes(255, 198, 40);
        var deep = Color.FromBytes(196, 120, 16);
        var color = Shapes.Over(Color.Clear, deep, Shapes.Fill(Shapes.Circle(p, c, 30f)));
        color = Shapes.Over(color, gold, Shapes.Fill(Shapes.Circle(p, c, 25f)));
        // The absolute value turns the circle into a ring, 1.5 pixels either side of radius 18.
        color = Shapes.Over(color, deep, Shapes.Fill(MathF.Abs(Shapes.Circle(p, c, 18f)) - 1.5f));
        // A star stamped in the middle.
        float angle = MathF.Atan2(p.Y - c.Y, p.X - c.X);
        // The outline swings between radius 5 and 13 five times per turn, giving five points.
        float star = Vector2.Distance(p, c) - (9f + 4f * MathF.Cos(5f * angle));
        color = Shapes.Over(color, Color.FromBytes(255, 240, 160), Shapes.Fill(star));
        return Shapes.Over(color, Color.White.WithAlpha(0.7f), Shapes.Fill(Shapes.Ellipse(p, c + new Vector2(-9f, -14f), new Vector2(8f, 4f))));
    }));

    private static readonly Lazy<Texture> burst = new(() => Shapes.Paint("burst", 64, 64, p =>
    {
        var c = new Vector2(32f, 32f);
        float angle = MathF.Atan2(p.Y - c.Y, p.X - c.X);
        float r = Vector2.Distance(p, c);
        // The absolute cosine peaks eight times per turn; cubing it narrows the spikes, which
        // reach 29 pixels against 18 between them.
        float spikes = 18f + 11f * MathF.Pow(MathF.Abs(MathF.Cos(4f * angle)), 3f);
        float alpha = Math.Clamp((spikes - r) / 6f, 0f, 1f) * Math.Clamp(r / 6f, 0.3f, 1f);
        return Color.White.WithAlpha(alpha);
    }));

    private static readonly Lazy<Texture> splat = new(() => Shapes.Paint("splat", 64, 64, p =>
    {
        var c = new Vector2(32f, 32f);
        float angle = MathF.Atan2(p.Y - c.Y, p.X - c.X);
        // Positive inside, unlike the Shapes distances, so the drops below are negated to match
        // and the larger value joins both.
        float edge = 20f + 6f * Shapes.Noise(angle * 2.5f + 10f, 3f) - Vector2.Distance(p, c);
        float drops = -MathF.Min(Shapes.Circle(p, c + new Vector2(24f, -16f), 4f), Shapes.Circle(p, c + new Vector2(-22f, 20f), 3f));
        return Color.White.WithAlpha(Math.Clamp(MathF.Max(edge, drops) / 2f, 0f, 1f) * 0.8f);
    }));

    private static readonly Lazy<Texture> bolt = new(() =>
    {
        var texture = Shapes.Paint("bolt", 32, 128, p =>
        {
            // A zig-zag core with a glow; the line runs along v.
            float centre = 16f + 7f * MathF.Sin(p.Y * 0.31f) + 4f * MathF.Sin(p.Y * 0.97f);
            float d = MathF.Abs(p.X - centre);
            // Solid up to 1.5 pixels from the centre line, gone at 2.5.
            float core = Math.Clamp(2.5f - d, 0f, 1f);
            float glow = Math.Clamp(1f - d / 12f, 0f, 1f) * 0.55f;
            return Shapes.Over(Color.White.WithAlpha(glow), Color.White, core);
        });
        return texture;
    });

    public static Texture Ball => ball.Value;
    public static Texture Coin => coin.Value;
    public static Texture Burst => burst.Value;
    public static Texture Splat => splat.Value;
    public static Texture Bolt => bolt.Value;
}
