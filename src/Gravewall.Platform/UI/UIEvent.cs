namespace Gravewall.Platform;

/// <summary>Listeners of a control's event. Listeners added or removed while it is being sent count from the next time.</summary>
public abstract class UIEventBase<TListener> where TListener : Delegate
{
    private readonly List<TListener> listeners = new();

    public int ListenerCount => listeners.Count;

    public void AddListener(TListener listener) => listeners.Add(listener ?? throw new ArgumentNullException(nameof(listener)));

    public void RemoveListener(TListener listener) => listeners.Remove(listener);

    public void RemoveAllListeners() => listeners.Clear();

    private protected TListener[] Snapshot() => listeners.ToArray();
}

public sealed class UIEvent : UIEventBase<Action>
{
    public void Invoke()
    {
        foreach (var listener in Snapshot())
            listener();
    }
}

public sealed class UIEvent<T> : UIEventBase<Action<T>>
{
    public void Invoke(T value)
    {
        foreach (var listener in Snapshot())
            listener(value);
    }
}
