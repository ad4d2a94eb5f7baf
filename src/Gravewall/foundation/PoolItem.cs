using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// Marker on every pooled instance: where it goes back to and how. With the auto-return switch on,
/// switching the instance off is all a borrower does to hand it back.
/// </summary>
public sealed class PoolItem : Behaviour
{
    public delegate void DelBackToPool();

    public bool bIsEnqued;
    public int lastBackToFrameNumber;
    public Transform? poolParent;
    public bool bDisableAutoComebackToPool;
    public DelBackToPool? actionComebackToPool;

    public void BackToPool()
    {
        if (bIsEnqued)
            return;
        if (poolParent.Exists())
            Transform.SetParent(poolParent, worldPositionStays: true);
        actionComebackToPool?.Invoke();
    }

    protected override void OnDisable()
    {
        if (bDisableAutoComebackToPool)
            BackToPool();
    }
}
