namespace Gravewall.Platform;

/// <summary>
/// Paints its camera's background with a vertical gradient, the first key at the bottom of the screen
/// and the last at the top, over the camera's clear colour and under everything the camera draws.
/// Switching the component off leaves the plain clear colour.
/// </summary>
public sealed class SkyGradientBackground : Behaviour, ICameraBackground
{
    /// <summary>Rows of the painted strip: plenty for a smooth blend once the strip is stretched over the screen.</summary>
    public const int StripHeight = 128;

    private GradientColorKey[] colorKeys = [new(Color.Black, 0f), new(Color.Black, 1f)];
    private readonly Texture strip = new("sky gradient", 1, StripHeight);
    private Camera? camera;

    public SkyGradientBackground() => Repaint();

    /// <summary>The gradient's stops, as a copy; setting them replaces the whole set and repaints.</summary>
    public GradientColorKey[] ColorKeys
    {
        get => (GradientColorKey[])colorKeys.Clone();
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value.Length == 0)
                throw new ArgumentException("A gradient needs at least one colour key.", nameof(value));
            colorKeys = [.. value.OrderBy(k => k.Time)];
            Repaint();
        }
    }

    /// <summary>The picture stretched over the screen, for a backend or a test to look at.</summary>
    public Texture Texture => strip;

    /// <summary>The colour at <paramref name="time"/>: the nearest key outside the keys' span, a straight blend between two keys.</summary>
    public Color Evaluate(float time)
    {
        if (time <= colorKeys[0].Time)
            return colorKeys[0].Color;
        for (int i = 1; i < colorKeys.Length; i++)
        {
            var (from, to) = (colorKeys[i - 1], colorKeys[i]);
            if (time <= to.Time)
                return Color.Lerp(from.Color, to.Color, (time - from.Time) / MathF.Max(to.Time - from.Time, 1e-6f));
        }
        return colorKeys[^1].Color;
    }

    // Rows run from the top down, the gradient from the bottom up.
    private void Repaint() => strip.Paint((_, v) => Evaluate(1f - v));

    Camera? ICameraBackground.DrawCamera => camera;

    protected internal override void Awake() => camera = GetComponent<Camera>();

    protected internal override void OnEnable() => Engine.Current.Rendering.Add(this);

    protected internal override void OnDisable() => Engine.Current.Rendering.Remove(this);

    void ICameraBackground.DrawBackground(in CameraView view, DrawList list) =>
        list.Rect(new ScreenRect(0f, 0f, view.ScreenWidth, view.ScreenHeight), strip, Color.White);
}
