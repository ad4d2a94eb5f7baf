using Gravewall.Platform;

namespace Gravewall;

/// <summary>One board item: a zombie (or block) with hit points.</summary>
public sealed class BoarderItem : Behaviour
{
    public float hp;
    public bool IsLive { get; private set; }

    public void TakeDamage(float rawDmg, Vector3 ballPoint) => throw new NotImplementedException();
}
