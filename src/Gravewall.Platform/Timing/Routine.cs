using System.Collections;

namespace Gravewall.Platform;

/// <summary>
/// Handle of a timed routine. A routine yields <c>null</c> (next frame), a wait object, another
/// routine's handle (until it ends) or an <see cref="IEnumerator"/> (run as a nested step, at once).
/// </summary>
public sealed class Routine
{
    // The step that runs, and below it the steps that yielded it, made only for a routine that nests.
    private IEnumerator? top;
    private Stack<IEnumerator>? below;
    private object? wait;
    private double resumeAt;
    private int yieldFrame;

    internal Routine(Behaviour? owner, IEnumerator body)
    {
        Owner = owner;
        top = body;
    }

    public Behaviour? Owner { get; }

    public bool IsDone { get; private set; }

    /// <summary>In the scheduler's list of running routines, where a finished one stays until the end of the frame's resumes.</summary>
    internal bool Listed { get; set; }

    /// <summary>Runs <paramref name="body"/> on this finished handle, as if it were a new one.</summary>
    internal void Restart(IEnumerator body)
    {
        IsDone = false;
        top = body;
        below?.Clear();
        wait = null;
        resumeAt = 0;
        yieldFrame = 0;
    }

    public void Stop()
    {
        IsDone = true;
        top = null;
        below?.Clear();
        wait = null;
    }

    internal static Routine Finished() => new(null, Enumerable.Empty<object>().GetEnumerator()) { IsDone = true };

    internal bool IsReadyToResume(GameClock clock)
    {
        if (IsDone || clock.FrameCount <= yieldFrame)
            return false;
        return wait switch
        {
            null => true,
            WaitForSeconds => clock.PreciseTime >= resumeAt,
            WaitForSecondsRealtime => clock.PreciseUnscaledTime >= resumeAt,
            Routine other => other.IsDone,
            WaitUntil until => until.Condition(),
            WaitWhile @while => !@while.Condition(),
            _ => true,
        };
    }

    /// <summary>Runs the routine up to its next wait.</summary>
    internal void Advance(GameClock clock)
    {
        while (!IsDone)
        {
            var step = top!;
            bool moved = step.MoveNext();
            if (IsDone)
                return; // stopped from inside its own step
            if (!moved)
            {
                if (below is { Count: > 0 })
                {
                    top = below.Pop();
                }
                else
                {
                    top = null;
                    IsDone = true;
                }
                continue;
            }
            var yielded = step.Current;
            if (yielded is IEnumerator nested)
            {
                (below ??= new Stack<IEnumerator>(2)).Push(step);
                top = nested;
                continue;
            }
            SetWait(yielded, clock);
            return;
        }
    }

    private void SetWait(object? yielded, GameClock clock)
    {
        wait = yielded;
        yieldFrame = clock.FrameCount;
        resumeAt = yielded switch
        {
            WaitForSeconds s => clock.GameTimeAfter(s.Seconds),
            WaitForSecondsRealtime r => clock.RealTimeAfter(r.Seconds),
            _ => 0,
        };
    }
}
