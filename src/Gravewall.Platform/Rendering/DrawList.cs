namespace Gravewall.Platform;

public enum TextAlign
{
    UpperLeft, UpperCenter, UpperRight,
    MiddleLeft, MiddleCenter, MiddleRight,
    LowerLeft, LowerCenter, LowerRight,
}

/// <summary>A rectangle in screen pixels, origin at the bottom left.</summary>
public readonly record struct ScreenRect(float X, float Y, float Width, float Height)
{
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    public ScreenRect Intersect(ScreenRect other)
    {
        float x = MathF.Max(X, other.X), y = MathF.Max(Y, other.Y);
        float xMax = MathF.Min(XMax, other.XMax), yMax = MathF.Min(YMax, other.YMax);
        return new ScreenRect(x, y, MathF.Max(0f, xMax - x), MathF.Max(0f, yMax - y));
    }
}

/// <summary>A textured quad: corners bottom-left, bottom-right, top-right, top-left, in screen pixels.</summary>
public readonly record struct QuadCommand(
    Texture? Texture,
    Vector2 P0, Vector2 P1, Vector2 P2, Vector2 P3,
    Vector2 Uv0, Vector2 Uv1, Vector2 Uv2, Vector2 Uv3,
    Color Color);

/// <summary>
/// Text to lay out inside a box, in screen pixels. Sizes are pixel heights of a line; the rotation is in
/// degrees, counter-clockwise (y up), about the box's centre.
/// </summary>
public readonly record struct TextCommand(
    string Text, ScreenRect Box, float Size, Color Color, TextAlign Align, bool Wrap,
    Color? OutlineColor, float OutlineWidth, Color? ShadowColor, Vector2 ShadowOffset,
    float Rotation);

public enum DrawKind
{
    Clear,
    Quad,
    Text,
    PushClip,
    PopClip,
}

public readonly record struct DrawCommand(DrawKind Kind, QuadCommand Quad, TextCommand Text, ScreenRect Clip, Color ClearColor);

/// <summary>
/// One frame's drawing as plain commands in screen space: what the backend paints, and what headless
/// tests can read to see what a player would see. Reused every frame, so steady drawing allocates nothing.
/// </summary>
public sealed class DrawList
{
    private readonly List<DrawCommand> commands = new(1024);

    public IReadOnlyList<DrawCommand> Commands => commands;

    public void Reset() => commands.Clear();

    public void Clear(Color color) => commands.Add(new DrawCommand(DrawKind.Clear, default, default, default, color));

    public void Quad(in QuadCommand quad) => commands.Add(new DrawCommand(DrawKind.Quad, quad, default, default, default));

    /// <summary>An axis-aligned rectangle with the whole texture (or a plain colour) on it.</summary>
    public void Rect(ScreenRect r, Texture? texture, Color color) => Quad(new QuadCommand(texture,
        new Vector2(r.X, r.Y), new Vector2(r.XMax, r.Y), new Vector2(r.XMax, r.YMax), new Vector2(r.X, r.YMax),
        new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f), new Vector2(0f, 0f), color));

    public void Text(in TextCommand text) => commands.Add(new DrawCommand(DrawKind.Text, default, text, default, default));

    public void PushClip(ScreenRect clip) => commands.Add(new DrawCommand(DrawKind.PushClip, default, default, clip, default));

    public void PopClip() => commands.Add(new DrawCommand(DrawKind.PopClip, default, default, default, default));
}
