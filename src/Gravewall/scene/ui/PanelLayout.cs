/*
 * Composes four windows from one shared frame. Each public method calls Frame first, adds the
 * window's component to the canvas object, then fills the panel and stores the controls on that
 * component. Game over, settings and pause finish with an animator on the canvas, while the shop
 * gathers its backdrop and panel under a view object that can be hidden apart from its confirm
 * button.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>The panels over the game: game over, shop, settings and pause.</summary>
public static class PanelLayout
{
    /// <summary>A dimmed full-screen backdrop with a rounded panel that opens and closes.</summary>
    private static (Canvas Canvas, RectTransform Panel) Frame(string name, int order, Transform root, Vector2 size)
    {
        var canvas = UiFactory.ScreenCanvas(name, order, root);
        // The backdrop is a raycast target and the panel picture is not, so a touch that misses
        // the panel's controls lands here instead of on a canvas below.
        UiFactory.Image(UiFactory.Node("Dim", canvas.Transform), Color.Black.WithAlpha(0.5f), raycastTarget: true);
        // The node takes its name from WindowAnimations.PanelPath, so the name and the path cannot
        // drift apart; a literal here could.
        var panel = UiFactory.At(WindowAnimations.PanelPath, canvas.Transform, new Vector2(0.5f, 0.5f), size);
        panel.GameObject.AddComponent<CanvasGroup>();
        UiFactory.Image(panel, UiPalette.Panel, UiFactory.PanelTexture);
        return (canvas, panel);
    }

    /// <summary>
    /// The band covers 18% of the panel's height, so it grows with the panel: 68.4 units on the
    /// 380-unit game over panel, 54 on the 300-unit pause panel.
    /// </summary>
    private static RectTransform Title(RectTransform panel, string text) =>
        (RectTransform)UiFactory.Label(UiFactory.Node("Title", panel, new Vector2(0.05f, 0.78f), new Vector2(0.95f, 0.96f)), text, UiPalette.TitleSize, UiPalette.Gold).Transform;

    public static void BuildGameOver(Transform root)
    {
        var (canvas, panel) = Frame("Canvas_GameOver", WindowOrder.GameOver, root, new Vector2(440f, 380f));
        var window = canvas.GameObject.AddComponent<Canvas_GameOver>();
        Title(panel, "GAME OVER");
        window.Text_Msg = UiFactory.Label(UiFactory.Node("Text_Msg", panel, new Vector2(0.05f, 0.45f), new Vector2(0.95f, 0.75f)), "", UiPalette.BodySize, UiPalette.Text);
        // The two button centres are 0.4 of 440, or 176 units, apart; at 170 wide that leaves a
        // gap of 6, so wider buttons would overlap.
        window.Button_Restart = UiFactory.Button(UiFactory.At("Button_Restart", panel, new Vector2(0.3f, 0.2f), new Vector2(170f, 64f)), "Restart", UiPalette.Button);
        window.Button_Home = UiFactory.Button(UiFactory.At("Button_Home", panel, new Vector2(0.7f, 0.2f), new Vector2(170f, 64f)), "Home", UiPalette.ButtonAlt);
        window.Animator_Open = WindowAnimations.AddTo(canvas.GameObject);
    }

    public static void BuildShop(Transform root)
    {
        // Just under the line-message feed, so purchase messages show over the open shop.
        var (canvas, panel) = Frame("Canvas_Shop", WindowOrder.LineMsg - 1, root, new Vector2(500f, 760f));
        var shop = canvas.GameObject.AddComponent<Canvas_Shop>();
        Title(panel, "ITEM SHOP");
        ShopLayout.Slots(panel, new Vector2(0.04f, 0.13f), new Vector2(0.96f, 0.8f));
        shop.Button_Close = UiFactory.Button(UiFactory.At("Button_Close", panel, new Vector2(0.5f, 0.065f), new Vector2(200f, 60f)), "Close", UiPalette.ButtonAlt);
        // The view is the dimmed backdrop with the panel, so an item's show on the board is in plain sight while it is hidden.
        shop.OBJ_View = UiFactory.Node("OBJ_View", canvas.Transform).GameObject;
        // Frame names this node, and a rename there would break the lookup. The backdrop moves
        // before the panel, so the panel stays the later sibling and draws over it. The view fills
        // the canvas, so keeping local values leaves both where they were.
        canvas.Transform.Find("Dim")!.SetParent(shop.OBJ_View.Transform, worldPositionStays: false);
        panel.SetParent(shop.OBJ_View.Transform, worldPositionStays: false);
        // Parented to the canvas and not to OBJ_View, so hiding the view leaves this button on
        // screen.
        shop.Button_Confirm = UiFactory.Button(UiFactory.At("Button_Confirm", canvas.Transform, new Vector2(0.5f, 0.15f), new Vector2(220f, 70f)), "OK", UiPalette.Button);
    }

    public static void BuildSetting(Transform root)
    {
        var (canvas, panel) = Frame("Canvas_Setting", WindowOrder.Panels, root, new Vector2(440f, 420f));
        var window = canvas.GameObject.AddComponent<Canvas_Setting>();
        Title(panel, "SETTINGS");
        window.Animator_Open = WindowAnimations.AddTo(canvas.GameObject);
    }

    public static void BuildPause(Transform root)
    {
        // Settings and pause share one sorting order, so that number alone does not rank them if
        // both are showing.
        var (canvas, panel) = Frame("Canvas_Pause", WindowOrder.Panels, root, new Vector2(400f, 300f));
        var window = canvas.GameObject.AddComponent<Canvas_Pause>();
        Title(panel, "PAUSE");
        window.Button_Resume = UiFactory.Button(UiFactory.At("Button_Resume", panel, new Vector2(0.5f, 0.3f), new Vector2(200f, 64f)), "Resume", UiPalette.Button);
        window.Animator_Open = WindowAnimations.AddTo(canvas.GameObject);
    }
}
