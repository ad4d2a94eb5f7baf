using System.Collections;

namespace Gravewall.Platform;

/// <summary>Runs the timed routines of one engine, once per frame after the update calls.</summary>
internal sealed class RoutineScheduler
{
    private readonly Engine engine;
    private readonly List<Routine> running = new();
    private Routine[] buffer = new Routine[32];

    public RoutineScheduler(Engine engine) => this.engine = engine;

    public int RunningCount => running.Count;

    /// <summary>Starts <paramref name="body"/>; on <paramref name="reuse"/> when that is a finished routine of the same owner.</summary>
    public Routine Start(Behaviour owner, IEnumerator body, Routine? reuse = null)
    {
        ArgumentNullException.ThrowIfNull(body);
        if (!owner.IsAlive || !owner.GameObject.IsLive)
        {
            engine.Log.Warning($"Routine not started: {owner} is on an inactive or destroyed object.");
            return Routine.Finished();
        }
        Routine routine;
        if (reuse is { IsDone: true } && reuse.Owner == owner)
        {
            routine = reuse;
            routine.Restart(body);
            // Not yet cleared away: it goes to the end, where a new routine would stand.
            if (routine.Listed)
                running.Remove(routine);
        }
        else
        {
            routine = new Routine(owner, body);
        }
        running.Add(routine);
        routine.Listed = true;
        var own = owner.Routines ??= new List<Routine>(2);
        if (!own.Contains(routine))
            own.Add(routine);
        Step(routine);
        return routine;
    }

    /// <summary>Stops the owner's routines; its list stays for the routines it starts next, as balls and effects do again and again.</summary>
    public void StopAll(Behaviour owner)
    {
        if (owner.Routines is not { } own)
            return;
        foreach (var r in own)
            r.Stop();
        own.Clear();
    }

    /// <summary>Stops the routines of an owner that is gone, and forgets it.</summary>
    public void Forget(Behaviour owner)
    {
        StopAll(owner);
        owner.Routines = null;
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
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (!r.IsDone)
            {
                running[kept++] = r;
                continue;
            }
            r.Listed = false;
            r.Owner?.Routines?.Remove(r);
        }
        running.RemoveRange(kept, running.Count - kept);
    }
}
