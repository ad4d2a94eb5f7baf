/*
 * Paints the lobby backdrop and three mode pictures pixel by pixel, each on first use through a
 * Lazy and then kept. PaintBackdrop works from back to front: Sky or ground first, then the wall,
 * then the graves, so a later layer covers an earlier one. The mode pictures start from Badge, a
 * disc with a darker rim, and lay their own motif over it.
 */
using System.Numerics;
using System.Runtime.CompilerServices;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>The lobby's pictures: a night over the graveyard wall, and one picture per game type.</summary>
public static class LobbyArt
{
    public const int BackdropWidth = 270, BackdropHeight = 480;
    /// <summary>
    /// The row where sky meets ground, counted from the top; the wall is placed relative to it but
    /// the graves are not.
    /// </summary>
    private const float Horizon = 318f;

    private static readonly Color SkyTop = Color.FromBytes(14, 12, 34);
    private static readonly Color SkyLow = Color.FromBytes(52, 40, 78);
    private static readonly Color Stone = Color.FromBytes(34, 34, 46);
    private static readonly Color StoneEdge = Color.FromBytes(58, 56, 74);
    private static readonly Color GroundTop = Color.FromBytes(24, 36, 28);
    private static readonly Color GroundLow = Color.FromBytes(10, 14, 12);

    /// <summary>
    /// X and Y are the middle of a slab's straight part, W is half its width and the radius of its
    /// top, and H is the reach from Y up to the top. H must exceed W, or the straight part
    /// vanishes.
    /// </summary>
    private static readonly (float X, float Y, float W, float H)[] Graves =
    [
        (22f, 340f, 9f, 12f), (84f, 346f, 7f, 9f), (150f, 338f, 8f, 11f), (248f, 344f, 9f, 12f),
    ];

    private static readonly Lazy<Texture> backdrop = new(() => Shapes.Paint("lobby", BackdropWidth, BackdropHeight, PaintBackdrop));

    // The first picture the window shows, so it is compiled for speed at once rather than run slowly the first time.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color PaintBackdrop(Vector2 p)
    {
        // Both gradients run from 0 to 1 over their own part: Sky divides by 318, and the ground
        // spreads over the remaining 162 rows.
        var color = p.Y < Horizon ? Sky(p) : Color.Lerp(GroundTop, GroundLow, (p.Y - Horizon) / (BackdropHeight - Horizon));
        // The wall along the horizon, with its battlements.
        float wall = Shapes.Box(p, new Vector2(BackdropWidth / 2f, Horizon - 8f), new Vector2(BackdropWidth, 16f), 0f);
        // Snaps to the middle of the pixel's 30-wide column, so one box repeats across the
        // picture: x = 100 gives a centre of 105 and a merlon from 97 to 113. Its foot at 298
        // reaches below the wall's top at 294, which joins the two.
        float merlon = Shapes.Box(p, new Vector2(MathF.Floor(p.X / 30f) * 30f + 15f, Horizon - 28f), new Vector2(8f, 8f), 1f);
        float stones = MathF.Min(wall, merlon);
        color = Shapes.Over(color, StoneEdge, Shapes.Fill(stones));
        color = Shapes.Over(color, Stone, Shapes.Fill(stones + 1.5f));
        // Gravestones in the grass before it: round-topped slabs, lit from the moon's side.
        foreach (var (x, y, w, h) in Graves)
        {
            // For the first grave the circle sits at y = 337 with radius 9 and the box runs from
            // 337 to 343, so the slab spans 328 to 343.
            float grave = MathF.Min(Shapes.Circle(p, new Vector2(x, y - h + w), w), Shapes.Box(p, new Vector2(x, y), new Vector2(w, h - w), 0f));
            color = Shapes.Over(color, Color.FromBytes(70, 74, 86), Shapes.Fill(grave));
            color = Shapes.Over(color, Color.FromBytes(40, 42, 52), Shapes.Fill(grave + 1.5f));
        }
        return color;
    }

    /// <summary>
    /// The attribute covers just the method it stands on, so this per-pixel helper of PaintBackdrop
    /// needs its own.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static Color Sky(Vector2 p)
    {
        var color = Color.Lerp(SkyTop, SkyLow, p.Y / Horizon);
        // A few stars, sparse and of two brightnesses.
        int cx = (int)(p.X / 9f), cy = (int)(p.Y / 9f);
        // The noise depends on the cell alone, so all 9 by 9 pixels of a cell agree on whether it
        // holds a star.
        float chance = Shapes.Noise(cx, cy);
        if (chance > 0.93f)
        {
            // A star in the cell's middle with a radius of at most 1.4 stays within its cell, so
            // neighbouring cells need no check.
            var star = new Vector2(cx * 9f + 4.5f, cy * 9f + 4.5f);
            float twinkle = chance > 0.98f ? 1.4f : 0.8f;
            color = Shapes.Over(color, Color.White.WithAlpha(0.85f), Shapes.Fill(Shapes.Circle(p, star, twinkle)));
        }
        // The moon with its haze.
        var moon = new Vector2(232f, 30f);
        // The clamp must come before the squaring below: at distance 140 the raw value is -1,
        // whose square would give full haze. Halfway out, at 35, the glow is 0.5 and its square
        // 0.25.
        float glow = Math.Clamp(1f - Vector2.Distance(p, moon) / 70f, 0f, 1f);
        color = Shapes.Over(color, Color.FromBytes(180, 170, 220).WithAlpha(0.25f), glow * glow);
        color = Shapes.Over(color, Color.FromBytes(238, 234, 206), Shapes.Fill(Shapes.Circle(p, moon, 20f)));
        return Shapes.Over(color, Color.FromBytes(206, 200, 176), Shapes.Fill(Shapes.Circle(p, moon + new Vector2(6f, 5f), 5f)));
    }

    /// <summary>A coloured disc behind a game type's picture.</summary>
    private static Color Badge(Vector2 p, Vector2 c, Color tint)
    {
        var color = Shapes.Over(Color.Clear, Shapes.Shade(tint, 0.5f), Shapes.Fill(Shapes.Circle(p, c, 46f)));
        return Shapes.Over(color, tint, Shapes.Fill(Shapes.Circle(p, c, 42f)));
    }

    private static readonly Lazy<Sprite> classicMode = new(() =>
    {
        // Fetched once outside the painting function, which then only reads pixels from it.
        var head = ZombieArt.Head(ZombieLook.All[0]);
        return new Sprite("Sprite_ClassicMode", Shapes.Paint("classic mode", ZombieArt.HeadSize, ZombieArt.HeadSize, p =>
        {
            var color = Badge(p, new Vector2(48f, 48f), Color.FromBytes(60, 96, 70));
            // Copies the head one to one, so its texture must cover HeadSize in both directions.
            return Shapes.Over(color, head[(int)p.X, (int)p.Y], 1f);
        }));
    });

    private static readonly Lazy<Sprite> doubleMode = new(() => new Sprite("Sprite_DoubleMode", Shapes.Paint("double mode", 96, 96, p =>
    {
        var color = Badge(p, new Vector2(48f, 48f), Color.FromBytes(70, 96, 140));
        // The balls overlap, and the second is painted over the first. The shine sits up and to
        // the left on both.
        foreach (var centre in new[] { new Vector2(36f, 54f), new Vector2(60f, 42f) })
        {
            color = Shapes.Over(color, Color.FromBytes(150, 170, 190), Shapes.Fill(Shapes.Circle(p, centre, 17f)));
            color = Shapes.Over(color, Color.White, Shapes.Fill(Shapes.Circle(p, centre + new Vector2(-5f, -5f), 4f)));
        }
        return color;
    })));

    private static readonly Lazy<Sprite> timeLimitMode = new(() => new Sprite("Sprite_TimeLimitMode", Shapes.Paint("time limit mode", 96, 96, p =>
    {
        var c = new Vector2(48f, 48f);
        var color = Badge(p, c, Color.FromBytes(170, 70, 60));
        color = Shapes.Over(color, Color.FromBytes(240, 236, 220), Shapes.Fill(Shapes.Circle(p, c, 28f)));
        // The hands show three o'clock. Each runs 2 past the centre, which is half their
        // thickness, so they meet in a closed corner.
        float hands = MathF.Min(Shapes.Box(p, c + new Vector2(0f, -10f), new Vector2(2f, 12f), 1f), Shapes.Box(p, c + new Vector2(8f, 0f), new Vector2(10f, 2f), 1f));
        return Shapes.Over(color, Color.FromBytes(40, 30, 30), Shapes.Fill(hands));
    })));

    public static Texture Backdrop => backdrop.Value;
    public static Sprite ClassicMode => classicMode.Value;
    public static Sprite DoubleMode => doubleMode.Value;
    public static Sprite TimeLimitMode => timeLimitMode.Value;
}
