using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// A board item as the board spawns it: the item with its body and box, a shadow, splats for hits and
/// its hit-point number. Everything lies flat in X-Z, the way the camera looking straight down reads it.
/// </summary>
public static class BoardItemTemplate
{
    public const string TextHpName = "TextHp";

    /// <summary>A little smaller than the 0.5 cell, so neighbours leave a gap but no ball fits through it.</summary>
    public const float BoxSize = 0.44f;

    /// <summary>World units per canvas unit of the label: 44-unit digits are over a third of a cell high.</summary>
    public const float LabelScale = 0.004f;
    public const float LabelFontSize = 44f;

    public const int ShadowOrder = -50;
    public const int MarkerOrder = -40;

    private static readonly Quaternion Lying = Rotations.Euler(90f, 0f, 0f);
    private static readonly Color Blood = Color.FromBytes(120, 16, 22, 215);
    private static readonly Color PopColor = Color.FromBytes(255, 226, 120);
    private static readonly Color LabelRim = Color.FromBytes(12, 10, 14, 235);

    /// <summary>Where the splats land: spread over the cell so successive hits do not stack.</summary>
    private static readonly Vector3[] MarkerSpots =
        [new(-0.1f, 0.002f, 0.05f), new(0.1f, 0.002f, -0.02f), new(-0.02f, 0.002f, -0.11f), new(0.05f, 0.002f, 0.1f)];

    public static readonly Template Template = new("BoarderItem", Build);

    private static readonly Lazy<AnimatorController> labelAnimation = new(() =>
    {
        var c = new AnimatorController("TextHp");
        c.AddState(DM.strTextDamagePopup, new AnimationClip(DM.strTextDamagePopup, 0.22f)
            .Scale(TextHpName, [(0f, 1f), (0.05f, 1.45f), (0.22f, 1f)], Ease.Out)
            .Color(TextHpName, (0f, PopColor), (0.22f, Color.White)));
        return c;
    });

    private static GameObject Build()
    {
        var go = new GameObject("BoarderItem") { Layer = GameLayers.BoarderItem };
        var item = go.AddComponent<BoarderItem>();
        var body = go.AddComponent<Rigidbody>();
        body.IsKinematic = true;
        go.AddComponent<BoxCollider>().Size = new Vector3(BoxSize, BoxSize, BoxSize);
        item.rb = body;

        var shadow = Flat(go, "Shadow", new Vector3(0f, 0.001f, -0.08f)).AddComponent<SpriteRenderer>();
        shadow.Sprite = Sprite.Sized("shadow", ZombieArt.Shadow, 0.42f);
        shadow.SortingOrder = ShadowOrder;

        item.Effect_DamageGroundMarkers = MarkerSpots.Select((spot, i) => Marker(go, i, spot)).ToArray();
        (item.canvas, item.TextHp, item.Animator_TextHp) = Label(go);
        return go;
    }

    private static GameObject Flat(GameObject parent, string name, Vector3 localPosition)
    {
        var child = new GameObject(name) { Layer = parent.Layer };
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.Transform.LocalPosition = localPosition;
        child.Transform.LocalRotation = Lying;
        return child;
    }

    private static GameObject Marker(GameObject item, int index, Vector3 spot)
    {
        var marker = Flat(item, "DamageGroundMarker" + index, spot);
        var splat = marker.AddComponent<SpriteRenderer>();
        splat.Sprite = Sprite.Sized("splat", PropArt.Splat, 0.28f);
        splat.Color = Blood;
        splat.SortingOrder = MarkerOrder;
        marker.AddComponent<DamageGroundMarker>().sprite = splat;
        marker.SetActive(false);
        return marker;
    }

    /// <summary>The hit points in bold white with a dark rim, near the front of the cell, popping on every change.</summary>
    private static (Canvas Canvas, Text Text, Animator Animator) Label(GameObject item)
    {
        var go = new GameObject("HpCanvas", withRectTransform: true) { Layer = GameLayers.UI };
        var rect = (RectTransform)go.Transform;
        rect.SetParent(item.Transform, worldPositionStays: false);
        rect.SizeDelta = new Vector2(120f, 50f);
        rect.LocalPosition = new Vector3(0f, 0.05f, -0.16f);
        rect.LocalRotation = Lying;
        rect.LocalScale = new Vector3(LabelScale);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        // Under every other world-space text, such as the floating "+1".
        canvas.SortingOrder = -10;

        var text = UiFactory.Label(UiFactory.Node(TextHpName, rect), "", LabelFontSize, Color.White, wrap: false);
        var rim = text.GetComponent<Outline>()!;
        rim.EffectColor = LabelRim;
        rim.EffectDistance = new Vector2(4.5f, -4.5f);
        // A hard drop shadow thickens the strokes so the digits read as bold on any ground.
        var drop = text.GameObject.AddComponent<Shadow>();
        drop.EffectColor = LabelRim;
        drop.EffectDistance = new Vector2(2.5f, -4f);

        var animator = go.AddComponent<Animator>();
        animator.Controller = labelAnimation.Value;
        return (canvas, text, animator);
    }
}
