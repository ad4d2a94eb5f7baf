namespace Gravewall.Platform;

public enum TextureWrap
{
    Clamp,
    Repeat,
}

/// <summary>
/// Pixels made in code. Rows run from the top down. Backends upload a texture once and again only
/// when <see cref="Version"/> changes.
/// </summary>
public sealed class Texture
{
    private readonly Color[] pixels;
    private volatile Func<float, float, Color>? pending;

    public Texture(string name, int width, int height)
    {
        if (width < 1 || height < 1)
            throw new ArgumentOutOfRangeException(nameof(width), $"Texture '{name}' must be at least 1 x 1, got {width} x {height}.");
        Name = name;
        Width = width;
        Height = height;
        pixels = new Color[width * height];
    }

    public string Name { get; }
    public int Width { get; }
    public int Height { get; }
    public TextureWrap Wrap { get; set; } = TextureWrap.Clamp;
    public bool Smooth { get; set; } = true;
    public int Version { get; private set; }

    public Color this[int x, int y]
    {
        get => Painted()[y * Width + x];
        set => Painted()[y * Width + x] = value;
    }

    public ReadOnlySpan<Color> Pixels => Painted();

    /// <summary>
    /// Fills every pixel from a function of its centre in [0, 1] x [0, 1] (v from the top). A big picture
    /// is painted on several threads at once, so <paramref name="shade"/> must depend on its arguments alone.
    /// </summary>
    public Texture Paint(Func<float, float, Color> shade)
    {
        lock (pixels)
        {
            pending = null;
            Fill(shade);
        }
        Version++;
        return this;
    }

    /// <summary>
    /// As <see cref="Paint"/>, but the pixels are filled the first time anything reads them, so a picture
    /// that is never drawn (none is, headless) costs nothing. <paramref name="shade"/> must depend on its
    /// arguments alone, as it runs later and maybe on another thread.
    /// </summary>
    public Texture PaintWhenRead(Func<float, float, Color> shade)
    {
        lock (pixels)
            pending = shade;
        Version++;
        return this;
    }

    private Color[] Painted()
    {
        if (pending is null)
            return pixels;
        // Textures made once are shared by every engine of the process.
        lock (pixels)
        {
            if (pending is { } shade)
            {
                Fill(shade);
                pending = null;
            }
        }
        return pixels;
    }

    // A full-screen picture painted on the first frame that draws it took most of that frame on one core;
    // every pixel depends on its place alone, so bands of rows can be painted at once, alike every time.
    private void Fill(Func<float, float, Color> shade)
    {
        if (Width * Height < PixelsWorthSharing)
        {
            FillRows(shade, 0, Height);
            return;
        }
        int bands = Math.Min(Environment.ProcessorCount, Height);
        Parallel.For(0, bands, band => FillRows(shade, band * Height / bands, (band + 1) * Height / bands));
    }

    private const int PixelsWorthSharing = 64 * 64;

    // Runs once per pixel of every picture at start-up, before tiered compilation would optimize it.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveOptimization)]
    private void FillRows(Func<float, float, Color> shade, int firstRow, int endRow)
    {
        for (int y = firstRow; y < endRow; y++)
            for (int x = 0; x < Width; x++)
                pixels[y * Width + x] = shade((x + 0.5f) / Width, (y + 0.5f) / Height);
    }
}
