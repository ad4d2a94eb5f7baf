namespace Gravewall.Platform;

/// <summary>
/// Cancellable calls of a behaviour's method after a delay in game time. They fire whether or not the
/// behaviour is enabled, and die with it when it is destroyed. Runs every frame, so it allocates
/// nothing there: no closures, and the calls that fall due are gathered into a list kept between frames.
/// Entries are values, so an effect that schedules its own end at every activation makes no garbage either.
/// </summary>
internal sealed class DelayedCalls
{
    private readonly Engine engine;
    private readonly List<Entry> pending = new();
    private List<Entry>? spareDue = new();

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

    public void Cancel(Behaviour owner, Action method)
    {
        for (int i = pending.Count - 1; i >= 0; i--)
            if (Matches(pending[i], owner, method))
                pending.RemoveAt(i);
    }

    public void CancelAll(Behaviour owner)
    {
        for (int i = pending.Count - 1; i >= 0; i--)
            if (pending[i].Owner == owner)
                pending.RemoveAt(i);
    }

    public bool IsPending(Behaviour owner, Action method)
    {
        foreach (var entry in pending)
            if (Matches(entry, owner, method))
                return true;
        return false;
    }

    public void Run()
    {
        if (pending.Count == 0)
            return;
        // Collect first: a call may schedule or cancel others. A call that runs a frame of its own
        // finds the spare list taken and gathers into a new one.
        var due = spareDue ?? new List<Entry>();
        spareDue = null;
        var clock = engine.Clock;
        foreach (var entry in pending)
            if (entry.Frame < clock.FrameCount && entry.DueTime <= clock.PreciseTime)
                due.Add(entry);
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
        due.Clear();
        spareDue = due;
    }

    private static bool Matches(Entry entry, Behaviour owner, Action method) =>
        entry.Owner == owner && entry.Method.Equals(method);
}
