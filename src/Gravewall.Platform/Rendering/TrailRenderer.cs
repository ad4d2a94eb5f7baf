namespace Gravewall.Platform;

/// <summary>
/// A fading ribbon behind a moving object. Points older than <see cref="Time"/> seconds of game time
/// drop off; the buffer is fixed, so a thousand trails allocate nothing while they run.
/// </summary>
public sealed class TrailRenderer : Renderer, IColorTarget, IAlphaTarget
{
    private const int Capacity = 24;
    private readonly Vector3[] points = new Vector3[Capacity];
    private readonly float[] stamps = new float[Capacity];
    private int start, count;

    /// <summary>Seconds a point stays.</summary>
    public float Time { get; set; } = 0.25f;
    public float StartWidth { get; set; } = 0.1f;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White.WithAlpha(0f);
    public float MinVertexDistance { get; set; } = 0.05f;
    public bool Emitting { get; set; } = true;

    /// <summary>A jump longer than this starts the trail afresh instead of drawing a streak across it.</summary>
    public float MaxJump { get; set; } = 0.6f;

    public Color Color
    {
        get => StartColor;
        set
        {
            StartColor = value;
            EndColor = value.WithAlpha(0f);
        }
    }

    public float Alpha
    {
        get => StartColor.A;
        set => StartColor = StartColor with { A = value };
    }

    public int PointCount => count;

    public void Clear()
    {
        start = 0;
        count = 0;
    }

    protected internal override void OnEnable()
    {
        base.OnEnable();
        Clear();
    }

    protected internal override void LateUpdate()
    {
        float now = Engine.Clock.Time;
        while (count > 0 && now - stamps[start] > Time)
        {
            start = (start + 1) % Capacity;
            count--;
        }
        if (!Emitting)
            return;
        var here = Transform.Position;
        if (count > 0)
        {
            float moved = Vector3.Distance(points[(start + count - 1) % Capacity], here);
            if (moved > MaxJump)
                Clear();
            else if (moved < MinVertexDistance)
                return;
        }
        if (count == Capacity)
        {
            start = (start + 1) % Capacity;
            count--;
        }
        int slot = (start + count) % Capacity;
        points[slot] = here;
        stamps[slot] = now;
        count++;
    }

    internal override void Draw(in CameraView view, DrawList list)
    {
        if (count == 0)
            return;
        float now = Engine.Clock.Time, perSecond = 1f / MathF.Max(Time, 1e-4f);
        // The head first, then the points from the newest to the oldest.
        Span<StripPoint> strip = stackalloc StripPoint[Capacity + 1];
        strip[0] = Point(view, Transform.Position, 0f);
        for (int i = 1; i <= count; i++)
        {
            int slot = start + count - i;
            if (slot >= Capacity)
                slot -= Capacity;
            strip[i] = Point(view, points[slot], Math.Clamp((now - stamps[slot]) * perSecond, 0f, 1f));
        }
        StripBuilder.Build(list, new StripShading(SharedMaterial.MainTexture, StartColor, EndColor, 0f, 1f), strip[..(count + 1)]);
    }

    private StripPoint Point(in CameraView view, Vector3 world, float age) =>
        new(view.ToScreen(world), (StartWidth + (EndWidth - StartWidth) * age) * view.PixelsPerUnit(world) * 0.5f, age);
}
