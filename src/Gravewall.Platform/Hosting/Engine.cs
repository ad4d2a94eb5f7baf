namespace Gravewall.Platform;

/// <summary>
/// One running game world: its scene, clock, physics, input and services. Game code reaches the
/// engine of the thread it runs on through <see cref="Current"/>, so several headless hosts can run
/// side by side (one per test thread) without sharing any state.
/// </summary>
public sealed class Engine
{
    [ThreadStatic] private static Engine? current;

    public static Engine Current =>
        current ?? throw new InvalidOperationException("No engine is running on this thread; create a host first.");

    public static bool HasCurrent => current is not null;

    public Scene Scene { get; }
    public GameClock Clock { get; }
    public PhysicsWorld Physics { get; }
    public RenderWorld Rendering { get; }
    public InputState Input { get; }
    public RandomSource Random { get; }
    public IKeyValueStore Store { get; }
    public IDevice Device { get; }
    public Log Log { get; }
    public ScreenInfo Screen { get; }

    /// <summary>Measures text for layout; the window backend puts its font's measurer here.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();

    /// <summary>The ad network: the local house-ad network, drawn in the window.</summary>
    public IAdNetwork Ads => houseAds;

    /// <summary>Plays audio sources; silent until a backend with sound replaces it.</summary>
    public IAudioOutput Audio { get; set; } = new SilentAudioOutput();

    /// <summary>Sign-in and leaderboards: the local games service unless a host brings another.</summary>
    public IGamesService GamesService { get; set; }

    /// <summary>HTTP GET requests; none is sent unless the game asks for one.</summary>
    public IWebClient Web { get; set; } = new HttpWebClient();

    /// <summary>The bridge to Android's own classes; there is none off Android.</summary>
    public IAndroidBridge? AndroidBridge { get; set; }

    /// <summary>The system clipboard; a kept text until the window backend puts the real one here.</summary>
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();
    internal RoutineScheduler Routines { get; }
    private readonly HouseAdNetwork houseAds;
    internal DelayedCalls Delayed { get; }
    internal EngineLocals Locals { get; } = new();

    /// <summary>Systems that run right after input each frame (the UI event system, for one).</summary>
    public event Action? InputProcessed;

    /// <summary>
    /// The user asked to close the game (the window's close button, SIGTERM, Ctrl+C). Raised on the main
    /// thread at the start of the next frame, so the game can save and quit as it does from its own menu.
    /// The user's close always wins: should no handler quit, the engine quits once they have run.
    /// </summary>
    public event Action? CloseRequested;

    private volatile bool closeAsked;

    public Engine(EngineServices services)
    {
        Clock = new GameClock();
        Scene = new Scene(this);
        Log = services.Log;
        Physics = new PhysicsWorld(this);
        Rendering = new RenderWorld(this);
        Input = new InputState();
        Random = new RandomSource(services.Seed);
        Store = services.Store;
        Device = services.Device;
        Screen = services.Screen;
        Routines = new RoutineScheduler(this);
        Delayed = new DelayedCalls(this);
        GamesService = new LocalGamesService(this);
        houseAds = new HouseAdNetwork(this);
        MakeCurrent();
    }

    /// <summary>Binds this engine to the calling thread; hosts call it before driving frames.</summary>
    public void MakeCurrent() => current = this;

    /// <summary>Asks for <see cref="CloseRequested"/> at the next frame; safe to call from any thread, a signal handler's included.</summary>
    public void RequestClose() => closeAsked = true;

    /// <summary>Runs one frame whose real duration was <paramref name="realDelta"/> seconds.</summary>
    public void RunFrame(float realDelta)
    {
        MakeCurrent();
        Clock.BeginFrame(realDelta);
        if (closeAsked)
            AnswerClose();
        Input.BeginFrame();
        InputProcessed?.Invoke();
        // After the UI's pointer events, so an ad closed by a click is heard in the same frame.
        houseAds.RunFrame();

        int steps = Clock.TakeFixedSteps();
        for (int i = 0; i < steps; i++)
            Physics.Step(Clock.FixedDeltaTime);

        Scene.RunStarts();
        Scene.RunUpdates();
        Delayed.Run();
        Routines.Resume();
        Scene.RunLateUpdates();
        Scene.EndFrame();
    }

    private void AnswerClose()
    {
        closeAsked = false;
        try
        {
            CloseRequested?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, "while closing");
        }
        finally
        {
            if (!Device.QuitRequested)
                Device.Quit();
        }
    }
}
