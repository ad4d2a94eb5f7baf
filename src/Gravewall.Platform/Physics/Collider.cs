namespace Gravewall.Platform;

public abstract class Collider : Component
{
    public bool Enabled { get; set; } = true;
}
