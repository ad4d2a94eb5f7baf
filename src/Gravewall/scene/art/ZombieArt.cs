/*
 * Draws the head, body and arm of each zombie look, plus one shadow shared by them all. Every
 * request goes through Once, which keeps finished Texture objects in a dictionary under a part and
 * look name, so callers can ask for a picture repeatedly at little cost. The paint lambdas run
 * later, when a texture is first drawn or read, and build each part from back to front: dark
 * outline, base colour, then details.
 */
using System.Numerics;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>The pictures of a zombie's parts, painted once per kind of zombie.</summary>
public static class ZombieArt
{
    /// <summary>
    /// Changing a size moves the centres derived from it but does not scale the fixed pixel radii
    /// and offsets in the painters.
    /// </summary>
    public const int HeadSize = 96;
    public const int BodyWidth = 112, BodyHeight = 88;
    public const int ArmWidth = 28, ArmHeight = 72;

    private static readonly Dictionary<string, Texture> painted = new();
    private static readonly Lock gate = new();

    /// <summary>
    /// The key alone decides what is returned: two looks with the same Name would share the picture
    /// of whichever came first, even with other colours.
    /// </summary>
    private static Texture Once(string key, Func<Texture> paint)
    {
        // Held across lookup and creation, so two threads asking for the same new key still get
        // one Texture.
        lock (gate)
        {
            if (!painted.TryGetValue(key, out var texture))
                painted[key] = texture = paint();
            return texture;
        }
    }

    public static Texture Head(ZombieLook look) => Once("head:" + look.Name, () =>
        Shapes.Paint("zombie head", HeadSize, HeadSize, p =>
        {
            var c = new Vector2(HeadSize / 2f, HeadSize / 2f + 4f);
            float skull = Shapes.Box(p, c, new Vector2(36f, 34f), 18f);
            float mottle = 0.85f + 0.3f * Shapes.Noise(p.X / 9f, p.Y / 9f);
            // Subtracting 3 grows the skull by 3 pixels; the skin painted next covers all but that
            // dark outline.
            var color = Shapes.Over(Color.Clear, Shapes.Shade(look.Skin, 0.55f), Shapes.Fill(skull - 3f));
            color = Shapes.Over(color, Shapes.Shade(look.Skin, mottle), Shapes.Fill(skull));
            // Hair tufts on the crown.
            float hair = MathF.Min(Shapes.Circle(p, c + new Vector2(-14f, -30f), 9f), Shapes.Circle(p, c + new Vector2(6f, -33f), 8f));
            // Multiplying the coverages keeps only the overlap, so the tufts stop 2 pixels inside
            // the skull's edge.
            color = Shapes.Over(color, Shapes.Shade(look.Skin, 0.35f), Shapes.Fill(hair) * Shapes.Fill(skull + 2f));
            // Sunken eye sockets with a glow inside.
            foreach (float side in new[] { -1f, 1f })
            {
                var eye = c + new Vector2(side * 15f, -4f);
                color = Shapes.Over(color, Shapes.Shade(look.Skin, 0.3f), Shapes.Fill(Shapes.Circle(p, eye, 10f)));
                color = Shapes.Over(color, look.Eyes, Shapes.Fill(Shapes.Circle(p, eye, 5.5f)));
                // The glint sits up and left in both eyes, not mirrored by side, so the light
                // seems to come from one direction.
                color = Shapes.Over(color, Color.White, Shapes.Fill(Shapes.Circle(p, eye + new Vector2(-1.5f, -1.5f), 1.8f)));
            }
            // A jagged mouth.
            float mouth = Shapes.Box(p, c + new Vector2(0f, 18f), new Vector2(14f, 5f), 3f);
            color = Shapes.Over(color, Color.FromBytes(40, 16, 20), Shapes.Fill(mouth));
            for (int t = -2; t <= 2; t++)
            {
                // Teeth stand 5.5 pixels apart and 3.2 wide, from 12 to 17 below the centre, so
                // they hang from the mouth's top edge at 13.
                float tooth = Shapes.Box(p, c + new Vector2(t * 5.5f, 14.5f), new Vector2(1.6f, 2.5f), 0.8f);
                color = Shapes.Over(color, Color.FromBytes(236, 228, 200), Shapes.Fill(tooth));
            }
            // A stitched scar.
            float scar = Shapes.Box(p, c + new Vector2(20f, -20f), new Vector2(1f, 8f), 0.5f);
            return Shapes.Over(color, Color.FromBytes(70, 30, 30, 200), Shapes.Fill(scar));
        }));

    public static Texture Body(ZombieLook look) => Once("body:" + look.Name, () =>
        Shapes.Paint("zombie body", BodyWidth, BodyHeight, p =>
        {
            var c = new Vector2(BodyWidth / 2f, BodyHeight / 2f);
            float torso = Shapes.Ellipse(p, c, new Vector2(46f, 34f));
            // Noise stretched further down than across gives upright streaks, with brightness from
            // 0.8 to 1.15.
            float rag = 0.8f + 0.35f * Shapes.Noise(p.X / 6f, p.Y / 14f);
            var color = Shapes.Over(Color.Clear, Shapes.Shade(look.Shirt, 0.5f), Shapes.Fill(torso - 3f));
            color = Shapes.Over(color, Shapes.Shade(look.Shirt, rag), Shapes.Fill(torso));
            // Torn holes show the skin below.
            float hole = MathF.Min(Shapes.Circle(p, c + new Vector2(-18f, 8f), 6f), Shapes.Circle(p, c + new Vector2(20f, -6f), 4.5f));
            return Shapes.Over(color, Shapes.Shade(look.Skin, 0.8f), Shapes.Fill(hole) * Shapes.Fill(torso + 2f));
        }));

    public static Texture Arm(ZombieLook look) => Once("arm:" + look.Name, () =>
        Shapes.Paint("zombie arm", ArmWidth, ArmHeight, p =>
        {
            float sleeve = Shapes.Box(p, new Vector2(ArmWidth / 2f, 16f), new Vector2(12f, 16f), 6f);
            float arm = Shapes.Box(p, new Vector2(ArmWidth / 2f, ArmHeight / 2f), new Vector2(8f, ArmHeight / 2f - 8f), 7f);
            float hand = Shapes.Circle(p, new Vector2(ArmWidth / 2f, ArmHeight - 11f), 10f);
            // The smaller distance joins arm and hand into one shape, so no outline is drawn
            // across the wrist.
            var color = Shapes.Over(Color.Clear, Shapes.Shade(look.Skin, 0.55f), Shapes.Fill(MathF.Min(arm, hand) - 2f));
            color = Shapes.Over(color, look.Skin, Shapes.Fill(MathF.Min(arm, hand)));
            // Painted after the arm to cover its upper end; the sleeve fills the top 32 pixels.
            color = Shapes.Over(color, Shapes.Shade(look.Shirt, 0.9f), Shapes.Fill(sleeve));
            // Claws at the fingertips, reaching for the player.
            for (int k = -1; k <= 1; k++)
                color = Shapes.Over(color, Color.FromBytes(230, 220, 190), Shapes.Fill(Shapes.Circle(p, new Vector2(ArmWidth / 2f + k * 6f, ArmHeight - 2.5f), 2.2f)));
            return color;
        }));

    /// <summary>A dark oval under the zombie so it stands on the ground.</summary>
    public static Texture Shadow => Once("shadow", () =>
        Shapes.Paint("shadow", 64, 32, p =>
        {
            float d = Shapes.Ellipse(p, new Vector2(32f, 16f), new Vector2(30f, 14f));
            // The distance is -14 at the middle, so opacity holds at 0.35 until 10 below zero,
            // then fades to nothing at the rim.
            return Color.Black.WithAlpha(0.35f * Math.Clamp(-d / 10f, 0f, 1f));
        }));
}
