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
    Strip,
}

/// <summary>One step of the frame in drawing order: its kind and where its data sits in the list's array for that kind.</summary>
public readonly record struct DrawCommand(DrawKind Kind, int Index);

/// <summary>A corner of a strip in screen pixels, with its texture coordinate and its own colour.</summary>
public readonly record struct StripVertex(Vector2 Position, Vector2 Uv, Color Color);

/// <summary>
/// A ribbon with one texture: <see cref="Count"/> vertices from <see cref="First"/> in <see cref="DrawList.StripVertices"/>,
/// in pairs across the ribbon, with a quad between each pair and the next; colours blend along it.
/// </summary>
public readonly record struct StripCommand(Texture? Texture, int First, int Count);

/// <summary>
/// One frame's drawing as plain commands in screen space: what the backend paints, and what headless
/// tests can read to see what a player would see. The commands only say what comes next; quads, texts,
/// clips and strips sit in compact arrays of their own. Reused every frame, so steady drawing allocates nothing.
/// </summary>
public sealed class DrawList
{
    private readonly ReusedArray<DrawCommand> commands = new(1024);
    private readonly ReusedArray<Color> clearColors = new(4);
    private readonly ReusedArray<QuadCommand> quads = new(1024);
    private readonly ReusedArray<TextCommand> texts = new(64);
    private readonly ReusedArray<ScreenRect> clips = new(16);
    private readonly ReusedArray<StripCommand> strips = new(1024);
    private readonly ReusedArray<StripVertex> stripVertices = new(4096);
    private int stripStart;

    public ReadOnlySpan<DrawCommand> Commands => commands.Items;

    /// <summary>The colours of the <see cref="DrawKind.Clear"/> commands, by their index.</summary>
    public ReadOnlySpan<Color> ClearColors => clearColors.Items;

    public ReadOnlySpan<QuadCommand> Quads => quads.Items;

    public ReadOnlySpan<TextCommand> Texts => texts.Items;

    /// <summary>The areas of the <see cref="DrawKind.PushClip"/> commands, by their index.</summary>
    public ReadOnlySpan<ScreenRect> Clips => clips.Items;

    public ReadOnlySpan<StripCommand> Strips => strips.Items;

    public ReadOnlySpan<StripVertex> StripVertices => stripVertices.Items;

    public void Reset()
    {
        commands.Clear();
        clearColors.Clear();
        quads.Clear();
        texts.Clear();
        clips.Clear();
        strips.Clear();
        stripVertices.Clear();
        stripStart = 0;
    }

    public void Clear(Color color)
    {
        commands.Add(new DrawCommand(DrawKind.Clear, clearColors.Count));
        clearColors.Add(color);
    }

    public void Quad(in QuadCommand quad)
    {
        commands.Add(new DrawCommand(DrawKind.Quad, quads.Count));
        quads.Add(quad);
    }

    /// <summary>An axis-aligned rectangle with the whole texture (or a plain colour) on it.</summary>
    public void Rect(ScreenRect r, Texture? texture, Color color) => Quad(new QuadCommand(texture,
        new Vector2(r.X, r.Y), new Vector2(r.XMax, r.Y), new Vector2(r.XMax, r.YMax), new Vector2(r.X, r.YMax),
        new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(1f, 0f), new Vector2(0f, 0f), color));

    public void Text(in TextCommand text)
    {
        commands.Add(new DrawCommand(DrawKind.Text, texts.Count));
        texts.Add(text);
    }

    public void PushClip(ScreenRect clip)
    {
        commands.Add(new DrawCommand(DrawKind.PushClip, clips.Count));
        clips.Add(clip);
    }

    public void PopClip() => commands.Add(new DrawCommand(DrawKind.PopClip, 0));

    /// <summary>Adds the next pair of vertices, one on each side, to the strip that <see cref="EndStrip"/> will close.</summary>
    public void StripPair(in StripVertex a, in StripVertex b)
    {
        stripVertices.Add(a);
        stripVertices.Add(b);
    }

    /// <summary>Closes the strip of the pairs added since the last one; fewer than two pairs draw nothing and are dropped.</summary>
    public void EndStrip(Texture? texture)
    {
        int count = stripVertices.Count - stripStart;
        if (count >= 4)
        {
            commands.Add(new DrawCommand(DrawKind.Strip, strips.Count));
            strips.Add(new StripCommand(texture, stripStart, count));
        }
        else
        {
            stripVertices.Truncate(stripStart);
        }
        stripStart = stripVertices.Count;
    }
}
