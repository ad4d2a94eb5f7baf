namespace Gravewall.Platform;

/// <summary>One stop of a colour gradient: the colour at <paramref name="Time"/>, a point in [0, 1] along it.</summary>
public readonly record struct GradientColorKey(Color Color, float Time);
