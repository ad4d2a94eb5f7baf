/*
 * Turns the arguments into one run and its exit code. Bad options and a help request return before
 * any host or store is made; otherwise a headless or a window host is built, the scene is loaded
 * into it, and only then do frames run.
 */
using Gravewall.Platform;
using Gravewall.Platform.Raylib;

namespace Gravewall;

/// <summary>The command line: read the options, pick a host, run the game. The one place that picks a backend.</summary>
public static class GameProgram
{
    public const int ExitOk = 0;
    public const int ExitNoWindow = 1;
    public const int ExitBadOptions = 2;

    public static int Run(string[] args, TextWriter stdout, TextWriter stderr)
    {
        LaunchOptions options;
        try
        {
            options = LaunchOptions.Parse(args);
        }
        catch (LaunchOptionsException e)
        {
            // Only option errors become an exit code here; other exceptions pass through to the
            // caller.
            stderr.WriteLine($"Gravewall: {e.Message} (see --help)");
            return ExitBadOptions;
        }

        if (options.ShowHelp)
        {
            stdout.Write(LaunchOptions.Usage);
            return ExitOk;
        }
        return options.Headless ? RunHeadless(options) : RunWindow(options);
    }

    private static int RunHeadless(LaunchOptions options)
    {
        var log = Log.ToConsole(rethrowExceptions: true);
        // Without a given seed this run uses 0 each time, while a window run takes the tick count
        // and so varies.
        var host = new HeadlessHost(new HeadlessOptions
        {
            Seed = options.Seed ?? 0,
            // A headless run touches the player's record only when told where it is.
            Store = options.DataDir is null ? null : GameStartup.OpenStore(options.DataDir, log),
            EchoLog = true,
        });
        GameStartup.LoadInto(host, options.Scene);
        int frames = options.Frames ?? LaunchOptions.DefaultHeadlessFrames;
        // Ends at the frame limit or at a quit request, whichever comes first; both count as
        // success.
        for (int i = 0; i < frames && !host.QuitRequested; i++)
            host.Step();
        return ExitOk;
    }

    private static int RunWindow(LaunchOptions options)
    {
        var log = Log.ToConsole(rethrowExceptions: false);
        var host = new RaylibHost(new RaylibHostOptions
        {
            Seed = options.Seed ?? Environment.TickCount,
            Store = GameStartup.OpenStore(options.DataDir, log),
            Log = log,
            MaxFrames = options.Frames,
            ScreenshotPath = options.Screenshot,
        });
        GameStartup.LoadInto(host, options.Scene);
        // A false result from the host is reported as having no window.
        return host.Run() ? ExitOk : ExitNoWindow;
    }
}
