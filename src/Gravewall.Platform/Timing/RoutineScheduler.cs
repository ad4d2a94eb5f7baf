using System.Collections;

namespace Gravewall.Platform;

/// <summary>Runs the timed routines of one engine, once per frame after the update calls.</summary>
internal sealed class RoutineScheduler
{
    private readonly Engine engine;
    private readonly List<Routine> running = new();
    private readonly Dictionary<Behaviour, List<Routine>> byOwner = new(ReferenceEqualityComparer.Instance);
    private Routine[] buffer = new Routine[32];

    public RoutineScheduler(Engine engine) => this.engine = engine;

    public int RunningCount => running.Count;

    public Routine Start(Behaviour owner, IEnumerator body)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (!owner.IsAlive || !owner.GameObject.IsLive)
        {
            engine.Log.Warning($"Routine not started: {owner} is on an inactive or destroyed object.");
            return Routine.Finished();
        }
        var routine = new Routine(owner, body);
        running.Add(routine);
        if (!byOwner.TryGetValue(owner, out var own))
            byOwner[owner] = own = new List<Routine>(2);
        own.Add(routine);
        Step(routine);
        return routine;
    }

    public void StopAll(Behaviour owner)
    {
        if (!byOwner.Remove(owner, out var own))
            return;
        foreach (var r in own)
            r.Stop();
    }

    public void Resume()
    {
        int count = running.Count;
        if (buffer.Length < count)
            buffer = new Routine[Math.Max(count, buffer.Length * 2)];
        running.CopyTo(buffer);
        var clock = engine.Clock;
        for (int i = 0; i < count; i++)
        {
            var r = buffer[i];
            buffer[i] = null!;
            if (r.IsReadyToResume(clock))
                Step(r);
        }
        Compact();
    }

    private void Step(Routine routine)
    {
        try
        {
            routine.Advance(engine.Clock);
        }
        catch (Exception e)
        {
            routine.Stop();
            engine.Log.Exception(e, $"in a routine of {routine.Owner}");
        }
    }

    private void Compact()
    {
        running.RemoveAll(static r => r.IsDone);
        List<Behaviour>? emptied = null;
        foreach (var (owner, own) in byOwner)
        {
            own.RemoveAll(static r => r.IsDone);
            if (own.Count == 0)
                (emptied ??= new()).Add(owner);
        }
        if (emptied is not null)
            foreach (var owner in emptied)
                byOwner.Remove(owner);
    }
}
