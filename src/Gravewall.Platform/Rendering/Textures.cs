namespace Gravewall.Platform;

/// <summary>Pictures the game draws with, generated in code and shared by name.</summary>
public static class Textures
{
    private static readonly Dictionary<string, Texture> cache = new();
    private static readonly Lock gate = new();

    private static Texture Cached(string key, Func<Texture> make)
    {
        lock (gate)
        {
            if (!cache.TryGetValue(key, out var texture))
                cache[key] = texture = make();
            return texture;
        }
    }

    /// <summary>A plain white pixel, tinted by whoever draws it.</summary>
    public static Texture White => Cached("white", () => new Texture("white", 1, 1).Paint((_, _) => Color.White));

    /// <summary>A filled disc with an anti-aliased (or, with <paramref name="softness"/> near 1, glowing) edge.</summary>
    public static Texture Circle(int size = 64, float softness = 0.06f) => Cached($"circle:{size}:{softness}", () =>
        new Texture("circle", size, size).Paint((u, v) =>
        {
            float d = Vector2.Distance(new Vector2(u, v), new Vector2(0.5f, 0.5f)) * 2f;
            float alpha = Math.Clamp((1f - d) / MathF.Max(softness, 1e-3f), 0f, 1f);
            return Color.White.WithAlpha(alpha);
        }));

    /// <summary>A ring of the given thickness (a fraction of the radius).</summary>
    public static Texture Ring(int size = 64, float thickness = 0.18f) => Cached($"ring:{size}:{thickness}", () =>
        new Texture("ring", size, size).Paint((u, v) =>
        {
            float d = Vector2.Distance(new Vector2(u, v), new Vector2(0.5f, 0.5f)) * 2f;
            float edge = MathF.Min(1f - d, d - (1f - thickness));
            return Color.White.WithAlpha(Math.Clamp(edge * size * 0.5f, 0f, 1f));
        }));

    /// <summary>A rounded rectangle; <paramref name="radius"/> is a fraction of the shorter side.</summary>
    public static Texture RoundedRect(int width, int height, float radius) => Cached($"rrect:{width}:{height}:{radius}", () =>
        new Texture("rounded rect", width, height).Paint((u, v) =>
        {
            float px = u * width, py = v * height, r = radius * MathF.Min(width, height);
            float dx = MathF.Max(MathF.Max(r - px, px - (width - r)), 0f);
            float dy = MathF.Max(MathF.Max(r - py, py - (height - r)), 0f);
            float outside = MathF.Sqrt(dx * dx + dy * dy) - r;
            return Color.White.WithAlpha(Math.Clamp(0.5f - outside, 0f, 1f));
        }));

    /// <summary>Dashes along u, for lines whose texture scrolls; repeats across the line's length.</summary>
    public static Texture Dashes(int width = 64, int height = 16, float duty = 0.55f) => Cached($"dash:{width}:{height}:{duty}", () =>
    {
        var texture = new Texture("dashes", width, height) { Wrap = TextureWrap.Repeat };
        return texture.Paint((u, v) =>
        {
            float across = 1f - MathF.Abs(v - 0.5f) * 2f;
            return Color.White.WithAlpha(u < duty ? Math.Clamp(across * 3f, 0f, 1f) : 0f);
        });
    });
}
