/*
 * Checks how pointer input on one object turns into down, click and drag events. A PointerRecorder
 * on a pad covering x and y 100 to 300 logs what reaches it; each test feeds pointer input through
 * the scene and compares that log. xUnit builds a new instance for each test case, so the log
 * starts empty.
 */
namespace Gravewall.Platform.Tests.UI;

public sealed class DragTests
{
    private readonly UiScene ui = new();
    private readonly PointerRecorder pad;

    public DragTests()
    {
        var canvas = UiScene.Canvas();
        pad = UiScene.Image("pad", canvas, 100, 100, 200, 200).GameObject.AddComponent<PointerRecorder>();
    }

    /// <summary>
    /// The threshold is inclusive: 10 moved at threshold 10 drags, 5 does not. A release where the
    /// pointer already is adds no second drag.
    /// </summary>
    [Theory]
    [InlineData(10f, 5f, false)]
    [InlineData(10f, 10f, true)]
    [InlineData(10f, 20f, true)]
    [InlineData(30f, 20f, false)]
    [InlineData(0f, 1f, true)]
    public void A_press_becomes_a_drag_once_it_has_moved_the_threshold_and_then_clicks_no_more(float threshold, float moved, bool drags)
    {
        ui.Events.DragThreshold = threshold;

        ui.Press(150, 150);
        ui.MoveTo(150, 150 + moved);
        ui.Release(150, 150 + moved);

        Assert.Equal(drags ? ["down", "begin", "drag", "up", "end"] : ["down", "up", "click"], pad.Events);
    }

    [Fact]
    public void The_drag_stays_with_the_pressed_object_outside_it_and_keeps_the_press_position()
    {
        var other = UiScene.Image("other", UiScene.Canvas("other canvas"), 400, 100, 100, 100).GameObject.AddComponent<PointerRecorder>();

        ui.Press(150, 150);
        ui.MoveTo(170, 150);
        ui.MoveTo(450, 140);
        // This release is 10 further on than the last move, so it yields one more drag before the
        // up.
        ui.Release(460, 140);

        var from = new Vector2(150, 150);
        Assert.Equal(
        [
            new("down", from, from),
            new("begin", new Vector2(170, 150), from),
            new("drag", new Vector2(170, 150), from),
            new("drag", new Vector2(450, 140), from),
            new("drag", new Vector2(460, 140), from),
            new("up", new Vector2(460, 140), from),
            new("end", new Vector2(460, 140), from),
        ], pad.Log);
        Assert.Empty(other.Log);
    }

    [Fact]
    public void Events_of_one_frame_are_taken_in_order_and_a_release_off_the_object_is_no_click()
    {
        // The second press ends 280 away, under this threshold, so only leaving the pad costs it
        // the click.
        ui.Events.DragThreshold = 1000f;
        ui.Host.PointerDown(new Vector2(150, 150));
        ui.Host.PointerUp(new Vector2(150, 150));
        ui.Host.PointerDown(new Vector2(120, 120));
        ui.Host.PointerMove(new Vector2(125, 120));
        ui.Host.PointerUp(new Vector2(400, 120));
        ui.Host.Step();

        Assert.Equal(["down", "up", "click", "down", "up"], pad.Events);
    }
}
