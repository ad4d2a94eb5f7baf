using System.Collections;

namespace Gravewall.Platform.Tests.Timing;

/// <summary>A bare behaviour to own routines, with a routine that notes the frame of each of its steps.</summary>
public sealed class Runner : Behaviour
{
    /// <summary>Notes the frame, then yields each wait in turn, noting the frame after each.</summary>
    public static IEnumerator Steps(List<int> frames, params object?[] waits)
    {
        frames.Add(Time.FrameCount);
        foreach (var wait in waits)
        {
            yield return wait;
            frames.Add(Time.FrameCount);
        }
    }

    /// <summary>Calls <paramref name="tick"/> once a frame until stopped.</summary>
    public static IEnumerator Forever(Action tick)
    {
        while (true)
        {
            tick();
            yield return null;
        }
    }
}
