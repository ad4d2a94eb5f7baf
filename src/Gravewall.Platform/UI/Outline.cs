namespace Gravewall.Platform;

/// <summary>A rim around the letters of the text on this object, as wide as the larger part of <see cref="TextEffect.EffectDistance"/>.</summary>
public sealed class Outline : TextEffect
{
    internal float Width => MathF.Max(MathF.Abs(EffectDistance.X), MathF.Abs(EffectDistance.Y));
}
