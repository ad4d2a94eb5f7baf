namespace Gravewall.Platform;

/// <summary>
/// Cancellable calls of a behaviour's method after a delay in game time. They fire whether or not the
/// behaviour is enabled, and die with it when it is destroyed.
/// </summary>
internal sealed class DelayedCalls
{
    private readonly Engine engine;
    private readonly List<Entry> pending = new();

    private sealed record Entry(Behaviour Owner, Action Method, double DueTime, int Frame);

    public DelayedCalls(Engine engine) => this.engine = engine;

    public void Schedule(Behaviour owner, Action method, float delay)
    {
        ArgumentNullException.ThrowIfNull(method);
        if (!owner.IsAlive)
            return;
        var clock = engine.Clock;
        pending.Add(new Entry(owner, method, clock.GameTimeAfter(Math.Max(0f, delay)), clock.FrameCount));
    }

    public void Cancel(Behaviour owner, Action method) =>
        pending.RemoveAll(e => e.Owner == owner && e.Method.Equals(method));

    public void CancelAll(Behaviour owner) => pending.RemoveAll(e => e.Owner == owner);

    public bool IsPending(Behaviour owner, Action method) =>
        pending.Exists(e => e.Owner == owner && e.Method.Equals(method));

    public void Run()
    {
        if (pending.Count == 0)
            return;
        var clock = engine.Clock;
        // Collect first: a call may schedule or cancel others.
        var due = pending.FindAll(e => e.Frame < clock.FrameCount && e.DueTime <= clock.PreciseTime);
        if (due.Count == 0)
            return;
        foreach (var entry in due)
        {
            if (!pending.Remove(entry) || !entry.Owner.IsAlive)
                continue;
            try
            {
                entry.Method();
            }
            catch (Exception e)
            {
                engine.Log.Exception(e, $"in a delayed call of {entry.Owner}");
            }
        }
    }
}
