namespace Gravewall;

/// <summary>A pool's record of one instance: the component it lends out and the instance's marker.</summary>
public sealed class PoolItemCapsule<T>(T component, PoolItem poolItem) where T : class
{
    public readonly T component = component;
    public readonly PoolItem poolItem = poolItem;
}
