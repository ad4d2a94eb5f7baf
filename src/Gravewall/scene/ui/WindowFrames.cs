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
            var rect = UiFactory.At("Button_" + (char)('A' + i), panel, new Vector2(0.19f + 0.31f * i, 0.18f), new Vector2(128f, 60f));
            buttons[i] = UiFactory.Button(rect, "", colors[i]);
            labels[i] = buttons[i].GetComponentInChildren<Text>()!;
        }
        (dialog.Button_A, dialog.Button_B, dialog.Button_C) = (buttons[0], buttons[1], buttons[2]);
        (dialog.Text_A, dialog.Text_B, dialog.Text_C) = (labels[0], labels[1], labels[2]);
        dialog.Animator_Open = WindowAnimations.AddTo(canvas.GameObject);
        return (dialog, panel);
    }
}
