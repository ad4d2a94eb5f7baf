namespace Gravewall.Platform;

/// <summary>
/// A value that game code treats as process-wide static state, kept per engine so that every host
/// (and so every test) starts from a clean slate.
/// </summary>
public sealed class EngineLocal<T>
{
    private readonly Func<T> initial;

    public EngineLocal(Func<T> initial) => this.initial = initial;

    public EngineLocal(T initial) : this(() => initial) { }

    public T Value
    {
        get => Engine.Current.Locals.Get(this, initial);
        set => Engine.Current.Locals.Set(this, value);
    }
}

internal sealed class EngineLocals
{
    private readonly Dictionary<object, object?> values = new(ReferenceEqualityComparer.Instance);

    public T Get<T>(object key, Func<T> initial)
    {
        if (values.TryGetValue(key, out var v))
            return (T)v!;
        var created = initial();
        values[key] = created;
        return created;
    }

    public void Set<T>(object key, T value) => values[key] = value;
}
