/*
 * Starts the demo game on a headless host and plays it in two stretches, both through PlayTo: an
 * unmeasured one up to turn 100, then the measured one up to turn 100 plus the number asked for.
 * Run reads the frame, allocation and collection counters between the two, so the printed averages
 * cover the second stretch alone.
 */
using System.Diagnostics;
using Gravewall.Platform;

namespace Gravewall.Bench;

/// <summary>
/// The headless demo the program runs with <c>--demo --turns</c>, timed with a stopwatch after a warm-up,
/// so the cost of one frame of ordinary play shows apart from start-up and the JIT.
/// </summary>
internal static class DemoTurns
{
    public const string Mode = "demo-turns";
    private const int WarmUpTurns = 100;
    /// <summary>
    /// A limit of 36,000 frames for each single turn, so a stuck demo ends in an exception instead
    /// of stepping forever.
    /// </summary>
    private const int MaxFramesPerTurn = 60 * 600;

    public static void Run(int turns)
    {
        var clock = Stopwatch.StartNew();
        var host = new HeadlessHost(new HeadlessOptions { Seed = 7, Language = SystemLanguage.English });
        GameStartup.LoadInto(host, demo: true);
        double startMs = clock.Elapsed.TotalMilliseconds;
        var demo = host.Engine.Scene.FindFirst<DemoPlayer>()!;
        PlayTo(host, demo, WarmUpTurns);

        int firstFrame = host.Engine.Clock.FrameCount;
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        int collections = GC.CollectionCount(0);
        clock.Restart();
        PlayTo(host, demo, WarmUpTurns + turns);
        double seconds = clock.Elapsed.TotalSeconds;
        int frames = host.Engine.Clock.FrameCount - firstFrame;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Console.WriteLine($"{Mode}: start-up {startMs:F0} ms; {turns} turns after {WarmUpTurns} warm-up turns: {frames} frames ({(double)frames / turns:F1} a turn), " +
            $"{seconds * 1e6 / frames:F2} us a frame, {turns / seconds:F0} turns per second, {(double)allocated / frames:F1} B a frame, {GC.CollectionCount(0) - collections} gen-0 collections");
    }

    private static void PlayTo(HeadlessHost host, DemoPlayer demo, int turns)
    {
        // Waits for one turn at a time, which gives each its own frame limit: from 100 turns
        // played to a goal of 103 it waits for 101, 102 and 103.
        for (int done = demo.TurnsPlayed; done < turns; done++)
        {
            int next = done + 1;
            if (!host.StepUntil(() => demo.HasPlayed(next), MaxFramesPerTurn))
                throw new InvalidOperationException($"the demo got stuck after {demo.TurnsPlayed} turns");
        }
    }
}
