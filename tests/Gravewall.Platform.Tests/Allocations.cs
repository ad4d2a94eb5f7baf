using System.Runtime;

namespace Gravewall.Platform.Tests;

/// <summary>
/// Counts what the calling thread allocates while some work runs. A collection started meanwhile by
/// another test's thread re-counts part of this thread's allocation buffer, so the work runs inside a
/// no-collection region, and the quietest of three runs is the answer: a real allocation shows in all three.
/// </summary>
internal static class Allocations
{
    private const long Budget = 64L * 1024 * 1024;

    // The no-collection region belongs to the whole process: two tests measuring at once would both ask for it.
    private static readonly Lock region = new();

    public static long Of(Action work)
    {
        long least = long.MaxValue;
        for (int run = 0; run < 3 && least > 0; run++)
            least = Math.Min(least, Once(work));
        return least;
    }

    private static long Once(Action work)
    {
        lock (region)
            return Measure(work);
    }

    private static long Measure(Action work)
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        bool quiet = GC.TryStartNoGCRegion(Budget);
        long before = GC.GetAllocatedBytesForCurrentThread();
        work();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        if (quiet && GCSettings.LatencyMode == GCLatencyMode.NoGCRegion)
            GC.EndNoGCRegion();
        return allocated;
    }
}
