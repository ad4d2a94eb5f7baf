namespace Gravewall.Platform;

/// <summary>Draws one canvas into the frame's draw list; graphics use it to put their shapes on the screen.</summary>
internal sealed class CanvasPainter : ICanvasVisitor
{
    private DrawList list = null!;
    private CanvasProjection projection;

    public DrawList List => list;
    public CanvasProjection Projection => projection;

    public void Paint(Canvas canvas, DrawList into, in CanvasProjection through)
    {
        list = into;
        projection = through;
        CanvasWalk.Run(canvas, projection, this);
    }

    void ICanvasVisitor.Visit(Graphic graphic, in GroupState groups, ScreenRect? clip) => graphic.Paint(this, groups.Alpha);

    void ICanvasVisitor.PushClip(ScreenRect clip) => list.PushClip(clip);

    void ICanvasVisitor.PopClip() => list.PopClip();

    /// <summary>A part of an element (in its own space) with the texture's columns <paramref name="uFrom"/> to <paramref name="uTo"/> on it.</summary>
    /// <summary>A piece of the picture on a piece of the element; texture rows run from the top, so the bottom edge samples v = 1 by default.</summary>
    public void Quad(RectTransform element, Rect local, Texture? texture, Color color, float uFrom = 0f, float uTo = 1f,
        float vBottom = 1f, float vTop = 0f)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        projection.Corners(element, local, c);
        list.Quad(new QuadCommand(texture, c[0], c[1], c[2], c[3],
            new Vector2(uFrom, vBottom), new Vector2(uTo, vBottom), new Vector2(uTo, vTop), new Vector2(uFrom, vTop), color));
    }

    /// <summary>The element's rectangle on the screen as an upright box and the angle, in degrees, it is turned by.</summary>
    public ScreenRect Box(RectTransform element, Rect local, out float degrees)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        projection.Corners(element, local, c);
        var across = c[1] - c[0];
        float width = across.Length(), height = Vector2.Distance(c[0], c[3]);
        var centre = (c[0] + c[2]) * 0.5f;
        degrees = MathF.Atan2(across.Y, across.X) * 180f / MathF.PI;
        return new ScreenRect(centre.X - width * 0.5f, centre.Y - height * 0.5f, width, height);
    }
}
