/*
 * Lays out a show scene whose pieces come from the same factories and templates the game uses.
 * Build sets up the main camera and an event system, stands a row of zombie models in the world,
 * then fills one screen canvas with a header, buttons, toggles and a slider. BuildScrollList and
 * BuildAnimatedPanel add the two compound pieces to that canvas, and OpenCloseLoop keeps the panel
 * moving once the scene runs. The cameras, models and canvas are not parented to the root object
 * that Build returns.
 */
using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// A scene of every UI element, a panel opening and closing, and the zombie models, so one screenshot
/// tells whether they all look right.
/// </summary>
public static class GalleryScene
{
    public const string Name = "gallery";

    public static readonly Template Template = new(Name, Build);

    private static GameObject Build()
    {
        var root = new GameObject(Name);
        // This camera's mask leaves out the UI layer, so the models must stay off that layer to be
        // drawn.
        CamerasBuilder.BuildMain();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        BuildZombieRow();

        var canvas = UiFactory.ScreenCanvas("Gallery", 0);
        var t = canvas.Transform;
        // Anchored across the top edge: 150 units high and centred 75 below the edge, so it sits
        // flush with the top of the screen.
        var header = UiFactory.Node("Header", t, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 150f), new Vector2(0f, -75f));
        UiFactory.Image(header, UiPalette.Panel);
        UiFactory.Label(UiFactory.Node("Title", header, new Vector2(0f, 0.45f), new Vector2(1f, 1f)), "Gravewall  그레이브월", UiPalette.TitleSize, UiPalette.Gold);
        UiFactory.Label(UiFactory.Node("Subtitle", header, new Vector2(0.05f, 0f), new Vector2(0.95f, 0.5f)),
            "좀비가 몰려온다! 공을 쏘아 막아라.\nThe dead are coming. Hold the wall!", UiPalette.SmallSize, UiPalette.Text);

        UiFactory.Button(UiFactory.At("Play", t, new Vector2(0.22f, 0.8f), new Vector2(200f, 64f)), "Play 시작", UiPalette.Button);
        UiFactory.Button(UiFactory.At("Shop", t, new Vector2(0.72f, 0.8f), new Vector2(200f, 64f)), "Shop 상점", UiPalette.ButtonAlt);
        // Switched off after creation so the disabled look can be seen beside the two live
        // buttons.
        UiFactory.Button(UiFactory.At("Locked", t, new Vector2(0.22f, 0.72f), new Vector2(200f, 56f)), "Locked", UiPalette.ButtonDanger).Interactable = false;
        UiFactory.Toggle(UiFactory.At("Music", t, new Vector2(0.72f, 0.72f), new Vector2(200f, 48f)), "Music 음악", true);
        UiFactory.Toggle(UiFactory.At("Sound", t, new Vector2(0.72f, 0.665f), new Vector2(200f, 48f)), "Sound 효과음", false);
        UiFactory.Slider(UiFactory.At("Volume", t, new Vector2(0.27f, 0.665f), new Vector2(220f, 28f)), 0.6f);

        BuildScrollList(t);
        BuildAnimatedPanel(t);
        return root;
    }

    private static void BuildScrollList(Transform parent)
    {
        var view = UiFactory.At("Scroll View", parent, new Vector2(0.27f, 0.5f), new Vector2(230f, 220f));
        // Made a raycast target so a drag that starts in a gap between rows still lands on the
        // scroll view.
        UiFactory.Image(view, UiPalette.Panel, UiFactory.PanelTexture, raycastTarget: true);
        var viewport = UiFactory.Node("Viewport", view, size: new Vector2(-16f, -16f));
        viewport.GameObject.AddComponent<RectMask2D>();
        // Anchored and pivoted at the top, so the list grows downwards as rows add height.
        var content = UiFactory.Node("Content", viewport, new Vector2(0f, 1f), new Vector2(1f, 1f), pivot: new Vector2(0.5f, 1f));
        var layout = content.GameObject.AddComponent<VerticalLayoutGroup>();
        layout.Spacing = 6f;
        layout.ChildForceExpandHeight = false;
        // The rows give the content its height: eight of 40 with seven gaps of 6 make 362 units,
        // more than the roughly 204 the viewport shows, so there is something to scroll.
        content.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        string[] names = ["Skip a turn 한 턴 멈춤", "Double damage 공격력 2배", "One more ball 공 하나 더", "Thunderbolt 천둥번개", "Push back 밀어내기", "Item 6", "Item 7", "Item 8"];
        foreach (var name in names)
        {
            var row = UiFactory.Node(name, content, size: new Vector2(0f, 40f));
            row.GameObject.AddComponent<LayoutElement>().PreferredHeight = 40f;
            UiFactory.Image(row, UiPalette.Track, UiFactory.PanelTexture);
            UiFactory.Label(UiFactory.Node("Label", row, size: new Vector2(-16f, 0f)), name, UiPalette.SmallSize, UiPalette.Text, TextAlign.MiddleLeft, outline: false);
        }
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Horizontal = false;
    }

    private static void BuildAnimatedPanel(Transform parent)
    {
        var window = UiFactory.At("Window", parent, new Vector2(0.72f, 0.5f), new Vector2(230f, 220f));
        // The node takes its name from PanelPath because animation clips find the child they move
        // by name.
        var panel = UiFactory.Node(WindowAnimations.PanelPath, window);
        panel.GameObject.AddComponent<CanvasGroup>();
        UiFactory.Image(panel, UiPalette.Panel, UiFactory.PanelTexture);
        UiFactory.Label(UiFactory.Node("Caption", panel, new Vector2(0f, 0.6f), new Vector2(1f, 1f)), "Open / Close", UiPalette.BodySize, UiPalette.Gold);
        UiFactory.Label(UiFactory.Node("Body", panel, new Vector2(0.08f, 0.1f), new Vector2(0.92f, 0.6f)), "창이 열리고 닫힙니다", UiPalette.SmallSize, UiPalette.Text);
        // Must come along with OpenCloseLoop, which expects an Animator on this same window object
        // and does not check for null.
        WindowAnimations.AddTo(window.GameObject);
        window.GameObject.AddComponent<OpenCloseLoop>();
    }

    private static void BuildZombieRow()
    {
        for (int i = 0; i < ZombieModelTemplates.All.Length; i++)
        {
            var model = EngineObject.Instantiate(ZombieModelTemplates.All[i]);
            // Steps of 0.75 from -1.125 give x = -1.125, -0.375, 0.375 and 1.125, so a row of four
            // is centred on the board; with another count the start has to change too.
            model.Transform.Position = new Vector3(-1.125f + i * 0.75f, 0f, 0.1f);
            // The camera looks straight down, so an upright model would show little but the top of
            // its head; the tilt brings more of the body into view.
            model.Transform.Rotation = Rotations.Euler(-45f, 180f, 0f);
        }
    }

    /// <summary>Opens and closes the gallery panel over and over, in real time.</summary>
    private sealed class OpenCloseLoop : Behaviour
    {
        protected override void Start() => StartRoutine(Loop());

        /// <summary>
        /// One round takes 2.1 seconds: 1.5 from the start of opening, then 0.6 from the start of
        /// closing. Real-time waits keep the rounds going even when game time is stopped.
        /// </summary>
        private IEnumerator Loop()
        {
            var animator = GetComponent<Animator>()!;
            while (true)
            {
                animator.Play(DM.strOpen);
                yield return new WaitForSecondsRealtime(1.5f);
                animator.Play(DM.strClose);
                yield return new WaitForSecondsRealtime(0.6f);
            }
        }
    }
}
