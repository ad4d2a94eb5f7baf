namespace Gravewall.Platform;

/// <summary>A copy of the text on this object drawn behind it, offset by <see cref="TextEffect.EffectDistance"/>.</summary>
public sealed class Shadow : TextEffect
{
}
