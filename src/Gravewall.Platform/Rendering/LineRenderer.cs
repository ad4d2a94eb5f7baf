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

    internal override void Draw(CameraView view, DrawList list)
    {
        if (positions.Length < 2)
            return;
        float total = 0f;
        for (int i = 1; i < positions.Length; i++)
            total += Vector3.Distance(World(i - 1), World(i));
        if (total <= 0f)
            return;

        var material = SharedMaterial;
        float offset = material.MainTextureOffset.X;
        var tintColor = material.Color;
        float travelled = 0f;
        for (int i = 1; i < positions.Length; i++)
        {
            Vector3 a = World(i - 1), b = World(i);
            float segment = Vector3.Distance(a, b);
            float ta = travelled / total, tb = (travelled + segment) / total;
            float wa = StartWidth + (EndWidth - StartWidth) * ta, wb = StartWidth + (EndWidth - StartWidth) * tb;
            float ua, ub;
            if (TextureMode == LineTextureMode.Tile)
            {
                float repeat = MathF.Max((StartWidth + EndWidth) * 0.5f, 1e-4f);
                ua = travelled / repeat;
                ub = (travelled + segment) / repeat;
            }
            else
            {
                ua = ta;
                ub = tb;
            }
            StripBuilder.Segment(view, list, material.MainTexture, a, b, wa, wb,
                Color.Lerp(StartColor, EndColor, ta) * tintColor, Color.Lerp(StartColor, EndColor, tb) * tintColor,
                ua + offset, ub + offset);
            travelled += segment;
        }
    }
}
