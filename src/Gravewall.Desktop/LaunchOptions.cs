/*
 * Turns the command-line arguments into one immutable record of settings that GameProgram runs the
 * game from. Parse walks the arguments once, replacing the record with a changed copy at each
 * option, and small parsers return each value checked and converted or throw
 * LaunchOptionsException. Rules that tie options together are tested only after the walk, so the
 * order of the options does not matter. Whether a named path can be used is left to
 * LaunchPaths.Check.
 */
using System.Globalization;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>A command line the game cannot run with; the message is one line naming what is wrong.</summary>
public sealed class LaunchOptionsException(string message) : Exception(message);

/// <summary>The command-line options of the game.</summary>
public sealed record LaunchOptions
{
    /// <summary>
    /// GameProgram prints this with Write, so the blank line before the closing quotes supplies the
    /// final line break. The defaults quoted here are plain text and must be kept in step with the
    /// code, such as the 60 of DefaultHeadlessFrames.
    /// </summary>
    public const string Usage =
        """
        Usage: Gravewall [options]

          --help             show this help and exit
          --headless         run without a window, as fast as the machine allows
          --seed N           seed the random source, so a run can be replayed
                             (default: a fresh seed in the window, 0 headless)
          --frames N         stop after N frames (headless default: 60)
          --data-dir PATH    keep the save file in PATH instead of the user data folder
          --lang ko|en       show Korean or English texts, whatever the system's language
          --demo             the game plays itself: it presses Play, aims and fires,
                             and restarts a lost game on its own
          --turns N          with --headless --demo: play N turns, print a summary line, exit
          --scene NAME       start another scene: gallery (every UI element)
          --screenshot FILE  write a PNG of the window at frame N (--frames, default 5), then stop
          --offline          the device reports no internet: ads, the leaderboard and sharing fail
          --open NAME        open the window NAME after start-up (for example Canvas_Pause)
          --fps              show the frame-rate overlay from the start (F3 shows or hides it)
          --ad KIND          show an interstitial or a rewarded video once it has loaded
                             (KIND: interstitial or rewarded; loading takes a second)

        """;

    /// <summary>
    /// Applies to a headless run given neither --frames nor --turns; with --turns the frame count
    /// is not read.
    /// </summary>
    public const int DefaultHeadlessFrames = 60;

    public bool ShowHelp { get; init; }
    public bool Headless { get; init; }
    /// <summary>
    /// Null means not given, which leaves the choice to the run: the tick count with a window, 0
    /// headless.
    /// </summary>
    public int? Seed { get; init; }
    public int? Frames { get; init; }
    public string? DataDir { get; init; }
    public string? Screenshot { get; init; }
    public string Scene { get; init; } = GameScene.Name;
    public SystemLanguage? Language { get; init; }
    public bool Demo { get; init; }
    public int? Turns { get; init; }
    public string? OpenWindow { get; init; }
    public bool Offline { get; init; }
    public bool ShowFrameRate { get; init; }
    public AdFormat? ShowAd { get; init; }

    /// <summary>
    /// A name added here is accepted by --scene and listed in its error message, but Usage needs
    /// its own edit.
    /// </summary>
    public static readonly string[] Scenes = [GameScene.Name, GalleryScene.Name];

    /// <summary>
    /// A repeated option overrides its earlier value. --help does not end the walk, so "--help
    /// --bogus" still throws for the unknown option.
    /// </summary>
    public static LaunchOptions Parse(IReadOnlyList<string> args)
    {
        var options = new LaunchOptions();
        // ValueOf moves i as well: for "--seed 7 --demo" it leaves i at 1, on the 7, and the
        // loop's own step goes on to --demo.
        for (int i = 0; i < args.Count; i++)
        {
            string arg = args[i];
            options = arg switch
            {
                "--help" or "-h" => options with { ShowHelp = true },
                "--headless" => options with { Headless = true },
                "--seed" => options with { Seed = ParseInt(arg, ValueOf(args, ref i), allowNegative: true) },
                "--frames" => options with { Frames = ParsePositive(arg, ValueOf(args, ref i)) },
                "--data-dir" => options with { DataDir = ParsePath(arg, ValueOf(args, ref i)) },
                "--lang" => options with { Language = ParseLanguage(arg, ValueOf(args, ref i)) },
                "--demo" => options with { Demo = true },
                "--offline" => options with { Offline = true },
                "--fps" => options with { ShowFrameRate = true },
                "--turns" => options with { Turns = ParsePositive(arg, ValueOf(args, ref i)) },
                "--scene" => options with { Scene = ParseScene(arg, ValueOf(args, ref i)) },
                "--screenshot" => options with { Screenshot = ParsePath(arg, ValueOf(args, ref i)) },
                "--open" => options with { OpenWindow = ParseWindow(arg, ValueOf(args, ref i)) },
                "--ad" => options with { ShowAd = ParseAd(arg, ValueOf(args, ref i)) },
                _ => throw new LaunchOptionsException($"unknown option '{arg}'"),
            };
        }
        // Only the headless run reads Turns, and it counts them through the scene's DemoPlayer.
        if (options.Turns is not null && !(options.Headless && options.Demo))
            throw new LaunchOptionsException("option '--turns' goes with '--headless --demo'");
        // Both act on the game's windows and ads, which other scenes do not have.
        if (options.Scene != GameScene.Name && (options.OpenWindow is not null || options.ShowAd is not null))
            throw new LaunchOptionsException($"option '{(options.OpenWindow is not null ? "--open" : "--ad")}' goes with the game scene, not '--scene {options.Scene.ToLowerInvariant()}'");
        // Only the window run passes the screenshot path on, so a headless run would end without
        // writing the file.
        if (options.Headless && options.Screenshot is not null)
            throw new LaunchOptionsException("option '--screenshot' needs the window; leave out '--headless'");
        return options;
    }

    private static string ValueOf(IReadOnlyList<string> args, ref int i)
    {
        // Tested before i moves, so args[i] still names the option in the message. Only a double
        // dash marks a missing value: "--seed -5" passes, "--seed --demo" throws.
        if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
            throw new LaunchOptionsException($"option '{args[i]}' needs a value");
        return args[++i];
    }

    private static int ParseInt(string option, string value, bool allowNegative)
    {
        // The style admits "-5" and "+5" but no spaces, separators or decimals, whatever the
        // system's culture. TryParse also fails outside the int range, so 3000000000 gets the same
        // message as "abc".
        if (!int.TryParse(value, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n) || (!allowNegative && n < 0))
            throw new LaunchOptionsException($"option '{option}' needs a whole number, got '{value}'");
        return n;
    }

    private static int ParsePositive(string option, string value)
    {
        int n = ParseInt(option, value, allowNegative: false);
        // Only 0 is caught here, since ParseInt has already refused negative numbers with its own
        // message.
        if (n < 1)
            throw new LaunchOptionsException($"option '{option}' needs a number of at least 1, got '{value}'");
        return n;
    }

    private static SystemLanguage ParseLanguage(string option, string value) => value.ToLowerInvariant() switch
    {
        "ko" => SystemLanguage.Korean,
        "en" => SystemLanguage.English,
        _ => throw new LaunchOptionsException($"option '{option}' needs ko or en, got '{value}'"),
    };

    /// <summary>
    /// Returns the spelling held in Scenes, not the one typed, which lets Parse compare the result
    /// with GameScene.Name by plain equality.
    /// </summary>
    private static string ParseScene(string option, string value) =>
        Scenes.FirstOrDefault(s => string.Equals(s, value, StringComparison.OrdinalIgnoreCase))
        ?? throw new LaunchOptionsException($"option '{option}' needs one of {string.Join(", ", Scenes)}, got '{value}'");

    /// <summary>
    /// Matched against GameScene.Windows ignoring case, so a window added there can be opened
    /// without a change here.
    /// </summary>
    private static string ParseWindow(string option, string value) =>
        GameScene.Windows.Select(w => w.Name).FirstOrDefault(name => string.Equals(name, value, StringComparison.OrdinalIgnoreCase))
        ?? throw new LaunchOptionsException($"option '{option}' needs a window name such as Canvas_Pause, got '{value}'");

    private static AdFormat ParseAd(string option, string value) => value.ToLowerInvariant() switch
    {
        "interstitial" => AdFormat.Interstitial,
        "rewarded" => AdFormat.RewardedVideo,
        _ => throw new LaunchOptionsException($"option '{option}' needs interstitial or rewarded, got '{value}'"),
    };

    private static string ParsePath(string option, string value)
    {
        // Path.GetFullPath would throw an ArgumentException for an empty path, which GameProgram
        // does not catch around Parse.
        if (string.IsNullOrWhiteSpace(value) || value.IndexOfAny(Path.GetInvalidPathChars()) >= 0)
            throw new LaunchOptionsException($"option '{option}' needs a path, got '{value}'");
        // Made absolute so that a bare "shot.png" has a folder part, which LaunchPaths needs when
        // it creates the screenshot's folder.
        return Path.GetFullPath(value);
    }
}
