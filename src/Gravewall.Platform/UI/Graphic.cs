namespace Gravewall.Platform;

/// <summary>Something a canvas draws, and a target the pointer can hit.</summary>
public abstract class Graphic : Behaviour, IColorTarget, IAlphaTarget, IPoseTarget
{
    private Color color = Color.White;
    private PoseWatchers watchers;

    public Color Color
    {
        get => color;
        set
        {
            color = value;
            watchers.Tell();
        }
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    ref PoseWatchers IPoseTarget.Watchers => ref watchers;

    /// <summary>False lets the pointer through to what lies below.</summary>
    public bool RaycastTarget { get; set; } = true;

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"Graphic '{Name}' needs an object made with a rect transform.");

    /// <summary>The root canvas that draws this graphic, if any.</summary>
    public Canvas? Canvas => Canvas.RootOf(Transform);

    /// <summary>A control's state colour (pressed, disabled), multiplied in apart from <see cref="Color"/> so animations keep theirs.</summary>
    internal Color Tint { get; set; } = Color.White;

    /// <summary>The colour as drawn under groups whose alpha comes to <paramref name="groupAlpha"/>.</summary>
    private protected Color DrawColor(float groupAlpha)
    {
        var c = Color * Tint;
        return c with { A = c.A * groupAlpha };
    }

    internal abstract void Paint(CanvasPainter painter, float groupAlpha);
}
