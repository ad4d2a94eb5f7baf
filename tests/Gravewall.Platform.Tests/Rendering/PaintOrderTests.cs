/*
 * Checks the order in which sprite renderers reach the quads of a frame, first by sorting order
 * and distance, then as renderers are switched off and on. Every renderer in a test gets its own
 * colour, and a dictionary leads from the colour of a quad back to a name, so the paint order
 * reads as a list of names.
 */
namespace Gravewall.Platform.Tests.Rendering;

public sealed class PaintOrderTests
{
    private readonly HeadlessHost host = new(new HeadlessOptions { Seed = 1 });

    [Fact]
    public void Renderers_paint_by_sorting_order_then_far_before_near_and_ties_in_the_order_they_came()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        // From here the camera looks along plus z, so a larger z is farther away and -20 is behind
        // it.
        camera.Transform.Position = new Vector3(0, 0, -10);
        (string Name, int Order, float Z)[] sprites =
        [
            ("far", 0, 5), ("near", 0, 0), ("under", -1, -1), ("as far, later", 0, 5), ("on top, behind the camera", 2, -20),
            ("at the camera", 0, -10), ("far under", -1, 30),
            // Enough ties for the sort to take them apart and put them back.
            .. Enumerable.Range(0, 40).Select(i => ($"crowd {i}", 0, 2f)),
        ];
        var names = new Dictionary<Color, string>();
        for (int i = 0; i < sprites.Length; i++)
        {
            var renderer = new GameObject(sprites[i].Name).AddComponent<SpriteRenderer>();
            renderer.Sprite = new Sprite("dot", Textures.White);
            renderer.SortingOrder = sprites[i].Order;
            renderer.Transform.Position = new Vector3(0, 0, sprites[i].Z);
            // Steps of a hundredth keep the colours distinct. They serve as exact keys, so two
            // sprites of one colour would overwrite each other's name.
            renderer.Color = new Color(i / 100f, 0, 0);
            names[renderer.Color] = sprites[i].Name;
        }

        var painted = host.Engine.Rendering.BuildFrame().Quads.ToArray().Select(q => names[q.Color]);

        // Order -1 comes first, with z 30 before z -1. Within order 0 the distances fall from 15
        // through 12 and 10 to 0, and order 2 comes last wherever it stands.
        Assert.Equal(["far under", "under", "far", "as far, later", .. Enumerable.Range(0, 40).Select(i => $"crowd {i}"),
            "near", "at the camera", "on top, behind the camera"], painted);
    }

    [Fact]
    public void Renderers_switched_off_stop_painting_and_on_again_paint_after_those_that_stayed()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
        var names = new Dictionary<Color, string>();
        var renderers = new Dictionary<string, SpriteRenderer>();
        foreach (var name in "abcdefgh".Select(c => c.ToString()))
        {
            var renderer = new GameObject(name).AddComponent<SpriteRenderer>();
            renderer.Sprite = new Sprite("dot", Textures.White);
            renderer.Color = new Color(names.Count / 100f, 0, 0);
            names[renderer.Color] = name;
            renderers[name] = renderer;
        }
        string Painted() => string.Concat(host.Engine.Rendering.BuildFrame().Quads.ToArray().Select(q => names[q.Color]));

        // Enough leave at one point for the list to close its gaps; those switched off after that must go too.
        (string Off, string On, string Painted)[] steps =
        [
            ("b", "", "acdefgh"),
            ("d", "b", "acefghb"),
            ("aceg", "", "fhb"),
            ("h", "d", "fbd"),
            ("f", "a", "bda"),
            ("bda", "", ""),
        ];
        // State carries over from row to row, and the switching off comes first. After row one
        // leaves acdefgh, row two takes out d and puts b at the end: acefghb.
        foreach (var (off, on, painted) in steps)
        {
            foreach (var name in off)
                renderers[name.ToString()].Enabled = false;
            foreach (var name in on)
                renderers[name.ToString()].Enabled = true;
            // The letters switched off are compared along with the result so that a failure shows
            // which step it came from.
            Assert.Equal((off, painted), (off, Painted()));
        }
    }
}
