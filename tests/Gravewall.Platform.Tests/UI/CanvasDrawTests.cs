/*
 * Builds small canvases, draws them and compares the resulting commands with positions worked out
 * by hand. The constructor gives each test a scaled canvas, which the UiScene helpers fill with
 * elements placed in units from the top left, y downwards. Drawn turns the command list into short
 * strings, so order, clipping and geometry can be checked together, while tests that need texture
 * coordinates or whole commands read the draw list directly.
 */
using System.Globalization;

namespace Gravewall.Platform.Tests.UI;

/// <summary>What canvases put into the draw list, on a 1080 x 1920 screen where the scaler makes a unit two pixels.</summary>
public sealed class CanvasDrawTests
{
    private readonly UiScene ui = new(1080, 1920);
    private readonly Canvas canvas;

    public CanvasDrawTests()
    {
        canvas = UiScene.Canvas();
        canvas.GameObject.AddComponent<CanvasScaler>();
    }

    /// <summary>
    /// Rounding to two decimals hides float noise, and the invariant culture keeps the decimal
    /// point the same on machines with other regional settings.
    /// </summary>
    private static string N(float v) => MathF.Round(v, 2).ToString(CultureInfo.InvariantCulture);
    private static string P(Vector2 p) => $"{N(p.X)},{N(p.Y)}";

    /// <summary>Each command in short: a quad by its corners, texture and colour, a text by its box and size, clips by their area.</summary>
    private string[] Drawn()
    {
        // A command holds only its kind and an index into the list for that kind, so each is
        // looked up there. Clear is left out, and kinds without an arm, such as PopClip, appear by
        // name.
        var list = ui.Draw();
        return list.Commands.ToArray().Where(c => c.Kind != DrawKind.Clear).Select(c => c.Kind switch
        {
            DrawKind.Quad => Quad(list.Quads[c.Index]),
            DrawKind.Text => Text(list.Texts[c.Index]),
            DrawKind.PushClip => Clip(list.Clips[c.Index]),
            _ => c.Kind.ToString(),
        }).ToArray();

        static string Quad(QuadCommand q) => $"quad {P(q.P0)} {P(q.P1)} {P(q.P2)} {P(q.P3)} {q.Texture?.Name ?? "plain"} a{N(q.Color.A)}";
        static string Text(TextCommand t) => $"text '{t.Text}' {N(t.Box.X)},{N(t.Box.Y)} {N(t.Box.Width)}x{N(t.Box.Height)} size {N(t.Size)}";
        static string Clip(ScreenRect r) => $"clip {N(r.X)},{N(r.Y)} {N(r.Width)}x{N(r.Height)}";
    }

    [Fact]
    public void Graphics_draw_in_pixels_parents_first_with_their_groups_alpha()
    {
        var panel = UiScene.Element("panel", canvas, 10, 20, 200, 100);
        // The group's alpha multiplies that of each graphic below it: 0.8 x 0.5 = 0.4 for the
        // panel and 1 x 0.5 for the icon. The badge lies outside the group and stays at 1.
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        panel.GameObject.AddComponent<Image>().Color = new Color(1, 0, 0, 0.8f);
        UiScene.Image("icon", panel, 0, 0, 50, 50).Texture = Textures.White;
        UiScene.Image("hidden", panel, 0, 0, 50, 50).GameObject.SetActive(false);
        UiScene.Image("switched off", panel, 0, 0, 50, 50).Enabled = false;
        UiScene.Image("badge", canvas, 300, 300, 10, 10);

        // Corners run clockwise from the top left. The panel at 10,20 with size 200 x 100 becomes
        // 20,40 to 420,240 in pixels.
        const string back = "quad 20,40 420,40 420,240 20,240 plain a0.4";
        const string icon = "quad 20,40 120,40 120,140 20,140 white a0.5";
        const string badge = "quad 600,600 620,600 620,620 600,620 plain a1";
        Assert.Equal([back, icon, badge], Drawn());

        // Later siblings draw on top, and the panel takes its icon along when it moves behind the
        // badge in the order.
        panel.SetAsLastSibling();
        Assert.Equal([badge, back, icon], Drawn());
    }

    [Fact]
    public void A_filled_image_shows_its_left_part_and_an_aspect_kept_image_sits_inside_its_rectangle()
    {
        var bar = UiScene.Image("bar", canvas, 0, 0, 200, 10);
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.25f;
        var picture = UiScene.Image("picture", canvas, 0, 100, 100, 100);
        picture.Texture = Textures.RoundedRect(64, 32, 0.2f);
        picture.PreserveAspect = true;
        // Moving the pivot to the centre keeps the position, so the rectangle shifts by half its
        // size and now covers -50 to 50 across and 50 to 150 down, in units.
        picture.RectTransform.Pivot = new Vector2(0.5f, 0.5f);

        var quads = ui.Draw().Quads.ToArray();

        // A quarter of 200 units is 50, or 100 pixels. The texture is cut at the same quarter, not
        // squeezed into the shorter bar.
        Assert.Equal((new Vector2(100, 20), new Vector2(0.25f, 1)), (quads[0].P2, quads[0].Uv1));
        // The picture is twice as wide as high, so it fills the width of 200 pixels and gets a
        // height of 100, centred in the 200 available: from 150 to 250.
        Assert.Equal((new Vector2(-100, 150), new Vector2(100, 250)), (quads[1].P0, quads[1].P2));
    }

    [Fact]
    public void A_sliced_image_keeps_its_corners_and_stretches_only_edges_and_middle()
    {
        var frame = UiScene.Image("frame", canvas, 0, 0, 200, 60);
        frame.Texture = Textures.RoundedRect(64, 64, 0.25f);
        frame.Type = ImageType.Sliced;
        frame.SliceBorder = 10f;
        frame.SliceFraction = 0.25f;

        var quads = ui.Draw().Quads.ToArray();

        // The nine pieces come row by row from the top left, so 0, 2, 6 and 8 are the corners and
        // 4 is the middle.
        Assert.Equal(9, quads.Length);
        // Corners: 10 units (20 px) square whatever the frame's size, each with a quarter of the picture.
        foreach (int corner in new[] { 0, 2, 6, 8 })
        {
            Assert.Equal(20f, quads[corner].P1.X - quads[corner].P0.X, 3);
            Assert.Equal(20f, quads[corner].P3.Y - quads[corner].P0.Y, 3);
            Assert.Equal(0.25f, MathF.Abs(quads[corner].Uv1.X - quads[corner].Uv0.X), 3);
        }
        // The middle takes the rest, 180 x 40 units, from the middle half of the picture.
        Assert.Equal((360f, 80f), (quads[4].P1.X - quads[4].P0.X, quads[4].P3.Y - quads[4].P0.Y));
        // Texture v runs upwards while screen y runs downwards, so the top left corner has the
        // larger v.
        Assert.Equal((new Vector2(0.25f, 0.75f), new Vector2(0.75f, 0.25f)), (quads[4].Uv0, quads[4].Uv2));
    }

    [Fact]
    public void A_label_draws_its_text_scaled_to_pixels_with_its_outline_and_shadow()
    {
        var panel = UiScene.Element("panel", canvas, 0, 0, 100, 40);
        panel.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var label = UiScene.Element("label", panel, 10, 20, 100, 40).GameObject;
        var text = label.AddComponent<Text>();
        text.Content = "Play";
        text.FontSize = 20;
        text.Alignment = TextAlign.MiddleCenter;
        text.Color = Color.Yellow;
        var outline = label.AddComponent<Outline>();
        // The distance of 2 units across arrives in the command as an outline width of 4 pixels.
        outline.EffectDistance = new Vector2(2, -1);
        label.AddComponent<Shadow>().EffectColor = Color.Black;

        var command = Assert.Single(ui.Draw().Texts.ToArray());

        // Position, box and font size are all doubled, and the group's alpha fades the text
        // colour. The effect colours are passed on without that alpha.
        Assert.Equal(new TextCommand("Play", new ScreenRect(20, 40, 200, 80), 40, Color.Yellow with { A = 0.5f }, TextAlign.MiddleCenter,
            true, outline.EffectColor, 4, Color.Black, new Vector2(2, -2), 0), command);
    }

    [Fact]
    public void A_scroll_view_clips_its_content_to_the_viewport()
    {
        var view = UiScene.Image("view", canvas, 0, 100, 200, 100);
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Content = UiScene.Element("content", view, 0, -300, 200, 400);
        UiScene.Image("row", scroll.Content, 0, 0, 200, 50);
        UiScene.Image("after", canvas, 0, 0, 10, 10);

        // The clip opens before the view's own image and closes before the next sibling, so
        // "after" is drawn unclipped. The row lies at (100 - 300) x 2 = -400, wholly above the
        // viewport, and is still emitted: the clip hides it, not the canvas.
        Assert.Equal(
        [
            "clip 0,200 400x200",
            "quad 0,200 400,200 400,400 0,400 plain a1",
            "quad 0,-400 400,-400 400,-300 0,-300 plain a1",
            "PopClip",
            "quad 0,0 20,0 20,20 0,20 plain a1",
        ], Drawn());
    }

    [Fact]
    public void A_world_space_label_is_projected_through_its_camera_text_size_included()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        var world = UiScene.Canvas("world");
        world.RenderMode = RenderMode.WorldSpace;
        world.WorldCamera = camera;
        world.RectTransform.SizeDelta = new Vector2(100, 50);
        world.Transform.Position = Vector3.Zero;
        // Brings the canvas of 100 x 50 units down to 1 x 0.5 in the world. This canvas has no
        // scaler, so the camera alone decides the size in pixels.
        world.Transform.LocalScale = new Vector3(0.01f);
        var text = world.GameObject.AddComponent<Text>();
        text.Content = "12";
        text.FontSize = 30;

        // 1920 pixels show 10 units: 192 pixels per unit, and the canvas is 1 x 0.5 units about the centre.
        Assert.Equal(["text '12' 444,912 192x96 size 57.6"], Drawn());
    }
}
