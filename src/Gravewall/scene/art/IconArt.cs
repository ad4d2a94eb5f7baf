/*
 * Paints each picture from distance functions evaluated per pixel: a shape gives a negative value
 * inside and a positive one outside, Shapes.Fill turns that into coverage, and Shapes.Over lays
 * the colour on what is already there. MathF.Min joins shapes, MathF.Max cuts one with another,
 * and adding a number shrinks a shape by that many pixels. Y grows downwards. Each texture sits in
 * a Lazy that the public property opens, so a picture is painted at its first use and shared from
 * then on.
 */
using System.Numerics;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// The flat pictures of the screens, painted once: the sound icons, the on-off switch, hearts and the
/// small button icons. They need no words, so they read the same in every language.
/// </summary>
public static class IconArt
{
    /// <summary>
    /// The coordinates in the icons are written for this size, so changing it alone would shift or
    /// crop them instead of scaling them.
    /// </summary>
    private const int Size = 96;

    public static readonly Color Light = Color.FromBytes(240, 236, 220);
    public static readonly Color Muted = Color.FromBytes(120, 126, 134);
    public static readonly Color Cross = Color.FromBytes(226, 84, 70);
    public static readonly Color HeartRed = Color.FromBytes(232, 64, 84);

    private static Texture Icon(string name, Func<Vector2, Color> shade) => Shapes.Paint(name, Size, Size, shade);

    /// <summary>Two beamed eighth notes.</summary>
    private static Color Note(Vector2 p, Color ink)
    {
        // The second note is the first moved by (36, -8), and its stem and the slope of the beam
        // follow the same shift.
        float heads = MathF.Min(
            Shapes.Ellipse(p, new Vector2(30f, 70f), new Vector2(12f, 9f)),
            Shapes.Ellipse(p, new Vector2(66f, 62f), new Vector2(12f, 9f)));
        float stems = MathF.Min(
            Shapes.Segment(p, new Vector2(40f, 70f), new Vector2(40f, 24f), 3.5f),
            Shapes.Segment(p, new Vector2(76f, 62f), new Vector2(76f, 16f), 3.5f));
        // Reaches from 37 to 79 to cover both stems, whose outer edges lie at 36.5 and 79.5. The
        // corners go round in order, as a convex outline needs.
        float beam = Shapes.Convex(p, new Vector2(37f, 20f), new Vector2(79f, 11f), new Vector2(79f, 23f), new Vector2(37f, 32f));
        return Shapes.Over(Color.Clear, ink, Shapes.Fill(MathF.Min(heads, MathF.Min(stems, beam))));
    }

    /// <summary>A loudspeaker, with sound waves when it sounds.</summary>
    private static Color Loudspeaker(Vector2 p, Color ink, bool waves)
    {
        // The box ends at x = 31 and the cone starts at 28, so they overlap and no seam shows
        // between them.
        float body = Shapes.Box(p, new Vector2(22f, 48f), new Vector2(9f, 13f), 3f);
        float cone = Shapes.Convex(p, new Vector2(28f, 35f), new Vector2(50f, 16f), new Vector2(50f, 80f), new Vector2(28f, 61f));
        float shape = MathF.Min(body, cone);
        if (waves)
            foreach (float radius in new[] { 16f, 30f })
            {
                // The absolute value turns the disc into a line on its rim, and 3.5 is half its
                // thickness: radius 16 gives a band from 12.5 to 19.5.
                float ring = MathF.Abs(Shapes.Circle(p, new Vector2(52f, 48f), radius)) - 3.5f;
                // Only the arc on the open side of the cone.
                float angle = MathF.Atan2(p.Y - 48f, p.X - 52f);
                // Keeps about 49 degrees either side of straight right. Multiplying by the radius
                // turns the angle into a length along the arc, so the cut ends get the same edge
                // softness as the ring.
                float arc = MathF.Max(ring, (MathF.Abs(angle) - 0.85f) * radius);
                shape = MathF.Min(shape, arc);
            }
        return Shapes.Over(Color.Clear, ink, Shapes.Fill(shape));
    }

    /// <summary>A red stroke across a muted picture.</summary>
    private static Color Struck(Vector2 p, Color under) =>
        Shapes.Over(Shapes.Over(under, Color.FromBytes(28, 34, 44), Shapes.Fill(Shapes.Segment(p, new Vector2(16f, 16f), new Vector2(80f, 80f), 8f))),
            Cross, Shapes.Fill(Shapes.Segment(p, new Vector2(16f, 16f), new Vector2(80f, 80f), 5f)));

    private static readonly Lazy<Texture> music = new(() => Icon("music", p => Note(p, UiPalette.Gold)));
    /// <summary>
    /// Struck lays a dark stroke of 8 under the red one of 5, which leaves a dark rim of 3 that
    /// separates the red from the notes.
    /// </summary>
    private static readonly Lazy<Texture> musicMuted = new(() => Icon("music-muted", p => Struck(p, Note(p, Muted))));
    private static readonly Lazy<Texture> speaker = new(() => Icon("speaker", p => Loudspeaker(p, UiPalette.Gold, waves: true)));

    private static readonly Lazy<Texture> speakerMuted = new(() => Icon("speaker-muted", p =>
    {
        // The waves are left out to free the space right of the cone, where the cross goes.
        var color = Loudspeaker(p, Muted, waves: false);
        float cross = MathF.Min(Shapes.Segment(p, new Vector2(60f, 36f), new Vector2(82f, 60f), 4.5f),
            Shapes.Segment(p, new Vector2(82f, 36f), new Vector2(60f, 60f), 4.5f));
        return Shapes.Over(color, Cross, Shapes.Fill(cross));
    }));

    /// <summary>A rounded pill of 2:1 with its knob at one end.</summary>
    private static Texture Switch(string name, Color track, Color knob, bool knobRight) => Shapes.Paint(name, 112, 56, p =>
    {
        // The corner radius equals the half height of 27, which makes the ends full half circles.
        // The pill stops one pixel short of the texture's edge, leaving room for the soft rim.
        var color = Shapes.Over(Color.Clear, track, Shapes.Fill(Shapes.Box(p, new Vector2(56f, 28f), new Vector2(55f, 27f), 27f)));
        // These are the centres of the pill's round ends (111 - 27 = 84 and 1 + 27 = 28), so the
        // knob has an even margin of 6 in either position.
        var centre = new Vector2(knobRight ? 84f : 28f, 28f);
        // The shadow goes on before the knob, 2 lower and 1 larger, so only its rim stays visible.
        color = Shapes.Over(color, Color.Black.WithAlpha(0.25f), Shapes.Fill(Shapes.Circle(p, centre + new Vector2(0f, 2f), 22f)));
        return Shapes.Over(color, knob, Shapes.Fill(Shapes.Circle(p, centre, 21f)));
    });

    private static readonly Lazy<Texture> switchOn = new(() => Switch("switch-on", UiPalette.Button, Color.White, knobRight: true));
    private static readonly Lazy<Texture> switchOff = new(() => Switch("switch-off", Color.FromBytes(64, 72, 86), Color.FromBytes(150, 156, 164), knobRight: false));

    private static float HeartShape(Vector2 p)
    {
        float lobes = MathF.Min(Shapes.Circle(p, new Vector2(32f, 36f), 19f), Shapes.Circle(p, new Vector2(64f, 36f), 19f));
        // Fills the gap below and between the lobes and runs down to the tip. Its top corner at
        // (48, 30) lies inside both circles, so it does not show in the notch.
        float point = Shapes.Convex(p, new Vector2(15f, 45f), new Vector2(48f, 84f), new Vector2(81f, 45f), new Vector2(48f, 30f));
        return MathF.Min(lobes, point);
    }

    private static readonly Lazy<Texture> heart = new(() => Icon("heart", p =>
    {
        float shape = HeartShape(p);
        var color = Shapes.Over(Color.Clear, Shapes.Shade(HeartRed, 0.7f), Shapes.Fill(shape));
        // The same shape shrunk by 4 leaves the darker red as an outline.
        color = Shapes.Over(color, HeartRed, Shapes.Fill(shape + 4f));
        return Shapes.Over(color, Color.White.WithAlpha(0.65f), Shapes.Fill(Shapes.Ellipse(p, new Vector2(30f, 32f), new Vector2(8f, 5f))));
    }));

    private static readonly Lazy<Texture> heartEmpty = new(() => Icon("heart-empty", p =>
    {
        // Uses the full heart's outline, so swapping one picture for the other moves nothing.
        float shape = HeartShape(p);
        var color = Shapes.Over(Color.Clear, Color.FromBytes(50, 58, 70), Shapes.Fill(shape));
        return Shapes.Over(color, Color.FromBytes(24, 28, 36), Shapes.Fill(shape + 5f));
    }));

    private static readonly Lazy<Texture> pause = new(() => Icon("pause", p =>
        Shapes.Over(Color.Clear, Light, Shapes.Fill(MathF.Min(
            Shapes.Box(p, new Vector2(34f, 48f), new Vector2(9f, 28f), 4f),
            Shapes.Box(p, new Vector2(62f, 48f), new Vector2(9f, 28f), 4f))))));

    /// <summary>An arrow that turns back on itself, against the clock.</summary>
    private static readonly Lazy<Texture> undo = new(() => Icon("undo", p =>
    {
        var centre = new Vector2(52f, 52f);
        // A band 10 thick around radius 24.
        float ring = MathF.Abs(Shapes.Circle(p, centre, 24f)) - 5f;
        // The ring runs from the arrow head on the left, over the top and round the right to the bottom.
        float angle = MathF.Atan2(p.Y - centre.Y, p.X - centre.X);
        // Angles from 1.2 to pi, the lower left, get 8 and fall outside; the rest get -8, which is
        // below the ring's lowest value of -5 and so leaves it unchanged.
        float arc = MathF.Max(ring, (angle > 1.2f && angle < MathF.PI ? 1f : -1f) * 8f);
        // Points down with its tip at x = 27, close to the ring's left end at x = 28.
        float head = Shapes.Convex(p, new Vector2(12f, 50f), new Vector2(42f, 50f), new Vector2(27f, 70f));
        return Shapes.Over(Color.Clear, Light, Shapes.Fill(MathF.Min(arc, head)));
    }));

    /// <summary>A podium of three steps with a star over the winner's.</summary>
    private static readonly Lazy<Texture> leaderboard = new(() => Icon("leaderboard", p =>
    {
        // Box takes a centre and half sizes. All three steps end at y = 82 (66 + 16, 71 + 11, 60 +
        // 22), so a new height needs a new centre too.
        var color = Shapes.Over(Color.Clear, Color.FromBytes(196, 204, 214), Shapes.Fill(Shapes.Box(p, new Vector2(22f, 66f), new Vector2(13f, 16f), 3f)));
        color = Shapes.Over(color, Color.FromBytes(214, 142, 84), Shapes.Fill(Shapes.Box(p, new Vector2(74f, 71f), new Vector2(13f, 11f), 3f)));
        color = Shapes.Over(color, UiPalette.Gold, Shapes.Fill(Shapes.Box(p, new Vector2(48f, 60f), new Vector2(13f, 22f), 3f)));
        var star = new Vector2(48f, 22f);
        // The quarter turn makes the angle zero straight up, so one tip of the star points
        // upwards.
        float angle = MathF.Atan2(p.Y - star.Y, p.X - star.X) + MathF.PI / 2f;
        // The star's edge swings five times round between radius 15 at the tips and 5 in the
        // notches.
        float starShape = Vector2.Distance(p, star) - (10f + 5f * MathF.Cos(5f * angle));
        return Shapes.Over(color, UiPalette.Gold, Shapes.Fill(starShape));
    }));

    private static readonly Lazy<Texture> close = new(() => Icon("close", p =>
        Shapes.Over(Color.Clear, Light, Shapes.Fill(MathF.Min(
            Shapes.Segment(p, new Vector2(28f, 28f), new Vector2(68f, 68f), 6f),
            Shapes.Segment(p, new Vector2(68f, 28f), new Vector2(28f, 68f), 6f))))));

    public static Texture Music => music.Value;
    public static Texture MusicMuted => musicMuted.Value;
    public static Texture Speaker => speaker.Value;
    public static Texture SpeakerMuted => speakerMuted.Value;
    public static Texture SwitchOn => switchOn.Value;
    public static Texture SwitchOff => switchOff.Value;
    public static Texture Heart => heart.Value;
    public static Texture HeartEmpty => heartEmpty.Value;
    public static Texture Pause => pause.Value;
    public static Texture Undo => undo.Value;
    public static Texture Leaderboard => leaderboard.Value;
    public static Texture Close => close.Value;
}
