using Gravewall.Platform;
using Gravewall.Platform.Raylib;

namespace Gravewall;

/// <summary>The command line: read the options, pick a host, run the game. The one place that picks a backend.</summary>
public static class GameProgram
{
    public const int ExitOk = 0;
    public const int ExitNoWindow = 1;
    public const int ExitBadOptions = 2;
    public const int ExitStuck = 3;
    public const int ExitBadData = 4;

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(args);
            if (!options.ShowHelp)
                LaunchPaths.Check(options);
        }
        catch (LaunchOptionsException e)
        {
            stderr.WriteLine($"Gravewall: {e.Message} (see --help)");
            return ExitBadOptions;
        }

        if (options.ShowHelp)
        {
            stdout.Write(LaunchOptions.Usage);
            return ExitOk;
        }
        try
        {
            return options.Headless ? RunHeadless(options, stdout, stderr) : RunWindow(options, stderr);
        }
        catch (DataSheetException e)
        {
            stderr.WriteLine($"Gravewall: {e.Message}");
            return ExitBadData;
        }
    }

    /// <summary>
    /// Frames one demo turn may take at most before the run counts as stuck: ten minutes of play. A ball
    /// sent almost level between the side walls can keep a volley going for over two minutes.
    /// </summary>
    public const int DemoFramesPerTurn = 60 * 600;

    private static int RunHeadless(LaunchOptions options, TextWriter stdout, TextWriter stderr)
    {
        var log = Log.ToConsole(rethrowExceptions: true);
        var host = new HeadlessHost(new HeadlessOptions
        {
            Seed = options.Seed ?? 0,
            // A headless run touches the player's record only when told where it is.
            Store = options.DataDir is null ? null : GameStartup.OpenStore(options.DataDir, log),
            Language = options.Language ?? SystemLanguage.English,
            EchoLog = true,
            Offline = options.Offline,
        });
        GameStartup.LoadInto(host, options.Scene, options.Demo, options.OpenWindow, options.ShowFrameRate, options.ShowAd);
        using var signals = new CloseSignals(host.Engine);
        if (options.Turns is { } turns)
            return RunDemoTurns(host, turns, stdout, stderr);
        int frames = options.Frames ?? LaunchOptions.DefaultHeadlessFrames;
        for (int i = 0; i < frames && !host.QuitRequested; i++)
            host.Step();
        return ExitOk;
    }

    private static int RunDemoTurns(HeadlessHost host, int turns, TextWriter stdout, TextWriter stderr)
    {
        var demo = host.Engine.Scene.FindFirst<DemoPlayer>()!;
        // Each turn has its own budget, so a run of any length is judged by its slowest turn.
        for (int done = 0; done < turns && !host.QuitRequested; done++)
        {
            int next = done + 1;
            if (!host.StepUntil(() => demo.HasPlayed(next) || host.QuitRequested, maxFrames: DemoFramesPerTurn))
            {
                stderr.WriteLine($"Gravewall: the demo got stuck after {demo.TurnsPlayed} of {turns} turns");
                return ExitStuck;
            }
        }
        var record = GM.inst.pInfo;
        stdout.WriteLine($"turns={demo.TurnsPlayed} games={demo.Games} best={record.bestStep} coins={record.coinCount} balls={BallHome.inst.balls.Count}");
        return ExitOk;
    }

    private static int RunWindow(LaunchOptions options, TextWriter stderr)
    {
        var log = Log.ToConsole(rethrowExceptions: false);
        var host = new RaylibHost(new RaylibHostOptions
        {
            Title = GameStartup.GameName,
            Seed = options.Seed ?? Environment.TickCount,
            Store = GameStartup.OpenStore(options.DataDir, log),
            Log = log,
            Language = options.Language,
            MaxFrames = options.Frames,
            ScreenshotPath = options.Screenshot,
            Offline = options.Offline,
        });
        // Opening the window takes about as long as building the scene, and neither needs the other.
        // A thread of its own, which ends with the build and so leaves no pool thread bound to this engine.
        var scene = Task.Factory.StartNew(() =>
        {
            host.Engine.MakeCurrent();
            GameStartup.LoadInto(host, options.Scene, options.Demo, options.OpenWindow, options.ShowFrameRate, options.ShowAd);
        }, TaskCreationOptions.LongRunning);
        host.WindowOpened += () => scene.GetAwaiter().GetResult();
        bool opened = host.Run();
        // Without a window the scene is still waited for, so that a broken sheet is still told.
        scene.GetAwaiter().GetResult();
        if (!opened)
            return ExitNoWindow;
        if (host.ScreenshotFailure is { } failure)
        {
            stderr.WriteLine($"Gravewall: option '--screenshot': {failure}");
            return ExitBadOptions;
        }
        return ExitOk;
    }
}
