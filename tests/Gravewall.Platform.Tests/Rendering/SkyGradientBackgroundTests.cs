/*
 * Checks the gradient sky behind a camera: the colours blended from its keys, the strip of texture
 * painted from them, and the place of its quad among the draw commands. SkyCamera puts a camera
 * and a sky on one object with keys at 0, 0.5 and 1, and the tests then replace the keys or build
 * a frame. Colours are compared through Near, which allows each channel a small difference.
 */
namespace Gravewall.Platform.Tests.Rendering;

public sealed class SkyGradientBackgroundTests
{
    private static readonly Color Ground = new(0.1f, 0.2f, 0.1f), Dusk = new(0.3f, 0.2f, 0.4f), Night = new(0.2f, 0.1f, 0.5f);

    private readonly HeadlessHost host = new(new HeadlessOptions { Seed = 1 });

    private static (Camera Camera, SkyGradientBackground Sky) SkyCamera(float depth)
    {
        var go = new GameObject("camera");
        var camera = go.AddComponent<Camera>();
        camera.Depth = depth;
        camera.ClearColor = Color.Black;
        var sky = go.AddComponent<SkyGradientBackground>();
        sky.ColorKeys = [new(Ground, 0f), new(Dusk, 0.5f), new(Night, 1f)];
        return (camera, sky);
    }

    private static void Near(Color expected, Color actual, float tolerance = 0.01f) =>
        Assert.True(MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance
            && MathF.Abs(expected.B - actual.B) <= tolerance && MathF.Abs(expected.A - actual.A) <= tolerance,
            $"expected {expected}, got {actual}");

    [Fact]
    public void The_gradient_blends_between_its_keys_and_holds_the_end_colours_beyond_them()
    {
        var (_, sky) = SkyCamera(0f);
        sky.ColorKeys = [new(Night, 0.9f), new(Ground, 0.1f), new(Dusk, 0.5f)]; // any order

        Near(Ground, sky.Evaluate(0f));
        Near(Ground, sky.Evaluate(0.1f));
        // 0.3 lies halfway between the keys at 0.1 and 0.5, which are neighbours only once the
        // keys are sorted.
        Near(Color.Lerp(Ground, Dusk, 0.5f), sky.Evaluate(0.3f));
        Near(Dusk, sky.Evaluate(0.5f));
        Near(Night, sky.Evaluate(0.95f));
        // The painted strip runs from the last key at its top row to the first at its bottom row.
        var strip = sky.Texture;
        Near(Night, strip[0, 0]);
        Near(Ground, strip[0, strip.Height - 1]);
    }

    [Fact]
    public void Keys_come_out_as_a_copy_and_go_in_as_a_whole_new_set_that_repaints_the_sky()
    {
        var (_, sky) = SkyCamera(0f);
        var keys = sky.ColorKeys;
        // Editing the array must leave the sky alone, so 0.5 still gives the old colour until the
        // whole set is assigned back.
        keys[1] = keys[1] with { Color = Color.Red };
        Near(Dusk, sky.Evaluate(0.5f));
        // Read just before the assignment, so that a higher number afterwards comes from the new
        // keys.
        int version = sky.Texture.Version;

        sky.ColorKeys = keys;

        Near(Color.Red, sky.Evaluate(0.5f));
        Assert.True(sky.Texture.Version > version, "the strip was not repainted");
        // The middle row need not sit exactly at 0.5, and the colour moves away from red on both
        // sides, hence the wider tolerance.
        Near(Color.Red, sky.Texture[0, SkyGradientBackground.StripHeight / 2], 0.02f);
        // A gradient needs at least one key, so an empty set is refused.
        Assert.Throws<ArgumentException>(() => sky.ColorKeys = []);
    }

    [Fact]
    public void The_sky_fills_its_own_camera_s_screen_after_the_clear_and_under_what_the_camera_draws_while_switched_on()
    {
        var (_, sky) = SkyCamera(0f);
        var sprite = new GameObject("sprite").AddComponent<SpriteRenderer>();
        sprite.Sprite = new Sprite("dot", Textures.White);
        var (_, otherSky) = SkyCamera(5f);
        otherSky.Enabled = false;

        var list = host.Engine.Rendering.BuildFrame();
        var commands = list.Commands.ToArray().ToList();
        // The search starts at index 1 so that a clear at the very start of the list is not taken
        // for this camera's own.
        int ownClear = commands.FindIndex(1, c => c.Kind == DrawKind.Clear);
        // Quads are told apart by texture: each sky paints with its own strip, the sprite with the
        // shared white one.
        int skyQuad = commands.FindIndex(c => c.Kind == DrawKind.Quad && list.Quads[c.Index].Texture == sky.Texture);
        int spriteQuad = commands.FindIndex(c => c.Kind == DrawKind.Quad && list.Quads[c.Index].Texture == Textures.White);

        // Directly after the clear: anything in between would be covered by the sky.
        Assert.Equal(ownClear + 1, skyQuad);
        Assert.True(spriteQuad > skyQuad, "the sprite is drawn under the sky");
        var q = list.Quads[commands[skyQuad].Index];
        // Opposite corners at (0, 0) and (540, 960) mean the quad covers the whole screen.
        Assert.Equal((new Vector2(0, 0), new Vector2(540, 960)), (q.P0, q.P2));
        Assert.DoesNotContain(list.Quads.ToArray(), quad => quad.Texture == otherSky.Texture);

        sky.Enabled = false;
        Assert.DoesNotContain(host.Engine.Rendering.BuildFrame().Quads.ToArray(), quad => quad.Texture == sky.Texture);
    }
}
