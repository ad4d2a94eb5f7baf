namespace Gravewall.Platform;

/// <summary>The size in pixels of the area the game draws into. Screen points have their origin at the bottom left.</summary>
public sealed class ScreenInfo
{
    public int Width { get; private set; }
    public int Height { get; private set; }

    public ScreenInfo(int width, int height) => Resize(width, height);

    public void Resize(int width, int height)
    {
        if (width <= 0 || height <= 0)
            throw new ArgumentOutOfRangeException(nameof(width), $"Screen size must be positive, got {width} x {height}.");
        Width = width;
        Height = height;
    }

    public float Aspect => (float)Width / Height;
}
