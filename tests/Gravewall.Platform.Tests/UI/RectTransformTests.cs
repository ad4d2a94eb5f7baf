/*
 * Checks the arithmetic between anchors, offsets, pivots, world positions and screen rectangles,
 * and the scaling of canvases to the window. Elements from UiScene.Element start with anchors and
 * pivot at the lower-left corner; tests change these and compare the outcome. Most results are
 * read straight after a write, while those for scalers, window size and reparenting without
 * keeping the world place are read after a frame.
 */
namespace Gravewall.Platform.Tests.UI;

public sealed class RectTransformTests
{
    private readonly UiScene ui = new();

    /// <summary>
    /// Allows just under 0.001 on each value, which also absorbs factors written to five decimals,
    /// such as 40 x 1.41421.
    /// </summary>
    private static void Same(ScreenRect expected, ScreenRect actual)
    {
        bool close = MathF.Abs(expected.X - actual.X) < 1e-3f && MathF.Abs(expected.Y - actual.Y) < 1e-3f
            && MathF.Abs(expected.Width - actual.Width) < 1e-3f && MathF.Abs(expected.Height - actual.Height) < 1e-3f;
        Assert.True(close, $"expected {expected}, got {actual}");
    }

    [Fact]
    public void Anchored_children_follow_their_parent_when_it_is_resized()
    {
        var panel = UiScene.Element("panel", UiScene.Canvas(), 50, 50, 400, 300);
        var fill = UiScene.Element("fill", panel, 0, 0, 0, 0);
        fill.AnchorMax = Vector2.One;
        // The offsets inset the edges: 10 and 30 off a width of 400 leave 360, 20 and 40 off a
        // height of 300 leave 240.
        fill.OffsetMin = new Vector2(10, 20);
        fill.OffsetMax = new Vector2(-30, -40);
        var badge = UiScene.Element("badge", panel, 0, 0, 50, 20);
        badge.AnchorMin = badge.AnchorMax = badge.Pivot = Vector2.One;
        // The panel's top-right corner is (450, 350), so the badge's pivot lands on (445, 345) and
        // its 50 x 20 reaches back to (395, 325).
        badge.AnchoredPosition = new Vector2(-5, -5);

        Same(new ScreenRect(60, 70, 360, 240), fill.GetScreenRect());
        Same(new ScreenRect(395, 325, 50, 20), badge.GetScreenRect());
        // Rect is measured from the panel's lower-left corner, not the screen's.
        Assert.Equal(new Rect(10, 20, 360, 240), fill.Rect);

        panel.SizeDelta = new Vector2(200, 100);

        Same(new ScreenRect(60, 70, 160, 40), fill.GetScreenRect());
        Same(new ScreenRect(195, 125, 50, 20), badge.GetScreenRect());
        Close.Equal(new Vector3(245, 145, 0), badge.Position);
    }

    [Fact]
    public void A_move_through_the_transform_becomes_the_anchored_position()
    {
        var canvas = UiScene.Canvas();
        var panel = UiScene.Element("panel", canvas, 100, 100, 200, 200);
        var label = UiScene.Element("label", panel, 10, 10, 50, 20);

        label.Position = new Vector3(150, 160, 0);
        Assert.Equal(new Vector2(50, 60), label.AnchoredPosition);

        // Moved against the panel as it was, the badge follows its top-right anchor when the panel grows.
        var badge = UiScene.Element("badge", panel, 0, 0, 10, 10);
        badge.AnchorMin = badge.AnchorMax = Vector2.One;
        badge.Position = new Vector3(250, 250, 0);
        // The badge sits 50 left of and below the corner (300, 300), which now moves to (400,
        // 300).
        panel.SizeDelta = new Vector2(300, 200);
        Close.Equal(new Vector3(350, 250, 0), badge.Position);

        panel.AnchoredPosition = new Vector2(0, 0);
        Same(new ScreenRect(50, 60, 50, 20), label.GetScreenRect());

        // Keeping the world place under a new parent keeps it on screen, whatever the new anchors.
        var other = UiScene.Element("other", canvas, 300, 400, 100, 100);
        // The anchored position stays (300, 400) but now places the centre, which shifts the
        // rectangle 50 left and down.
        other.Pivot = new Vector2(0.5f, 0.5f);
        label.SetParent(other, worldPositionStays: true);
        Same(new ScreenRect(50, 60, 50, 20), label.GetScreenRect());
        // Its bottom-left anchor is the other's bottom-left corner, now at (250, 350).
        Assert.Equal(new Vector2(-200, -290), label.AnchoredPosition);
    }

    [Fact]
    public void An_element_put_under_a_new_parent_as_it_stands_takes_its_anchored_place_there_by_the_next_frame()
    {
        var canvas = UiScene.Canvas();
        var popup = UiScene.Element("popup", canvas, 10, 10, 50, 50);
        var window = UiScene.Element("window", canvas, 200, 300, 100, 100);

        // The anchored (10, 10) is kept and now counts from the window's corner at (200, 300).
        popup.SetParent(window, worldPositionStays: false);
        ui.Host.Step();

        Close.Equal(new Vector3(210, 310, 0), popup.Position);
    }

    /// <summary>
    /// The factor is a weighted geometric mean of the window's ratios to 540 x 960. At 1080 x 960
    /// these are 2 and 1, so match 0 gives 2, match 1 gives 1, and 0.5 gives the square root of 2.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0f, 1f)]
    [InlineData(1080, 1920, 0.5f, 2f)]
    [InlineData(1080, 960, 0f, 2f)]
    [InlineData(1080, 960, 1f, 1f)]
    [InlineData(1080, 960, 0.5f, 1.41421f)]
    [InlineData(270, 960, 0.5f, 0.70711f)]
    public void The_scaler_scales_the_canvas_with_the_window(int width, int height, float match, float factor)
    {
        var scene = new UiScene(width, height);
        var canvas = UiScene.Canvas();
        var scaler = canvas.GameObject.AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = match;
        var corner = UiScene.Element("corner", canvas, 0, 0, 40, 40);
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;
        scene.Host.Step();

        Assert.Equal(factor, canvas.ScaleFactor, 4);
        var logical = canvas.RectTransform.Size;
        // Logical size times factor must give the window back: 1080 x 960 at 1.41421 is about 764
        // x 679 logical units.
        Close.Equal(new Vector3(width, height, 0), new Vector3(logical * canvas.ScaleFactor, 0), tolerance: 1e-2f);
        float side = 40 * factor;
        Same(new ScreenRect(width - side, height - side, side, side), corner.GetScreenRect());
    }

    [Fact]
    public void A_screen_space_canvas_refits_when_the_window_changes_size()
    {
        var canvas = UiScene.Canvas();
        canvas.GameObject.AddComponent<CanvasScaler>();
        var corner = UiScene.Element("corner", canvas, 0, 0, 40, 40);
        corner.AnchorMin = corner.AnchorMax = corner.Pivot = Vector2.One;

        ui.Host.Engine.Screen.Resize(1080, 1920);
        ui.Host.Step();

        // Both ratios are 2, so the 40-unit corner is 80 pixels whatever the match.
        Same(new ScreenRect(1000, 1840, 80, 80), corner.GetScreenRect());
    }
}
