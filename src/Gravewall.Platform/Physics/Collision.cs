namespace Gravewall.Platform;

/// <summary>
/// What a collision callback is told about the other side of a contact. The world keeps one per
/// collider and hands the same one out every time, so callbacks cost no allocation.
/// </summary>
public sealed class Collision
{
    public Collision(Collider collider) => Collider = collider;

    public Collider Collider { get; }
    public GameObject GameObject => Collider.GameObject;
    public Transform Transform => Collider.Transform;
}
