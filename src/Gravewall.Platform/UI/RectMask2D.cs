namespace Gravewall.Platform;

/// <summary>Clips the drawing of everything on and under its object to its rectangle; the pointer misses what is clipped away.</summary>
public sealed class RectMask2D : Behaviour
{
}
