namespace Gravewall.Platform.Tests.UI;

/// <summary>
/// A canvas that has stood still for a few frames keeps what it worked out (its layout, whether it is a
/// root, its scaler); each kind of change below must still reach the screen by the next frame.
/// Positions are read through the transform, which does not bring a rectangle up to date on its own.
/// </summary>
public sealed class SettledCanvasTests
{
    private readonly UiScene ui = new();
    private readonly Canvas canvas = UiScene.Canvas("plain");
    private readonly Dictionary<string, RectTransform> at = new();

    public SettledCanvasTests()
    {
        var panel = Add(UiScene.Element("panel", canvas, 100, 100, 200, 200));
        Add(UiScene.Element("other", canvas, 300, 500, 100, 100));
        // 20 left of and 10 below the panel's top-right corner.
        var marker = Add(UiScene.Element("marker", panel, -20, -10, 10, 10));
        marker.AnchorMin = marker.AnchorMax = Vector2.One;
        var corner = Add(UiScene.Element("corner", canvas, -10, -10, 10, 10));
        corner.AnchorMin = corner.AnchorMax = Vector2.One;

        // Layout groups on canvases of their own, so the one above has none. A list not shown yet, so
        // nothing on its canvas lays out: its row is laid out only once it is.
        var list = Add(UiScene.Element("list", UiScene.Canvas("list canvas"), 100, 600, 200, 200));
        list.GameObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        Row("row", list, 50);
        list.GameObject.SetActive(false);

        // A column whose label is as high as its lines; "below" comes after it.
        var column = Add(UiScene.Element("column", UiScene.Canvas("column canvas"), 300, 100, 200, 300));
        column.GameObject.AddComponent<VerticalLayoutGroup>().ChildForceExpandHeight = false;
        var label = Add(UiScene.Element("label", column, 0, 0, 10, 10)).GameObject.AddComponent<Text>();
        label.FontSize = 20;
        label.Content = "hi";
        Row("below", column, 10);

        Settle();
    }

    private RectTransform Add(RectTransform rect) => at[rect.Name] = rect;

    private void Row(string name, RectTransform parent, float height) =>
        Add(UiScene.Element(name, parent, 0, 0, 10, 10)).GameObject.AddComponent<LayoutElement>().PreferredHeight = height;

    private void Settle()
    {
        ui.Host.Step();
        ui.Host.Step();
    }

    public static TheoryData<string, string, float, float> Changes => new()
    {
        // name of the change, the element looked at, where its lower-left corner is after the next frame
        { "nothing", "marker", 280, 290 },
        { "re-parented", "marker", 380, 590 },
        { "parent resized", "marker", 380, 340 },
        { "anchors changed", "marker", 80, 90 },
        { "moved, then re-parented", "marker", 250, 460 },
        { "screen resized", "corner", 1070, 950 },
        { "canvas moved", "corner", 530, 950 },
        { "list shown", "row", 100, 750 },
        { "nothing", "below", 300, 370 },
        { "label grew a line", "below", 300, 347 },
        { "label hidden", "below", 300, 390 },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Every_change_to_a_settled_canvas_shows_by_the_next_frame(string change, string element, float x, float y)
    {
        switch (change)
        {
            case "re-parented":
                at["marker"].SetParent(at["other"], worldPositionStays: false);
                break;
            case "parent resized":
                at["panel"].SizeDelta = new Vector2(300, 250);
                break;
            case "anchors changed":
                at["marker"].AnchorMin = at["marker"].AnchorMax = Vector2.Zero;
                break;
            case "moved, then re-parented":
                // The move counts against the panel it was made under, so the marker keeps that offset.
                at["marker"].Position = new Vector3(150, 160, 0);
                ui.Host.Step();
                at["marker"].SetParent(at["other"], worldPositionStays: false);
                break;
            case "screen resized":
                ui.Host.Engine.Screen.Resize(1080, 960);
                break;
            case "canvas moved":
                canvas.Transform.Position = Vector3.Zero;
                break;
            case "list shown":
                at["list"].GameObject.SetActive(true);
                break;
            case "label grew a line":
                // 23 characters of 11 units do not fit the column's 200.
                at["label"].GetComponent<Text>()!.Content = "one two three four five";
                break;
            case "label hidden":
                at["label"].GameObject.SetActive(false);
                break;
        }
        ui.Host.Step();

        Close.Equal(new Vector3(x, y, 0), at[element].Position);
    }

    [Theory]
    [InlineData("holder moved")]
    [InlineData("holder turned")]
    [InlineData("holder scaled")]
    [InlineData("canvas scaled")]
    [InlineData("camera moved")]
    public void A_settled_screen_canvas_stays_fitted_to_the_screen_whatever_moves_around_it(string change)
    {
        var holder = new GameObject("holder", withRectTransform: true).Transform;
        var held = UiScene.Canvas("held");
        held.Transform.SetParent(holder, worldPositionStays: false);
        var corner = UiScene.Element("held corner", held, -10, -10, 10, 10);
        corner.AnchorMin = corner.AnchorMax = Vector2.One;
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        if (change == "camera moved")
        {
            held.RenderMode = RenderMode.ScreenSpaceCamera;
            held.WorldCamera = camera;
            held.PlaneDistance = 10;
        }
        Settle();

        switch (change)
        {
            case "holder moved":
                holder.Position = new Vector3(5, 7, 0);
                break;
            case "holder turned":
                holder.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.5f);
                break;
            case "holder scaled":
                holder.LocalScale = new Vector3(2, 2, 2);
                break;
            case "canvas scaled":
                held.Transform.LocalScale = new Vector3(3, 3, 3);
                break;
            case "camera moved":
                camera.Transform.Position = new Vector3(4, 6, -10);
                break;
        }
        ui.Host.Step();

        var r = corner.GetScreenRect();
        Close.Equal(new Vector3(530, 950, 10), new Vector3(r.X, r.Y, r.Width), tolerance: 1e-2f);
    }

    [Fact]
    public void A_canvas_put_inside_another_draws_as_part_of_it_and_on_its_own_again_once_the_outer_one_is_off()
    {
        var inner = UiScene.Canvas("inner");
        var badgeColour = new Color(0.2f, 0.4f, 0.6f, 1f);
        UiScene.Image("badge", inner, 0, 0, 10, 10).Color = badgeColour;
        Settle();
        int Badges() => ui.Draw().Quads.ToArray().Count(q => q.Color == badgeColour);
        Assert.Equal(1, Badges());

        inner.Transform.SetParent(at["panel"], worldPositionStays: false);
        ui.Host.Step();
        Assert.Equal(1, Badges());

        canvas.Enabled = false;
        ui.Host.Step();
        Assert.Equal(1, Badges());
    }

    [Fact]
    public void A_scaler_added_to_a_settled_canvas_scales_it_and_a_destroyed_one_stops()
    {
        ui.Host.Engine.Screen.Resize(1080, 1920);
        Settle();
        float Width() => at["corner"].GetScreenRect().Width;
        Assert.Equal(10f, Width(), 3);

        var scaler = canvas.GameObject.AddComponent<CanvasScaler>();
        ui.Host.Step();
        Assert.Equal(20f, Width(), 3);

        EngineObject.DestroyImmediate(scaler);
        ui.Host.Step();
        Assert.Equal(10f, Width(), 3);
    }
}
