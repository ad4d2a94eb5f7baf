using System.Numerics;

namespace Gravewall.Platform.Raylib;

/// <summary>
/// The game's portrait view inside a window of any shape: as large as fits at a fixed aspect,
/// centred, with bars on the rest. Window coordinates run from the top left, y down.
/// </summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height)
{
    public static Letterbox Fit(float windowWidth, float windowHeight, float aspect)
    {
        float width = windowWidth, height = windowWidth / aspect;
        if (height > windowHeight)
        {
            height = windowHeight;
            width = windowHeight * aspect;
        }
        width = MathF.Max(1f, MathF.Floor(width));
        height = MathF.Max(1f, MathF.Floor(height));
        return new Letterbox(MathF.Floor((windowWidth - width) * 0.5f), MathF.Floor((windowHeight - height) * 0.5f), width, height);
    }

    /// <summary>A window point as an engine screen point: origin at the view's bottom left, y up.</summary>
    public Vector2 ToScreen(Vector2 window) => new(window.X - X, Y + Height - window.Y);

    /// <summary>An engine screen point as a window point.</summary>
    public Vector2 ToWindow(Vector2 screen) => new(X + screen.X, Y + Height - screen.Y);
}
