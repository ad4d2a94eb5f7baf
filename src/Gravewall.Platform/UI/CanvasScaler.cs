namespace Gravewall.Platform;

/// <summary>
/// Scales a screen-space canvas with the window so a layout made for <see cref="ReferenceResolution"/>
/// keeps its proportions: the canvas is then screen / <see cref="ScaleFactor"/> units large.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    private Vector2 referenceResolution = new(540f, 960f);
    private float matchWidthOrHeight;
    private bool live;
    // The factor for the screen size it was worked out for; a setting changed forgets it.
    private float factor;
    private int factorWidth, factorHeight;

    public Vector2 ReferenceResolution
    {
        get => referenceResolution;
        set
        {
            if (value.X <= 0f || value.Y <= 0f)
                throw new ArgumentOutOfRangeException(nameof(value), $"A reference resolution must be positive, got {value}.");
            referenceResolution = value;
            factorWidth = 0;
            Refit();
        }
    }

    /// <summary>0 follows the window's width, 1 its height, anything between a blend of both.</summary>
    public float MatchWidthOrHeight
    {
        get => matchWidthOrHeight;
        set
        {
            matchWidthOrHeight = Math.Clamp(value, 0f, 1f);
            factorWidth = 0;
            Refit();
        }
    }

    /// <summary>
    /// Screen pixels per canvas unit. The blend is taken on a logarithmic scale, so a window twice as wide
    /// and half as high as the reference comes out at 1 when matching halfway.
    /// </summary>
    public float ScaleFactor
    {
        get
        {
            var screen = Engine.Screen;
            if (screen.Width != factorWidth || screen.Height != factorHeight)
            {
                float byWidth = MathF.Log2(screen.Width / referenceResolution.X);
                float byHeight = MathF.Log2(screen.Height / referenceResolution.Y);
                factor = MathF.Pow(2f, byWidth + (byHeight - byWidth) * matchWidthOrHeight);
                (factorWidth, factorHeight) = (screen.Width, screen.Height);
            }
            return factor;
        }
    }

    protected internal override void OnEnable()
    {
        live = true;
        Refit();
    }

    protected internal override void OnDisable()
    {
        live = false;
        GetComponent<Canvas>()?.Prepare();
    }

    /// <summary>Resizes the canvas at once, so rectangles read before the next frame already fit.</summary>
    private void Refit()
    {
        if (live)
            GetComponent<Canvas>()?.Prepare();
    }
}
