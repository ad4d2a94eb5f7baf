/*
 * Exercises the event system through presses and taps on a button covering x and y 100 to 200. The
 * scene field is initialised before the constructor body adds the button, so the scene's own event
 * system is already in charge when a test adds a second one or switches the first off.
 */
namespace Gravewall.Platform.Tests.UI;

public sealed class EventSystemTests
{
    private readonly UiScene ui = new();
    private readonly Button button;

    public EventSystemTests() => button = ui.Button("button", UiScene.Canvas(), 100, 100, 100, 100);

    [Fact]
    public void It_tells_whether_the_pointer_is_over_the_ui()
    {
        ui.Press(150, 150);
        Assert.True(ui.Events.IsPointerOverUI);
        ui.MoveTo(350, 150);
        Assert.False(ui.Events.IsPointerOverUI);
    }

    [Fact]
    public void A_second_event_system_is_ignored_so_a_tap_clicks_once()
    {
        new GameObject("second").AddComponent<EventSystem>();

        ui.Tap(150, 150);

        Assert.Equal(["button"], ui.Clicks);
        Assert.Same(ui.Events, EventSystem.Current);
        Assert.Contains(ui.Host.LogLines, line => line.Contains("'second' is ignored"));
    }

    [Fact]
    public void Switching_it_off_in_the_middle_of_a_press_lets_go_without_a_click()
    {
        ui.Press(150, 150);
        Assert.True(button.IsPressed);

        // A frame has to run while the system is off, so that the release comes after the press
        // has been let go.
        ui.Events.Enabled = false;
        ui.Host.Step();
        ui.Events.Enabled = true;
        ui.Release(150, 150);

        Assert.False(button.IsPressed);
        Assert.Empty(ui.Clicks);
    }

    [Fact]
    public void A_world_space_canvas_without_any_camera_is_neither_drawn_nor_touched()
    {
        var world = UiScene.Canvas("world");
        world.RenderMode = RenderMode.WorldSpace;
        world.Transform.Position = Vector3.Zero;
        // Treated as an overlay, this image would cover both points probed below; the single quad
        // drawn is the button's.
        UiScene.Image("sign", world, -1000, -1000, 2000, 2000);

        Assert.Equal("button", ui.Under(150, 150));
        Assert.Null(ui.Under(400, 400));
        Assert.Single(ui.Draw().Quads.ToArray());
    }
}
