/*
 * Checks a vertical scroll view: dragging, its limits, and the clipping of touches. The content is
 * 1000 high in a view of 400, so its anchored y runs from 0 at the top to 600 at the bottom, while
 * the normalized position runs from 1 down to 0. The constructor runs one frame after wiring the
 * parts together, so tests start from a settled list.
 */
namespace Gravewall.Platform.Tests.UI;

public sealed class ScrollRectTests
{
    private readonly UiScene ui = new();
    private readonly ScrollRect scroll;
    private readonly RectTransform content;
    private readonly Button firstRow;

    /// <summary>A 300 x 400 view at (100, 200) over a 1000-high list that starts with its top at the view's top (y 600).</summary>
    public ScrollRectTests()
    {
        var view = UiScene.Image("view", UiScene.Canvas(), 100, 200, 300, 400);
        scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        content = UiScene.Element("content", view, 0, 0, 0, 1000);
        content.AnchorMin = new Vector2(0, 1);
        content.AnchorMax = Vector2.One;
        // With anchors and pivot on the view's top edge, the anchored y is the distance scrolled.
        content.Pivot = new Vector2(0.5f, 1);
        content.AnchoredPosition = Vector2.Zero;
        scroll.Content = content;
        firstRow = ui.Button("first row", content, 0, 900, 300, 100);
        ui.Button("fifth row", content, 0, 500, 300, 100);
        ui.Host.Step();
    }

    /// <summary>
    /// The first 20 only start the drag and do not scroll, so the content is asked to move by toY -
    /// fromY: Drag(250, 2000) asks for 1750 and gets 600.
    /// </summary>
    private void Drag(float fromY, float toY)
    {
        ui.Press(250, fromY);
        ui.MoveTo(250, fromY + 20);
        ui.MoveTo(250, toY + 20);
        ui.Release(250, toY + 20);
    }

    [Fact]
    public void A_drag_that_starts_on_a_row_scrolls_the_list_and_clicks_nothing()
    {
        ui.Press(250, 550);
        bool pressedAtFirst = firstRow.IsPressed;
        ui.MoveTo(250, 570);
        bool pressedOnceDragging = firstRow.IsPressed;
        ui.MoveTo(250, 770);
        ui.Release(250, 770);

        // The row lets go as the view takes the drag, though the pointer is still over it.
        Assert.Equal((true, false), (pressedAtFirst, pressedOnceDragging));
        Assert.Equal(200f, content.AnchoredPosition.Y, 3);
        Assert.Equal(1f - 200f / 600f, scroll.VerticalNormalizedPosition, 4);
        Assert.Equal(0f, content.AnchoredPosition.X);
        Assert.Empty(ui.Clicks);
    }

    [Fact]
    public void The_list_stays_within_its_bounds_however_far_it_is_dragged()
    {
        Drag(300, 0);
        Assert.Equal((0f, 1f), (content.AnchoredPosition.Y, scroll.VerticalNormalizedPosition));

        Drag(250, 2000);
        Assert.Equal((600f, 0f), (content.AnchoredPosition.Y, scroll.VerticalNormalizedPosition));

        scroll.VerticalNormalizedPosition = 0.5f;
        Assert.Equal(300f, content.AnchoredPosition.Y, 3);

        // A position out of range that was set without a drag is brought back too, by the next
        // frame.
        content.AnchoredPosition = new Vector2(0, -50);
        ui.Host.Step();
        Assert.Equal(0f, content.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Rows_scrolled_out_of_the_view_cannot_be_touched()
    {
        // The fifth row, at y 100 to 200, lies just below the view.
        ui.Tap(250, 150);
        Assert.Null(ui.Under(250, 150));

        // Halfway is 300 scrolled, which lifts the fifth row to y 400 to 500.
        scroll.VerticalNormalizedPosition = 0.5f;
        ui.Tap(250, 450);

        Assert.Equal(["fifth row"], ui.Clicks);
    }
}
