/*
 * Checks the command line from both ends. GameProgram.Run is given StringWriters in place of the
 * console, so its exit code and both output streams can be compared, while LaunchOptions.Parse is
 * called directly where the parsed values matter. The last tests go further and run the game
 * headless, once with a window to open and once for a fixed number of frames.
 */
namespace Gravewall.Tests;

public class GameProgramTests
{
    /// <summary>
    /// The cases go from an unknown name through missing and unusable values to options that need
    /// another mode. An option name after --seed counts as a missing value, not as a bad number.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--no-such-option" }, "unknown option '--no-such-option'")]
    [InlineData(new[] { "--frames" }, "option '--frames' needs a value")]
    [InlineData(new[] { "--frames", "0" }, "option '--frames' needs a number of at least 1")]
    [InlineData(new[] { "--seed", "seven" }, "option '--seed' needs a whole number")]
    [InlineData(new[] { "--seed", "--headless" }, "option '--seed' needs a value")]
    [InlineData(new[] { "--lang", "fr" }, "option '--lang' needs ko or en")]
    [InlineData(new[] { "--turns", "5" }, "option '--turns' goes with '--headless --demo'")]
    [InlineData(new[] { "--scene", "moon" }, "option '--scene' needs one of")]
    [InlineData(new[] { "--headless", "--screenshot", "a.png" }, "option '--screenshot' needs the window")]
    [InlineData(new[] { "--open", "Canvas_Nowhere" }, "option '--open' needs a window name")]
    public void Bad_options_exit_with_2_and_one_line_naming_the_problem(string[] args, string expected)
    {
        var stdout = new StringWriter();
        var stderr = new StringWriter();

        int code = GameProgram.Run(args, stdout, stderr);

        Assert.Equal(GameProgram.ExitBadOptions, code);
        Assert.Empty(stdout.ToString());
        // Dropping empty entries removes the piece after the final line break, so Single counts
        // only lines with text.
        var lines = stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Single(lines);
        Assert.Contains(expected, lines[0]);
    }

    [Fact]
    public void Options_parse_into_their_values()
    {
        // The -4 must be read as the seed's value in spite of its dash, and KO in capitals must
        // still select Korean.
        var options = LaunchOptions.Parse(["--headless", "--seed", "-4", "--frames", "120", "--data-dir", "saves", "--lang", "KO", "--demo", "--turns", "9", "--offline", "--fps"]);

        Assert.True(options.Headless);
        Assert.True(options.Demo);
        Assert.True(options.Offline);
        Assert.True(options.ShowFrameRate);
        Assert.False(LaunchOptions.Parse([]).ShowFrameRate);
        Assert.Equal(9, options.Turns);
        Assert.Equal(Gravewall.Platform.SystemLanguage.Korean, options.Language);
        Assert.Equal(-4, options.Seed);
        Assert.Equal(120, options.Frames);
        // A relative folder comes back as a full path, resolved against the current directory.
        Assert.Equal(Path.GetFullPath("saves"), options.DataDir);
    }

    [Fact]
    public void Help_lists_every_option()
    {
        var stdout = new StringWriter();
        Assert.Equal(GameProgram.ExitOk, GameProgram.Run(["--help"], stdout, new StringWriter()));
        // This list is kept by hand: a new option is covered only once its name is added here.
        foreach (var option in new[] { "--help", "--headless", "--seed", "--frames", "--data-dir", "--lang", "--demo", "--turns", "--scene", "--screenshot", "--open", "--offline", "--fps" })
            Assert.Contains(option, stdout.ToString());
    }

    [Fact]
    public void Open_shows_the_named_window_after_start_up()
    {
        var host = new Gravewall.Platform.HeadlessHost(new Gravewall.Platform.HeadlessOptions { Seed = 1 });
        // The name is given in lower case on purpose, as it must still find Canvas_Pause.
        GameStartup.LoadInto(host, openWindow: LaunchOptions.Parse(["--open", "canvas_pause"]).OpenWindow);
        // The wait is tied to SettleFrames, so it grows along with that constant.
        host.Step(WindowOpener.SettleFrames + 2);
        Assert.True(Canvas_Pause.inst.isShow);
    }

    [Fact]
    public void A_headless_run_of_some_frames_ends_with_0()
    {
        Assert.Equal(GameProgram.ExitOk, GameProgram.Run(["--headless", "--frames", "120"], new StringWriter(), new StringWriter()));
    }
}
