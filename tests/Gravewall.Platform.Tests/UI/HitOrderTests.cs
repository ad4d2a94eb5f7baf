/*
 * Checks which element receives the pointer when several lie under it, by sibling order, canvas
 * sorting order, blocking rules and render mode. Each test builds its own canvases, then either
 * taps and compares the names in ui.Clicks, or asks ui.Under for the name at a point, null meaning
 * nothing is there. Clicks accumulate over a test, so an expected list covers its taps from first
 * to last.
 */
namespace Gravewall.Platform.Tests.UI;

public sealed class HitOrderTests
{
    private readonly UiScene ui = new();

    [Fact]
    public void Of_two_overlapping_buttons_the_one_drawn_later_takes_the_click()
    {
        var canvas = UiScene.Canvas();
        var first = ui.Button("first", canvas, 100, 100, 200, 100);
        ui.Button("second", canvas, 150, 120, 200, 100);

        // (200, 150) lies in both buttons, (120, 110) only in the first, which starts 50 further
        // left and 20 lower.
        ui.Tap(200, 150);
        ui.Tap(120, 110);
        first.Transform.SetAsLastSibling();
        ui.Tap(200, 150);

        Assert.Equal(["second", "first", "first"], ui.Clicks);
    }

    [Fact]
    public void Canvases_take_the_pointer_by_sorting_order_and_then_by_which_came_last()
    {
        var top = UiScene.Canvas("top", sortingOrder: 5);
        var bottom = UiScene.Canvas("bottom", sortingOrder: 0);
        ui.Button("over", top, 100, 100, 100, 100);
        ui.Button("under", bottom, 100, 100, 300, 300);

        ui.Tap(150, 150);
        ui.Tap(350, 350);
        // Level at 5, the canvas made later wins; at -1 it loses the shared point again.
        bottom.SortingOrder = 5;
        ui.Tap(150, 150);
        bottom.SortingOrder = -1;
        ui.Tap(150, 150);

        Assert.Equal(["over", "under", "under", "over"], ui.Clicks);
    }

    [Fact]
    public void A_full_screen_touch_surface_below_the_buttons_gets_every_touch_they_leave()
    {
        var mask = UiScene.Image("touch mask", UiScene.Canvas("touch", sortingOrder: 0), 0, 0, 540, 960);
        // A fully transparent image still takes the pointer, so the mask can be invisible.
        mask.Color = Color.Clear;
        var touches = mask.GameObject.AddComponent<PointerRecorder>();
        var buttons = UiScene.Canvas("buttons", sortingOrder: 1);
        ui.Button("shop", buttons, 20, 20, 100, 60);
        ui.Button("inert", buttons, 200, 20, 100, 60).Interactable = false;

        ui.Tap(50, 40);
        // The inert button swallows this tap: it gives no click, and the mask below records
        // nothing either.
        ui.Tap(250, 40);
        ui.Press(270, 500);
        ui.MoveTo(270, 400);
        ui.Release(270, 300);

        Assert.Equal(["shop"], ui.Clicks);
        Assert.Equal(["down", "begin", "drag", "drag", "up", "end"], touches.Events);
    }

    /// <summary>
    /// The probed point (200, 200) is the centre of the button, which spans 150 to 250. Panel and
    /// inner have no image, so only the button can stop the pointer before the full-screen image.
    /// "as built" matches no case and changes nothing.
    /// </summary>
    [Theory]
    [InlineData("as built", "button")]
    [InlineData("group passes the pointer", "below")]
    [InlineData("inner group ignores the passing one", "button")]
    [InlineData("group faded out", "button")]
    [InlineData("button inactive", "below")]
    [InlineData("button image not a target", "below")]
    [InlineData("button clipped away", "below")]
    public void Only_what_blocks_the_pointer_keeps_it_from_what_lies_below(string change, string taker)
    {
        UiScene.Image("below", UiScene.Canvas("back"), 0, 0, 540, 960);
        var panel = UiScene.Element("panel", UiScene.Canvas("front", sortingOrder: 1), 100, 100, 300, 300);
        var outer = panel.GameObject.AddComponent<CanvasGroup>();
        var inner = UiScene.Element("inner", panel, 0, 0, 300, 300);
        var button = ui.Button("button", inner, 50, 50, 100, 100);

        switch (change)
        {
            case "group passes the pointer":
                outer.BlocksRaycasts = false;
                break;
            case "inner group ignores the passing one":
                outer.BlocksRaycasts = false;
                inner.GameObject.AddComponent<CanvasGroup>().IgnoreParentGroups = true;
                break;
            // Alpha has no say in blocking: an invisible group still keeps the pointer.
            case "group faded out":
                outer.Alpha = 0f;
                break;
            case "button inactive":
                button.GameObject.SetActive(false);
                break;
            case "button image not a target":
                button.GetComponent<Image>()!.RaycastTarget = false;
                break;
            case "button clipped away":
                inner.GameObject.AddComponent<RectMask2D>();
                // The mask now spans 100 to 140, so the button, which starts at 150, is wholly cut
                // off.
                inner.SizeDelta = new Vector2(40, 40);
                break;
        }

        Assert.Equal(taker, ui.Under(200, 200));
    }

    /// <summary>An orthographic camera at z = -10 looking along +z: 96 pixels per unit, the origin at the screen centre.</summary>
    private static Camera FrontCamera()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        return camera;
    }

    [Fact]
    public void A_world_space_canvas_takes_the_pointer_where_its_camera_shows_it_and_under_any_overlay()
    {
        var world = UiScene.Canvas("world");
        world.RenderMode = RenderMode.WorldSpace;
        world.WorldCamera = FrontCamera();
        world.RectTransform.SizeDelta = new Vector2(200, 100);
        world.Transform.Position = new Vector3(1, 2, 0);
        // At this scale the 200 x 100 canvas becomes 2 x 1 world units around (1, 2).
        world.Transform.LocalScale = new Vector3(0.01f);
        // The canvas's left half: world x 0 to 1, y 1.5 to 2.5, so screen x 270 to 366, y 624 to 720.
        ui.Button("label", world, 0, 0, 100, 100);

        Assert.Equal(("label", null), (ui.Under(300, 650), ui.Under(380, 650)));

        // Turned 60 degrees about its upright axis the half is seen half as wide: screen x 318 to 366.
        world.Transform.Rotation = Rotations.Euler(0, 60, 0);
        // The label now reaches only 48 pixels left of the canvas centre at x 366, so 300 misses
        // and 340 hits.
        Assert.Equal((null, "label"), (ui.Under(300, 650), ui.Under(340, 650)));

        // An overlay beats the world canvas even at sorting order -10. The second tap misses its
        // 20-unit button and lands on the label.
        ui.Button("overlay", UiScene.Canvas("overlay", sortingOrder: -10), 330, 640, 20, 20);
        ui.Tap(340, 650);
        ui.Tap(360, 700);
        Assert.Equal(["overlay", "label"], ui.Clicks);
    }

    [Fact]
    public void A_screen_space_camera_canvas_fills_the_screen_in_front_of_its_camera()
    {
        var camera = FrontCamera();
        var canvas = UiScene.Canvas();
        canvas.RenderMode = RenderMode.ScreenSpaceCamera;
        canvas.WorldCamera = camera;
        // This distance comes back as the depth 10 in the screen point below; the button's pivot
        // at its lower-left corner gives the (100, 200).
        canvas.PlaneDistance = 10;
        var button = ui.Button("ok", canvas, 100, 200, 80, 40);

        ui.Tap(120, 210);

        Assert.Equal(["ok"], ui.Clicks);
        // Effects aimed at a UI element through its camera land on it.
        Close.Equal(new Vector3(100, 200, 10), camera.WorldToScreenPoint(button.Transform.Position), tolerance: 1e-3f);
    }
}
