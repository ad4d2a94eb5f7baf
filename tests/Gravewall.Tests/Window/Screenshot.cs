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

    /// <summary>Names a folder to keep every shot in, for looking at them.</summary>
    public const string KeepShotsVariable = "GRAVEWALL_KEEP_SHOTS";

    public int Width { get; }
    public int Height { get; }

    /// <summary>The pixel at window coordinates (x right, y down from the top).</summary>
    public Color this[int x, int y] => pixels[y * Width + x];

    /// <summary>Runs the program up to frame <paramref name="frames"/> and shoots it.</summary>
    public static Screenshot Take(string name, int frames, params string[] extraArgs) => Capture(name, path =>
    {
        // A data folder of its own, so no other run's record shows up in the shot.
        var data = Directory.CreateTempSubdirectory("gravewall-shot-");
        try
        {
            var stderr = new StringWriter();
            int code = GameProgram.Run(["--screenshot", path, "--frames", frames.ToString(), "--data-dir", data.FullName, .. extraArgs],
                new StringWriter(), stderr);
            Assert.True(code == GameProgram.ExitOk, $"the game exited with {code}: {stderr}");
        }
        finally
        {
            data.Delete(recursive: true);
        }
    });

    /// <summary>
    /// Lets <paramref name="write"/> write a shot and reads it back. With <see cref="KeepShotsVariable"/> naming a folder
    /// the shot stays there as <paramref name="name"/> to be looked at; otherwise it is a temporary file.
    /// </summary>
    public static Screenshot Capture(string name, Action<string> write)
    {
        string? keptIn = Environment.GetEnvironmentVariable(KeepShotsVariable);
        string path = keptIn is null ? Path.Combine(Path.GetTempPath(), $"gravewall-{Guid.NewGuid():N}.png") : Path.Combine(keptIn, name);
        try
        {
            write(path);
            Assert.True(File.Exists(path), "no screenshot was written");
            return Read(path);
        }
        finally
        {
            if (keptIn is null)
                File.Delete(path);
        }
    }

    /// <summary>Pixels of the region from (x0, y0) up to, not including, (x1, y1) that <paramref name="match"/> picks.</summary>
    public int Count(int x0, int y0, int x1, int y1, Func<Color, bool> match)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (match(this[x, y]))
                    n++;
        return n;
    }

    private static Screenshot Read(string path)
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
