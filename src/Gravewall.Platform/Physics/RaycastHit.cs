namespace Gravewall.Platform;

/// <summary>
/// Where a cast first touched a collider: how far the cast's centre travelled, the touching point on the
/// collider's surface and its outward normal (both at the cast's height). Meaningful only when the cast
/// returned true.
/// </summary>
public readonly record struct RaycastHit(float Distance, Vector3 Point, Vector3 Normal, Collider Collider);
