/*
 * Paints 600 uncapped frames of a DrawScene and divides them by the time the host's Run took. The
 * balls move through the host's FrameStarted event, which must be hooked up before Run starts.
 */
using System.Diagnostics;
using Gravewall.Platform;
using Gravewall.Platform.Raylib;

namespace Gravewall.Bench;

/// <summary>Opens the real window on the draw scene and reports the frames per second it paints.</summary>
internal static class DrawWindow
{
    public const string Mode = "draw-window";
    private const int Frames = 600;

    public static void Run(int balls)
    {
        var log = Log.ToConsole(rethrowExceptions: false);
        var host = new RaylibHost(new RaylibHostOptions { Store = new MemoryKeyValueStore(), Log = log, Seed = 3, MaxFrames = Frames, Uncapped = true });
        var scene = new DrawScene(balls, host.Engine.Random);
        // The step is fixed whatever a frame really took, so a slow machine paints the same motion
        // as a fast one.
        host.FrameStarted += () => scene.Move(1f / 60f);
        var clock = Stopwatch.StartNew();
        if (!host.Run())
            return;
        double seconds = clock.Elapsed.TotalSeconds;
        Console.WriteLine($"draw-window: {balls} balls with trails over a full board: {Frames / seconds:F1} frames per second ({seconds * 1000 / Frames:F2} ms a frame, window start-up included)");
    }
}
