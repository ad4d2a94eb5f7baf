namespace Gravewall.Platform;

/// <summary>
/// A value a curve passes through at <paramref name="Time"/> seconds into its clip. Its ease shapes
/// the approach from the key before; without one the curve's ease applies.
/// </summary>
public readonly record struct Keyframe(float Time, Vector4 Value, Ease? Ease = null);
