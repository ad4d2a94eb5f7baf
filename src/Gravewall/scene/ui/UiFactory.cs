using Gravewall.Platform;

namespace Gravewall;

/// <summary>Builds UI objects the way every screen of the game uses them; anchors and sizes are in canvas units.</summary>
public static class UiFactory
{
    public static readonly Vector2 ReferenceResolution = new(540f, 960f);

    /// <summary>A screen-space canvas that scales with the window from the portrait reference size, with a canvas group.</summary>
    public static Canvas ScreenCanvas(string name, int sortingOrder, Transform? parent = null)
    {
        var go = new GameObject(name, withRectTransform: true) { Layer = GameLayers.UI };
        if (parent is not null)
            go.Transform.SetParent(parent, worldPositionStays: false);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.ScreenSpaceOverlay;
        canvas.SortingOrder = sortingOrder;
        var scaler = go.AddComponent<CanvasScaler>();
        scaler.ReferenceResolution = ReferenceResolution;
        scaler.MatchWidthOrHeight = 0.5f;
        go.AddComponent<CanvasGroup>();
        return canvas;
    }

    /// <summary>A plain UI object stretched over its parent, or placed by anchors when given.</summary>
    public static RectTransform Node(string name, Transform? parent, Vector2? anchorMin = null, Vector2? anchorMax = null,
        Vector2? size = null, Vector2? position = null, Vector2? pivot = null)
    {
        var rect = UiBuild.Node(name, parent, anchorMin, anchorMax, size, position, pivot);
        rect.GameObject.Layer = GameLayers.UI;
        return rect;
    }

    /// <summary>A node anchored at one point of its parent with a fixed size.</summary>
    public static RectTransform At(string name, Transform parent, Vector2 anchor, Vector2 size, Vector2? position = null) =>
        Node(name, parent, anchor, anchor, size, position);

    public static Image Image(RectTransform rect, Color color, Texture? texture = null, bool raycastTarget = false)
    {
        var image = UiBuild.Image(rect, color, texture, raycastTarget);
        // Rounded frames are sliced, so their corners stay round however long the frame.
        if (texture == PanelTexture)
        {
            image.Type = ImageType.Sliced;
            image.SliceBorder = PanelCorner;
            image.SliceFraction = 0.25f;
        }
        return image;
    }

    /// <summary>A rounded panel picture that stretches well at any size.</summary>
    public static Texture PanelTexture => Textures.RoundedRect(96, 96, 0.22f);

    /// <summary>The corner size of rounded frames, in canvas units.</summary>
    public const float PanelCorner = 18f;

    public static Text Label(RectTransform rect, Words text, float size, Color color, TextAlign align = TextAlign.MiddleCenter,
        bool outline = true, bool wrap = true)
    {
        var label = UiBuild.Label(rect, "", size, color, align, wrap);
        text.ApplyTo(label);
        if (outline)
        {
            var rim = rect.GameObject.AddComponent<Outline>();
            rim.EffectColor = UiPalette.Outline;
            rim.EffectDistance = new Vector2(1.5f, -1.5f);
        }
        return label;
    }

    /// <summary>A rounded button with a centred label; its picture takes the pointer and shows the pressed look.</summary>
    public static Button Button(RectTransform rect, Words text, Color color, float textSize = UiPalette.BodySize)
    {
        var background = Image(rect, color, PanelTexture, raycastTarget: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        Label(Node("Label", rect), text, textSize, UiPalette.Text);
        return button;
    }

    public static Toggle Toggle(RectTransform rect, Words text, bool isOn)
    {
        var box = At("Box", rect, new Vector2(0f, 0.5f), new Vector2(40f, 40f), new Vector2(24f, 0f));
        var background = Image(box, UiPalette.Track, PanelTexture, raycastTarget: true);
        var check = Image(Node("Check", box, size: new Vector2(-12f, -12f)), UiPalette.Button, PanelTexture);
        Label(Node("Label", rect, new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(-56f, 0f), new Vector2(28f, 0f)),
            text, UiPalette.BodySize, UiPalette.Text, TextAlign.MiddleLeft);
        var toggle = rect.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = background;
        toggle.Checkmark = check;
        toggle.IsOn = isOn;
        return toggle;
    }

    /// <summary>A button that shows a picture instead of words.</summary>
    public static Button IconButton(RectTransform rect, Texture icon, Color color, float iconSize = 40f)
    {
        var background = Image(rect, color, PanelTexture, raycastTarget: true);
        var button = rect.GameObject.AddComponent<Button>();
        button.TargetGraphic = background;
        Image(At("Icon", rect, new Vector2(0.5f, 0.5f), new Vector2(iconSize, iconSize)), Color.White, icon);
        return button;
    }

    /// <summary>An on-off switch without words: a grey pill with its knob on the left, green with it on the right while on.</summary>
    public static Toggle Switch(RectTransform rect, bool isOn)
    {
        var track = Image(rect, Color.White, IconArt.SwitchOff, raycastTarget: true);
        var on = Image(Node("On", rect), Color.White, IconArt.SwitchOn);
        var toggle = rect.GameObject.AddComponent<Toggle>();
        toggle.TargetGraphic = track;
        toggle.Checkmark = on;
        toggle.IsOn = isOn;
        return toggle;
    }

    public static Slider Slider(RectTransform rect, float value)
    {
        Image(rect, UiPalette.Track, PanelTexture, raycastTarget: true);
        var fillArea = Node("Fill Area", rect, size: new Vector2(-8f, -8f));
        var fill = Node("Fill", fillArea);
        Image(fill, UiPalette.Gold, PanelTexture);
        var handleArea = Node("Handle Area", rect);
        var handle = Node("Handle", handleArea, size: new Vector2(28f, 12f));
        var knob = Image(handle, UiPalette.Text, Textures.Circle(64, 0.08f));
        var slider = rect.GameObject.AddComponent<Slider>();
        slider.FillRect = fill;
        slider.HandleRect = handle;
        slider.TargetGraphic = knob;
        slider.Value = value;
        return slider;
    }
}
