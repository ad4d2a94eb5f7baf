/*
 * Builds the message feed, two confirm dialogs and the templates for a feed row and a floating
 * popup. Both dialog builders take the same path: DialogFrame makes the canvas, panel and buttons,
 * the builder adds its own dialog component and texts, Wire hands over the buttons with their
 * labels, and the opening animator comes last. Texts start empty and are reached through the
 * component fields set here.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>The line-message feed, the two confirm dialogs and the floating text.</summary>
public static class MessageLayout
{
    public static void BuildLineMsg(Transform root)
    {
        var canvas = UiFactory.ScreenCanvas("Canvas_LineMsg", WindowOrder.LineMsg, root);
        var feed = canvas.GameObject.AddComponent<Canvas_LineMsg>();
        var content = UiFactory.Node("Content", canvas.Transform, new Vector2(0.08f, 0.35f), new Vector2(0.92f, 0.62f), pivot: new Vector2(0.5f, 1f));
        // The group stacks rows from the top of the content area. With forced expansion off, spare
        // height is not shared out among them, so two rows of 72 with the 8 gap take 152 units.
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 8f;
        layout.ChildForceExpandHeight = false;
        layout.ChildAlignment = TextAlign.UpperCenter;
        feed.ContentTransform = content;
        feed.itemTemplate = LineMsgItem;
    }

    /// <summary>One message of the feed: a dark strip with the text in the middle.</summary>
    public static readonly Template LineMsgItem = new("Canvas_LineMsgItem", () =>
    {
        // The row is made without a parent. The layout group places it by its LayoutElement's
        // preferred height of 72.
        var row = UiFactory.Node("Canvas_LineMsgItem", null, size: new Vector2(0f, 72f));
        row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 72f;
        var item = row.GameObject.AddComponent<Canvas_LineMsgItem>();
        item.CanvasGroup_Cg = row.GameObject.AddComponent<CanvasGroup>();
        UiFactory.Image(row, UiPalette.Panel, UiFactory.PanelTexture);
        // The negative size insets the text from the stretched row by 10 units on each side and 4
        // at top and bottom.
        item.Text_Msg = UiFactory.Label(UiFactory.Node("Text_Msg", row, size: new Vector2(-20f, -8f)), "", UiPalette.BodySize, UiPalette.Text);
        return row.GameObject;
    });

    public static void BuildConfirmNoCaption(Transform root)
    {
        var (canvas, panel, buttons, labels) = DialogFrame("Canvas_ConfirmNoCaption", root);
        var dialog = canvas.AddComponent<Canvas_ConfirmNoCaption>();
        // With no caption, the message takes the height up to 0.92; in the captioned dialog it
        // stops at 0.76, where the caption starts.
        dialog.Text_Msg = UiFactory.Label(UiFactory.Node("Text_Msg", panel, new Vector2(0.06f, 0.4f), new Vector2(0.94f, 0.92f)), "", UiPalette.BodySize, UiPalette.Text);
        Wire(dialog, buttons, labels);
        dialog.Animator_Open = WindowAnimations.AddTo(canvas);
    }

    public static void BuildConfirmWithCaption(Transform root)
    {
        var (canvas, panel, buttons, labels) = DialogFrame("Canvas_ConfirmWithCaption", root);
        var dialog = canvas.AddComponent<Canvas_ConfirmWithCaption>();
        dialog.Text_Caption = UiFactory.Label(UiFactory.Node("Text_Caption", panel, new Vector2(0.06f, 0.76f), new Vector2(0.94f, 0.95f)), "", UiPalette.TitleSize, UiPalette.Gold);
        dialog.Text_Msg = UiFactory.Label(UiFactory.Node("Text_Msg", panel, new Vector2(0.06f, 0.4f), new Vector2(0.94f, 0.76f)), "", UiPalette.BodySize, UiPalette.Text);
        Wire(dialog, buttons, labels);
        dialog.Animator_Open = WindowAnimations.AddTo(canvas);
    }

    /// <summary>
    /// The self-referencing type parameter lets one method serve both dialog classes. Buttons and
    /// labels must arrive in the order A, B, C, as DialogFrame fills them.
    /// </summary>
    private static void Wire<T>(ConfirmDialog<T> dialog, Button[] buttons, Text[] labels) where T : ConfirmDialog<T>
    {
        (dialog.Button_A, dialog.Button_B, dialog.Button_C) = (buttons[0], buttons[1], buttons[2]);
        (dialog.Text_A, dialog.Text_B, dialog.Text_C) = (labels[0], labels[1], labels[2]);
    }

    /// <summary>A modal dialog: a dimmed backdrop that swallows touches, a panel and three buttons in a row.</summary>
    private static (GameObject Canvas, RectTransform Panel, Button[] Buttons, Text[] Labels) DialogFrame(string name, Transform root)
    {
        var canvas = UiFactory.ScreenCanvas(name, WindowOrder.Dialogs, root);
        // The dimmer is created before the panel, so it draws beneath it and the panel's buttons
        // still get their touches.
        UiFactory.Image(UiFactory.Node("Dim", canvas.Transform), Color.Black.WithAlpha(0.55f), raycastTarget: true);
        // The panel is named by WindowAnimations.PanelPath, which ties it to the animator the
        // builders later put on the canvas; its CanvasGroup lets one alpha value act on the panel
        // and its contents.
        var panel = UiFactory.At(WindowAnimations.PanelPath, canvas.Transform, new Vector2(0.5f, 0.5f), new Vector2(460f, 320f));
        panel.GameObject.AddComponent<CanvasGroup>();
        UiFactory.Image(panel, UiPalette.Panel, UiFactory.PanelTexture);
        var buttons = new Button[3];
        var labels = new Text[3];
        Color[] colors = [UiPalette.ButtonAlt, UiPalette.Button, UiPalette.ButtonDanger];
        for (int i = 0; i < 3; i++)
        {
            // Centres fall at 0.19, 0.5 and 0.81 of the 460-unit panel, about 143 apart, leaving
            // some 15 between buttons 128 wide. The cast to char is needed: 'A' + i is an int, and
            // would give "Button_65" instead of "Button_A".
            var rect = UiFactory.At("Button_" + (char)('A' + i), panel, new Vector2(0.19f + 0.31f * i, 0.18f), new Vector2(128f, 60f));
            buttons[i] = UiFactory.Button(rect, "", colors[i]);
            // The label is looked up beneath the button just made, so both arrays share one index.
            labels[i] = buttons[i].GetComponentInChildren<Text>()!;
        }
        return (canvas.GameObject, panel, buttons, labels);
    }

    /// <summary>The floating text popup: a world-space canvas whose text pops up and drifts.</summary>
    public static readonly Template FloatingMsg = new("FloatingMsg", () =>
    {
        var go = new GameObject("FloatingMsg", withRectTransform: true) { Layer = GameLayers.UI };
        var rect = (RectTransform)go.Transform;
        rect.SizeDelta = new Vector2(200f, 60f);
        // The quarter turn about X lays the canvas flat, so its local up runs along the ground
        // plane and the clip's 40-unit rise becomes 0.16 world units along it at this scale.
        go.Transform.Rotation = Rotations.Euler(90f, 0f, 0f);
        go.Transform.LocalScale = new Vector3(FloatingTextScale);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.SortingOrder = 100;
        var overlay = go.AddComponent<FloatingTextOverlay>();
        overlay.canvas = canvas;
        overlay.rCanvas = rect;
        overlay.rAniParent = UiFactory.Node("AniParent", rect);
        // The popup's move plays on a child, so it never fights the placement of the moving parent.
        var pop = UiFactory.Node(FloatingTextAnimation.PopPath, overlay.rAniParent);
        overlay.Text_Msg = UiFactory.Label(UiFactory.Node("Text_Msg", pop), "", 34f, UiPalette.Gold, wrap: false);
        overlay.Animator_TextMsg = go.AddComponent<Animator>();
        overlay.Animator_TextMsg.Controller = FloatingTextAnimation.Controller;
        return go;
    });

    /// <summary>World units per canvas unit of a popup: 34-unit text is about a fifth of a cell high.</summary>
    public const float FloatingTextScale = 0.004f;
}
