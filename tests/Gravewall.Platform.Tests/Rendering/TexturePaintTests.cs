/*
 * Checks the two ways to fill a texture from a shading function: Paint runs it at once,
 * PaintWhenRead holds it back until the pixels are needed. Counting the calls shows when and how
 * often it runs, and Shade depends on both coordinates, so a pixel in the wrong place has the
 * wrong colour.
 */
namespace Gravewall.Platform.Tests.Rendering;

public sealed class TexturePaintTests
{
    private static Color Shade(float u, float v) => new(u, v, u * v);

    [Fact]
    public void A_picture_painted_when_read_is_painted_then_and_only_once_with_the_same_pixels()
    {
        var now = new Texture("now", 8, 4).Paint(Shade);
        int calls = 0;
        var later = new Texture("later", 8, 4).PaintWhenRead((u, v) =>
        {
            calls++;
            return Shade(u, v);
        });

        Assert.Equal(0, calls);
        Assert.Equal(now.Version, later.Version);
        // This first read sets off the painting, so the checks on the call count and version have
        // to come before it.
        Assert.Equal(now[3, 2], later[3, 2]);
        Assert.Equal(now.Pixels.ToArray(), later.Pixels.ToArray());
        Assert.Equal(8 * 4, calls);
    }

    [Fact]
    public void A_pixel_written_before_the_picture_is_read_lands_on_the_painted_picture()
    {
        var texture = new Texture("later", 2, 2).PaintWhenRead((_, _) => Color.Blue);

        texture[1, 0] = Color.Red;

        Assert.Equal([Color.Blue, Color.Red, Color.Blue, Color.Blue], texture.Pixels.ToArray());
    }

    [Fact]
    public void Painting_at_once_replaces_a_picture_waiting_to_be_painted()
    {
        var texture = new Texture("t", 2, 1).PaintWhenRead((_, _) => Color.Blue).Paint((_, _) => Color.Green);

        // Both calls count towards the version, including the one whose picture was replaced.
        Assert.Equal(2, texture.Version);
        Assert.Equal([Color.Green, Color.Green], texture.Pixels.ToArray());
    }

    [Theory]
    [InlineData(97, 211)] // painted in bands of rows: every row once, at its own place
    [InlineData(640, 3)]  // fewer rows than bands
    public void A_big_picture_has_every_pixel_shaded_once_at_its_own_place(int width, int height)
    {
        int calls = 0;
        var texture = new Texture("big", width, height).Paint((u, v) =>
        {
            // Bands may be shaded on several threads, where a plain increment could lose counts.
            Interlocked.Increment(ref calls);
            return Shade(u, v);
        });

        Assert.Equal(width * height, calls);
        // Shading happens at pixel centres: column 0 of 97 gets u = 0.5 / 97.
        for (int y = 0; y < height; y++)
            for (int x = 0; x < width; x++)
                Assert.Equal(Shade((x + 0.5f) / width, (y + 0.5f) / height), texture[x, y]);
    }
}
