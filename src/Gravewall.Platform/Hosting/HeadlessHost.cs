namespace Gravewall.Platform;

/// <summary>
/// Runs the engine without a window at a fixed frame length, as fast as the machine allows. Tests
/// inject pointer and key events, step frames and read any state; real time and the device clock
/// advance with the frames, so a run never depends on the speed of the machine.
/// </summary>
public sealed class HeadlessHost : GameHost
{
    private readonly List<string> logLines;

    public HeadlessHost(HeadlessOptions? options = null) : this(options ?? new HeadlessOptions(), new List<string>()) { }

    private HeadlessHost(HeadlessOptions options, List<string> lines)
        : base(new EngineServices(
            options.Store ?? new MemoryKeyValueStore(),
            new HeadlessDevice(options.StartTime, options.Language) { IsInternetReachable = !options.Offline },
            new Log((level, line) =>
            {
                lines.Add(line);
                if (options.EchoLog)
                    (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(line);
            }, options.RethrowExceptions),
            new ScreenInfo(options.ScreenWidth, options.ScreenHeight),
            options.Seed))
    {
        logLines = lines;
        Options = options;
        Device.FollowClock(() => Engine.Clock.PreciseUnscaledTime);
    }

    public HeadlessOptions Options { get; }

    public HeadlessDevice Device => (HeadlessDevice)Engine.Device;

    public IReadOnlyList<string> LogLines => logLines;

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            RunFrame(Options.FrameDelta);
    }

    /// <summary>Steps frames until <paramref name="condition"/> holds (checked before each frame); false if it never did.</summary>
    public bool StepUntil(Func<bool> condition, int maxFrames = 100_000)
    {
        Engine.MakeCurrent();
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
                return true;
            RunFrame(Options.FrameDelta);
        }
        return condition();
    }

    /// <summary>Steps as many frames as <paramref name="seconds"/> of real time take.</summary>
    public void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Options.FrameDelta - 1e-4f));

    public void PointerDown(Vector2 screen) => Engine.Input.Enqueue(new PointerEvent(PointerPhase.Down, screen));
    public void PointerMove(Vector2 screen) => Engine.Input.Enqueue(new PointerEvent(PointerPhase.Move, screen));
    public void PointerUp(Vector2 screen) => Engine.Input.Enqueue(new PointerEvent(PointerPhase.Up, screen));

    /// <summary>A key that goes down and up within the next frame.</summary>
    public void PressKey(Key key)
    {
        Engine.Input.EnqueueKey(key, down: true);
        Engine.Input.EnqueueKey(key, down: false);
    }

    public void KeyDown(Key key) => Engine.Input.EnqueueKey(key, down: true);
    public void KeyUp(Key key) => Engine.Input.EnqueueKey(key, down: false);
}
