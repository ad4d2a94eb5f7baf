namespace Gravewall.Platform;

/// <summary>A look added to the <see cref="Text"/> on the same object.</summary>
public abstract class TextEffect : Behaviour
{
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>In canvas units, y up.</summary>
    public Vector2 EffectDistance { get; set; } = new(1f, -1f);
}
