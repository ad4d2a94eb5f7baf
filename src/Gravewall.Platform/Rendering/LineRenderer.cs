namespace Gravewall.Platform;

public enum LineTextureMode
{
    /// <summary>The texture spans the whole line once.</summary>
    Stretch,

    /// <summary>The texture repeats along the line, one repeat per line width, keeping its shape.</summary>
    Tile,
}

/// <summary>A polyline of world points drawn with a width, a colour gradient and a scrollable texture.</summary>
public sealed class LineRenderer : Renderer, IColorTarget, IAlphaTarget
{
    private Vector3[] positions = [];

    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; } = 0.1f;
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public LineTextureMode TextureMode { get; set; } = LineTextureMode.Stretch;

    /// <summary>Points are world positions; otherwise they are local to the object.</summary>
    public bool UseWorldSpace { get; set; } = true;

    public int PositionCount
    {
        get => positions.Length;
        set => Array.Resize(ref positions, Math.Max(0, value));
    }

    public void SetPosition(int index, Vector3 position) => positions[index] = position;

    public Vector3 GetPosition(int index) => positions[index];

    public void SetPositions(ReadOnlySpan<Vector3> points)
    {
        PositionCount = points.Length;
        points.CopyTo(positions);
    }

    public Color Color
    {
        get => StartColor;
        set => StartColor = EndColor = value;
    }

    public float Alpha
    {
        get => StartColor.A;
        set
        {
            StartColor = StartColor with { A = value };
            EndColor = EndColor with { A = value };
        }
    }

    internal override Vector3 SortPoint => positions.Length > 0 ? World(0) : Transform.Position;

    private Vector3 World(int i) => UseWorldSpace ? positions[i] : Transform.TransformPoint(positions[i]);

    internal override void Draw(in CameraView view, DrawList list)
    {
        if (positions.Length < 2)
            return;
        Span<StripPoint> strip = positions.Length <= 64 ? stackalloc StripPoint[positions.Length] : new StripPoint[positions.Length];
        // Shades first hold the distance travelled, then the fraction of the whole line.
        float total = 0f;
        var previous = World(0);
        for (int i = 0; i < positions.Length; i++)
        {
            var here = World(i);
            total += Vector3.Distance(previous, here);
            strip[i] = new StripPoint(view.ToScreen(here), view.PixelsPerUnit(here) * 0.5f, total);
            previous = here;
        }
        if (total <= 0f)
            return;
        for (int i = 0; i < strip.Length; i++)
        {
            float t = strip[i].Shade / total;
            strip[i] = strip[i] with { HalfWidth = strip[i].HalfWidth * (StartWidth + (EndWidth - StartWidth) * t), Shade = t };
        }

        var material = SharedMaterial;
        float offset = material.MainTextureOffset.X;
        var tint = material.Color;
        float repeats = TextureMode == LineTextureMode.Tile ? total / MathF.Max((StartWidth + EndWidth) * 0.5f, 1e-4f) : 1f;
        StripBuilder.Build(list, new StripShading(material.MainTexture, StartColor * tint, EndColor * tint, offset, offset + repeats), strip);
    }
}
