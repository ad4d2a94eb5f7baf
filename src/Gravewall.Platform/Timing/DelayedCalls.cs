namespace Gravewall.Platform;

/// <summary>
/// Cancellable calls of a behaviour's method after a delay in game time. They fire whether or not the
/// behaviour is enabled, and die with it when it is destroyed. Frames with calls pending allocate nothing.
/// </summary>
internal sealed class DelayedCalls
{
    private readonly Engine engine;
    private readonly List<Entry> pending = new();
    private readonly List<Entry> due = new();

    private readonly record struct Entry(Behaviour Owner, Action Method, double DueTime, int Frame);

    public DelayedCalls(Engine engine) => this.engine = engine;

    public void Schedule(Behaviour owner, Action method, float delay)
    {
        ArgumentNullException.ThrowIfNull(method);
        if (!owner.IsAlive)
            return;
        var clock = engine.Clock;
        pending.Add(new Entry(owner, method, clock.GameTimeAfter(Math.Max(0f, delay)), clock.FrameCount));
    }

    public void Cancel(Behaviour owner, Action method) => RemoveWhere(owner, method);

    public void CancelAll(Behaviour owner) => RemoveWhere(owner, null);

    public bool IsPending(Behaviour owner, Action method)
    {
        foreach (var e in pending)
            if (e.Owner == owner && e.Method.Equals(method))
                return true;
        return false;
    }

    public void Run()
    {
        if (pending.Count == 0)
            return;
        var clock = engine.Clock;
        // Collect first: a call may schedule or cancel others.
        due.Clear();
        foreach (var e in pending)
            if (e.Frame < clock.FrameCount && e.DueTime <= clock.PreciseTime)
                due.Add(e);
        for (int i = 0; i < due.Count; i++)
        {
            var entry = due[i];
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
        due.Clear();
    }

    /// <summary>Removes the owner's calls (of <paramref name="method"/> only, when given), keeping the others in order.</summary>
    private void RemoveWhere(Behaviour owner, Action? method)
    {
        int kept = 0;
        for (int i = 0; i < pending.Count; i++)
        {
            var e = pending[i];
            if (e.Owner == owner && (method is null || e.Method.Equals(method)))
                continue;
            pending[kept++] = e;
        }
        pending.RemoveRange(kept, pending.Count - kept);
    }
}
