namespace Gravewall.Platform;

/// <summary>
/// What a curve moves. Poses are written in this order: colour before alpha, so a renderer that has
/// both keeps the animated fade when its colour is animated too.
/// </summary>
public enum AnimatedProperty
{
    /// <summary>The object's own active switch; stepped, on from 0.5 up.</summary>
    Active,
    LocalPosition,

    /// <summary>Euler degrees, interpolated per axis so a key may turn by more than half a circle.</summary>
    LocalRotation,
    LocalScale,

    /// <summary>Through the first <see cref="IColorTarget"/> on the object.</summary>
    Color,

    /// <summary>Through the first <see cref="IAlphaTarget"/> on the object.</summary>
    Alpha,
}
