using Gravewall.Platform;

namespace Gravewall;

/// <summary>The pieces every window is made of: dimmed frames with a rounded panel, titles and dialog rows.</summary>
public static class WindowFrames
{
    /// <summary>A dimmed full-screen backdrop with a rounded panel that opens and closes.</summary>
    public static (Canvas Canvas, RectTransform Panel) Panel(string name, int order, Transform root, Vector2 size)
    {
        var canvas = UiFactory.ScreenCanvas(name, order, root);
        UiFactory.Image(UiFactory.Node("Dim", canvas.Transform), Color.Black.WithAlpha(0.5f), raycastTarget: true);
        var panel = UiFactory.At(WindowAnimations.PanelPath, canvas.Transform, new Vector2(0.5f, 0.5f), size);
        panel.GameObject.AddComponent<CanvasGroup>();
        UiFactory.Image(panel, UiPalette.Panel, UiFactory.PanelTexture);
        return (canvas, panel);
    }

    /// <summary>The size of a panel's main buttons, the same on every panel.</summary>
    public static readonly Vector2 ButtonSize = new(180f, 64f);

    /// <summary>The size of a panel's full-width buttons, the ones between its title and its bottom row.</summary>
    public static readonly Vector2 WideButtonSize = new(300f, 60f);

    /// <summary>Where the middle of a panel's bottom row of buttons is, above the panel's bottom edge.</summary>
    public const float BottomRowY = 60f;

    /// <summary>How far a panel's rows stay from its sides.</summary>
    public const float RowInset = 24f;

    public const float RowHeight = 68f;

    /// <summary>A main button in the panel's bottom row, <paramref name="x"/> across the panel.</summary>
    public static Button BottomButton(RectTransform panel, string name, float x, Words text, Color color) =>
        UiFactory.Button(UiFactory.At(name, panel, new Vector2(x, 0f), ButtonSize, new Vector2(0f, BottomRowY)), text, color);

    /// <summary>A full-width button whose middle is <paramref name="centre"/> below the panel's top.</summary>
    public static Button WideButton(RectTransform panel, string name, float centre, Words text, Color color) =>
        UiFactory.Button(UiFactory.At(name, panel, new Vector2(0.5f, 1f), WideButtonSize, new Vector2(0f, -centre)), text, color);

    /// <summary>A band across the panel within the row insets, its top <paramref name="top"/> below the panel's top.</summary>
    public static RectTransform Band(RectTransform panel, string name, float top, float height) =>
        UiFactory.Node(name, panel, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(-2f * RowInset, height), new Vector2(0f, -top - height / 2f));

    /// <summary>A cross in the panel's top right corner that closes it.</summary>
    public static Button CornerClose(RectTransform panel) =>
        UiFactory.IconButton(UiFactory.At("BTN_Close", panel, new Vector2(1f, 1f), new Vector2(52f, 52f), new Vector2(-38f, -38f)), IconArt.Close, UiPalette.ButtonDanger, 36f);

    /// <summary>The parts of one switch row; the icon and the state text only where asked for.</summary>
    public readonly record struct SwitchRowParts(Toggle Switch, Image? Icon, Text? State);

    /// <summary>
    /// A rounded strip with, from the left, an optional icon, the label, the switch and an optional
    /// state text ("ON"/"OFF") written by the window.
    /// </summary>
    public static SwitchRowParts SwitchRow(RectTransform panel, string name, float top, Words label, bool icon, bool state)
    {
        var row = Band(panel, name, top, RowHeight);
        UiFactory.Image(row, UiPalette.Track, UiFactory.PanelTexture);
        Image? iconImage = null;
        if (icon)
            iconImage = UiFactory.Image(UiFactory.At("Icon", row, new Vector2(0f, 0.5f), new Vector2(52f, 52f), new Vector2(40f, 0f)), Color.White);
        float labelLeft = icon ? 76f : 20f;
        float switchRight = state ? 128f : 24f;
        UiFactory.Label(UiFactory.Node("Label", row, new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(-labelLeft - switchRight - 104f, 0f),
            new Vector2((labelLeft - switchRight - 104f) / 2f, 0f)), label, UiPalette.BodySize, UiPalette.Text, TextAlign.MiddleLeft, wrap: false);
        var toggle = UiFactory.Switch(UiFactory.At("Switch", row, new Vector2(1f, 0.5f), new Vector2(96f, 48f), new Vector2(-switchRight - 48f, 0f)), true);
        Text? stateText = null;
        if (state)
            stateText = UiFactory.Label(UiFactory.At("State", row, new Vector2(1f, 0.5f), new Vector2(92f, 48f), new Vector2(-70f, 0f)), "",
                UiPalette.BodySize, UiPalette.Gold, wrap: false);
        return new SwitchRowParts(toggle, iconImage, stateText);
    }

    public static Text Title(RectTransform panel, Words text) =>
        UiFactory.Label(UiFactory.Node("Title", panel, new Vector2(0.05f, 0.78f), new Vector2(0.95f, 0.96f)), text, UiPalette.TitleSize, UiPalette.Gold);

    /// <summary>A modal dialog: a dimmed backdrop that swallows touches, a panel and three buttons in a row.</summary>
    public static (T Dialog, RectTransform Panel) Dialog<T>(string name, Transform root) where T : ConfirmDialog<T>, new()
    {
        var canvas = UiFactory.ScreenCanvas(name, WindowOrder.Dialogs, root);
        var dialog = canvas.GameObject.AddComponent<T>();
        UiFactory.Image(UiFactory.Node("Dim", canvas.Transform), Color.Black.WithAlpha(0.55f), raycastTarget: true);
        var panel = UiFactory.At(WindowAnimations.PanelPath, canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(460f, 320f));
        panel.GameObject.AddComponent<CanvasGroup>();
        UiFactory.Image(panel, UiPalette.Panel, UiFactory.PanelTexture);
        var buttons = new Button[3];
        var labels = new Text[3];
        Color[] colors = [UiPalette.ButtonAlt, UiPalette.Button, UiPalette.ButtonDanger];
        for (int i = 0; i < 3; i++)
        {
            var rect = UiFactory.At("Button_" + (char)('A' + i), panel, new Vector2(0.5f + (i - 1) * ConfirmDialog<T>.ButtonSpacing, 0.18f), new Vector2(128f, 60f));
            buttons[i] = UiFactory.Button(rect, "", colors[i]);
            labels[i] = buttons[i].GetComponentInChildren<Text>()!;
        }
        (dialog.Button_A, dialog.Button_B, dialog.Button_C) = (buttons[0], buttons[1], buttons[2]);
        (dialog.Text_A, dialog.Text_B, dialog.Text_C) = (labels[0], labels[1], labels[2]);
        dialog.Animator_Open = WindowAnimations.AddTo(canvas.GameObject);
        return (dialog, panel);
    }
}
