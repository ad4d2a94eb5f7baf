using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// A fixed set of inactive instances made once and lent out in order of return. It never grows: with
/// nothing idle, a borrower simply gets nothing. An instance is never lent again in the frame it came back.
/// </summary>
public sealed class PoolSystem<T> where T : class
{
    public PoolItem.DelBackToPool? delBackToAllPool;
    public Transform? poolParent;
    public Template? sourceTemplate;
    public List<PoolItemCapsule<T>>? capsules;

    public PoolSystem(Template? template, Transform poolParent, int count, bool bDisableAutoComebackToPool)
    {
        if (count < 1 || template is null)
            return;
        this.poolParent = poolParent;
        sourceTemplate = template;
        capsules = new List<PoolItemCapsule<T>>(count);
        template.SetActive(true);

        // Every instance carries a marker with this pool's parent and switch; the template keeps none.
        void Mark(GameObject instance)
        {
            var marker = instance.GetComponent<PoolItem>() ?? instance.AddComponent<PoolItem>();
            marker.poolParent = poolParent;
            marker.bDisableAutoComebackToPool = bDisableAutoComebackToPool;
        }

        var scene = Engine.Current.Scene;
        for (int i = 0; i < count; i++)
        {
            var instance = scene.Instantiate(template, null, null, null, Mark);
            var marker = instance.GetComponent<PoolItem>()!;
            var capsule = new PoolItemCapsule<T>(
                instance.GetComponent<T>() ?? throw new InvalidOperationException($"Template '{template.Name}' has no {typeof(T).Name} to lend."),
                marker);
            instance.Transform.SetParent(poolParent, worldPositionStays: true);
            instance.SetActive(false);
            marker.actionComebackToPool = () => Enque(capsule);
            delBackToAllPool += marker.BackToPool;
            Enque(capsule);
        }
        template.SetActive(false);
    }

    /// <summary>Idle instances; an unfilled pool has none.</summary>
    public int Count => capsules?.Count ?? 0;

    public T? Deque()
    {
        if (capsules is null || capsules.Count == 0)
            return null;
        var first = capsules[0];
        if (first.poolItem.lastBackToFrameNumber == Time.FrameCount)
            return null;
        first.poolItem.bIsEnqued = false;
        capsules.RemoveAt(0);
        return first.component;
    }

    public void Enque(PoolItemCapsule<T> capsule)
    {
        var marker = capsule.poolItem;
        if (marker.bIsEnqued)
            return;
        marker.bIsEnqued = true;
        marker.lastBackToFrameNumber = Time.FrameCount;
        marker.GameObject.SetActive(false);
        capsules?.Add(capsule);
    }

    public void CallBackAll() => delBackToAllPool?.Invoke();

    /// <summary>Sends everything back, then destroys every child of the pool parent, other pools' included.</summary>
    public void DestroyPool()
    {
        CallBackAll();
        if (poolParent.Exists())
        {
            int childCount = poolParent.ChildCount;
            for (int i = 0; i < childCount; i++)
                EngineObject.Destroy(poolParent.GetChild(i).GameObject);
        }
        delBackToAllPool = null;
    }
}
