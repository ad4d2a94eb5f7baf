/*
 * Checks how a vertical layout group places and sizes its children, and how text and a content
 * size fitter work with it. The constructor builds one list with four different paddings, so a
 * mixed-up side would show in the numbers. Tests add rows, run a frame with ui.Host.Step to have
 * the layout done, and then compare rectangles. The padding leaves an inner area 170 wide from x
 * 110, and 430 high from y 140 to 570.
 */
namespace Gravewall.Platform.Tests.UI;

public sealed class LayoutTests
{
    private readonly UiScene ui = new();
    private readonly VerticalLayoutGroup group;
    private readonly RectTransform list;

    /// <summary>A 200 x 500 list at (100, 100), so its top edge is at y 600.</summary>
    public LayoutTests()
    {
        list = UiScene.Element("list", UiScene.Canvas(), 100, 100, 200, 500);
        group = list.GameObject.AddComponent<VerticalLayoutGroup>();
        group.Padding = new Padding(Left: 10, Right: 20, Top: 30, Bottom: 40);
        group.Spacing = 5;
    }

    /// <summary>
    /// The width of 80 shows where the group leaves widths alone; the height of 10 gives way to the
    /// layout.
    /// </summary>
    private RectTransform Row(string name, float preferredHeight, float minHeight = -1)
    {
        var row = UiScene.Element(name, list, 0, 0, 80, 10);
        var element = row.GameObject.AddComponent<LayoutElement>();
        element.PreferredHeight = preferredHeight;
        element.MinHeight = minHeight;
        return row;
    }

    /// <summary>
    /// Rounding to hundredths lets rectangles be compared exactly despite float error.
    /// </summary>
    private static ScreenRect Rounded(RectTransform r)
    {
        var s = r.GetScreenRect();
        return new ScreenRect(MathF.Round(s.X, 2), MathF.Round(s.Y, 2), MathF.Round(s.Width, 2), MathF.Round(s.Height, 2));
    }

    [Fact]
    public void Active_children_stack_from_the_top_at_their_preferred_heights_across_the_inner_width()
    {
        group.ChildForceExpandHeight = false;
        var a = Row("a", 50);
        Row("hidden", 70).GameObject.SetActive(false);
        var b = Row("b", 30);
        var label = UiScene.Element("label", list, 0, 0, 10, 10);
        var text = label.GameObject.AddComponent<Text>();
        text.FontSize = 20;
        // 17 characters of 11 units do not fit the 170 inner width, so the label wraps to two lines.
        text.Content = "hello world again";

        ui.Host.Step();

        // From the inner top at 570, 50 down is 520; spacing 5 and 30 more is 485; 5 and the
        // label's 43 more is 437. The hidden row takes neither height nor spacing.
        Assert.Equal(new ScreenRect(110, 520, 170, 50), Rounded(a));
        Assert.Equal(new ScreenRect(110, 485, 170, 30), Rounded(b));
        Assert.Equal(new ScreenRect(110, 437, 170, 43), Rounded(label));
        Assert.Equal(187f, text.PreferredWidth, 3);
    }

    [Fact]
    public void A_number_on_a_label_reads_and_lays_out_as_its_digits_until_a_text_replaces_it()
    {
        var label = UiScene.Element("label", list, 0, 0, 10, 10);
        var text = label.GameObject.AddComponent<Text>();
        text.FontSize = 20;
        text.Content = "wide words";

        text.SetNumber(-1234);
        ui.Host.Step();

        // The minus sign counts as a character: five of 11 units.
        Assert.Equal(5 * 11f, text.PreferredWidth, 3);
        Assert.Equal("-1234", text.Content);
        text.SetNumber(7);
        text.Content = "ok";
        Assert.Equal("ok", text.Content);
        text.SetNumber(42, "x");
        Assert.Equal("x42", text.Content);
        // The same number without its prefix must still replace the text.
        text.SetNumber(42);
        Assert.Equal("42", text.Content);
    }

    /// <summary>
    /// An 80-wide row leaves 90 of the inner width, so centred it starts at 110 + 45 = 155 and
    /// right-aligned at 200. Lower alignment rests the stack on the bottom padding at y 140, middle
    /// alignment half the spare height above that.
    /// </summary>
    [Theory]
    [InlineData(true, TextAlign.UpperLeft, 110f, 140f)]
    [InlineData(false, TextAlign.LowerCenter, 155f, 140f)]
    [InlineData(false, TextAlign.MiddleRight, 200f, 140f + 172.5f)]
    public void Spare_height_is_shared_out_when_expanding_and_otherwise_the_stack_is_aligned(
        bool expand, TextAlign alignment, float x, float bottomOfLast)
    {
        group.ChildForceExpandHeight = expand;
        group.ChildControlWidth = false;
        group.ChildForceExpandWidth = false;
        group.ChildAlignment = alignment;
        Row("a", 50);
        var last = Row("b", 30);

        ui.Host.Step();

        // Inner height 430 holds 50 + 5 + 30 = 85; the 345 spare go half to each row, or around the stack.
        var rect = Rounded(last);
        Assert.Equal((x, bottomOfLast, 80f), (rect.X, rect.Y, rect.Width));
        Assert.Equal(expand ? 30 + 172.5f : 30, rect.Height);
    }

    [Fact]
    public void Short_of_room_children_shrink_from_their_preferred_toward_their_minimum_heights()
    {
        // Top and bottom padding of 70, one spacing of 5, and 70 left for the rows.
        list.SizeDelta = new Vector2(200, 70 + 5 + 70);
        var a = Row("a", preferredHeight: 40, minHeight: 20);
        var b = Row("b", preferredHeight: 60, minHeight: 20);

        ui.Host.Step();

        // 70 units for rows that want 100 and need 40: halfway from minimum to preferred.
        Assert.Equal((30f, 40f), (a.Size.Y, b.Size.Y));
    }

    [Fact]
    public void A_list_switched_on_after_frames_without_any_layout_is_stacked_in_its_first_frame()
    {
        group.ChildForceExpandHeight = false;
        var a = Row("a", 50);
        var b = Row("b", 30);
        list.GameObject.SetActive(false);
        // These frames pass with the scene's one layout group inactive.
        ui.Host.Step(3);

        list.GameObject.SetActive(true);
        ui.Host.Step();

        Assert.Equal(new ScreenRect(110, 520, 170, 50), Rounded(a));
        Assert.Equal(new ScreenRect(110, 485, 170, 30), Rounded(b));
    }

    [Fact]
    public void A_fitted_list_grows_with_its_rows()
    {
        group.ChildForceExpandHeight = false;
        list.GameObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        Row("a", 50);
        ui.Host.Step();
        // One row needs no spacing: the fitter shrinks the list from its built 500 to 120, and the
        // second row then adds 5 + 30.
        Assert.Equal(30 + 50 + 40, list.Size.Y);

        Row("b", 30);
        ui.Host.Step();
        Assert.Equal(30 + 50 + 5 + 30 + 40, list.Size.Y);
    }
}
