using Gravewall.Platform;
using RL = Raylib_cs.Raylib;

namespace Gravewall.Tests.Window;

/// <summary>Runs the game in its window up to a frame, writes its screenshot and reads the pixels back.</summary>
internal sealed class Screenshot
{
    private readonly Color[] pixels;

    private Screenshot(int width, int height, Color[] pixels)
    {
        Width = width;
        Height = height;
        this.pixels = pixels;
    }

    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixel at window coordinates (x right, y down from the top).</summary>
    public Color this[int x, int y] => pixels[y * Width + x];

    public static Screenshot Take(int frames, params string[] extraArgs)
    {
        string path = Path.Combine(Path.GetTempPath(), $"gravewall-{Guid.NewGuid():N}.png");
        try
        {
            var stderr = new StringWriter();
            int code = GameProgram.Run(["--screenshot", path, "--frames", frames.ToString(), "--data-dir", Path.GetTempPath(), .. extraArgs],
                new StringWriter(), stderr);
            Assert.True(code == GameProgram.ExitOk, $"the game exited with {code}: {stderr}");
            Assert.True(File.Exists(path), "no screenshot was written");
            return Read(path);
        }
        finally
        {
            File.Delete(path);
        }
    }

    public static Screenshot Read(string path)
    {
        var image = RL.LoadImage(path);
        try
        {
            var pixels = new Color[image.Width * image.Height];
            for (int y = 0; y < image.Height; y++)
                for (int x = 0; x < image.Width; x++)
                {
                    var c = RL.GetImageColor(image, x, y);
                    pixels[y * image.Width + x] = Color.FromBytes(c.R, c.G, c.B, c.A);
                }
            return new Screenshot(image.Width, image.Height, pixels);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }
}
