/*
 * Builds the aiming aids and ball counter as children of one BallHome object, laid out for a
 * camera that looks straight down. Build creates the children first and adds the BallHome
 * component last; the lines and markers take their names from BallHome's constants. Child and Flat
 * do the parenting, and Flat also lays sprites on the board. The contact marker alone is animated,
 * by a controller that is created once and shared by later builds.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// The ball home: the two dashed sight lines, the ghost ball at the first contact, the ring under the
/// finger, and the ball count just below the home line.
/// </summary>
public static class BallHomeBuilder
{
    /// <summary>
    /// Higher orders draw on top: the count canvas at 20, the lines at 24, the ghost and finger
    /// ring at 26, the contact ring at 27.
    /// </summary>
    public const int LineOrder = 24;
    public const int MarkerOrder = 26;
    public const float MainLineWidth = 0.05f;
    public const float SubLineWidth = 0.03f;
    /// <summary>
    /// World units per canvas unit: the 160 by 50 label comes out 0.64 by 0.2, and the font size of
    /// 34 about 0.14.
    /// </summary>
    public const float CountScale = 0.004f;
    public const float CountFontSize = 34f;

    /// <summary>
    /// Sprites and canvases stand in the X-Y plane; a quarter turn about X lays them in X-Z, facing
    /// the camera above.
    /// </summary>
    private static readonly Quaternion Lying = Rotations.Euler(90f, 0f, 0f);
    private static readonly Color AimTint = Color.FromBytes(235, 245, 255);
    private static readonly Color ContactTint = Color.FromBytes(120, 230, 255);
    private static readonly Color CountRim = Color.FromBytes(10, 12, 16, 235);

    /// <summary>A slow breath of the contact ring, so the spot catches the eye without flicker.</summary>
    private static readonly Lazy<AnimatorController> pulse = new(() =>
    {
        // The clip finds its target by the child name "Ring" under the object with the Animator,
        // so renaming that child in ContactMarker would stop the pulse. First and last keys match,
        // which keeps the loop free of a jump.
        var c = new AnimatorController("ContactPulse");
        c.AddState("Pulse", new AnimationClip("Pulse", 0.8f, loop: true)
            .Scale("Ring", [(0f, 1f), (0.4f, 1.25f), (0.8f, 1f)], Ease.InOut)
            .Alpha("Ring", [(0f, 0.95f), (0.4f, 0.55f), (0.8f, 0.95f)], Ease.InOut));
        return c;
    });

    public static GameObject Build()
    {
        var go = new GameObject("BallHome");
        go.Transform.Position = SceneLayout.BallHomePosition;

        // The main line fades to 0.3 alpha along its length, while the thinner second line keeps
        // 0.55 throughout.
        Line(go, BallHome.LineMainName, MainLineWidth, AimTint, AimTint.WithAlpha(0.3f));
        Line(go, BallHome.LineSubName, SubLineWidth, AimTint.WithAlpha(0.55f), AimTint.WithAlpha(0.55f));
        ContactMarker(go);
        FingerMarker(go);
        CountLabel(go);

        // Last, so that it finds its children when it wakes.
        go.AddComponent<BallHome>();
        return go;
    }

    private static void Line(GameObject home, string name, float width, Color start, Color end)
    {
        var line = Child(home, name).AddComponent<LineRenderer>();
        line.StartWidth = line.EndWidth = width;
        line.StartColor = start;
        line.EndColor = end;
        // Tiling repeats the dash texture along the line; stretching it would make the dashes grow
        // with the line's length.
        line.TextureMode = LineTextureMode.Tile;
        line.SharedMaterial = new Material(name) { MainTexture = Textures.Dashes(32, 16, 0.5f) };
        line.SortingOrder = LineOrder;
    }

    private static void ContactMarker(GameObject home)
    {
        var marker = Child(home, BallHome.LineTargetBallName);
        var ghost = Flat(marker, "Ghost").AddComponent<SpriteRenderer>();
        ghost.Sprite = Sprite.Sized("ghost ball", PropArt.Ball, BallTemplate.SpriteWidth);
        ghost.Color = Color.White.WithAlpha(0.6f);
        ghost.SortingOrder = MarkerOrder;

        var ring = Flat(marker, "Ring").AddComponent<SpriteRenderer>();
        // The size goes into the sprite and not the transform, because the pulse overwrites the
        // scale. The ring is 4.2 ball radii wide at scale 1 and 5.25 at the peak of 1.25.
        ring.Sprite = Sprite.Sized("contact ring", Textures.Ring(64, 0.22f), 4.2f * BallTemplate.Radius);
        ring.Color = ContactTint;
        ring.SortingOrder = MarkerOrder + 1;
        marker.AddComponent<Animator>().Controller = pulse.Value;
    }

    private static void FingerMarker(GameObject home)
    {
        var ring = Flat(Child(home, BallHome.SubLineTargetBallName), "Ring").AddComponent<SpriteRenderer>();
        ring.Sprite = Sprite.Sized("finger ring", Textures.Ring(64, 0.14f), 0.24f);
        ring.Color = AimTint.WithAlpha(0.7f);
        ring.SortingOrder = MarkerOrder;
    }

    private static void CountLabel(GameObject home)
    {
        // The RectTransform has to be asked for here, as the cast on the next line depends on it.
        var go = new GameObject("Canvas_BallCount", withRectTransform: true) { Layer = GameLayers.UI };
        var rect = (RectTransform)go.Transform;
        rect.SetParent(home.Transform, worldPositionStays: false);
        rect.SizeDelta = new Vector2(160f, 50f);
        // On screen Z runs upwards, so -0.13 puts the label below the home line; the 0.05 in Y
        // only lifts it off the board.
        rect.LocalPosition = new Vector3(0f, 0.05f, -0.13f);
        rect.LocalRotation = Lying;
        rect.LocalScale = new Vector3(CountScale);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.SortingOrder = 20;

        var text = UiFactory.Label(UiFactory.Node("Text_BallCounter", rect), "", CountFontSize, Color.White, wrap: false);
        // Relies on UiFactory.Label having put an Outline on the text. Its offset is in canvas
        // units, so 2.5 is 0.01 in the world.
        var rim = text.GetComponent<Outline>()!;
        rim.EffectColor = CountRim;
        rim.EffectDistance = new Vector2(2.5f, -2.5f);
    }

    private static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        // Keeps the local pose, so the child sits at the parent's origin wherever the home stands.
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }

    private static GameObject Flat(GameObject parent, string name)
    {
        var child = Child(parent, name);
        child.Transform.LocalRotation = Lying;
        return child;
    }
}
