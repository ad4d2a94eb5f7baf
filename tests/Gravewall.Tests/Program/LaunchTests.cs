/*
 * Starts the program with arguments it must either survive or refuse. The long demos and the
 * missing display need real processes, which come from ProgramProcess, while the bad paths go
 * through GameProgram.Run in this process with string writers for its output. A refusal is checked
 * by its exit code and by there being a single error line that names the cause.
 */
namespace Gravewall.Tests.Program;

/// <summary>Launches that cannot go as asked end at once with one line and a non-zero code; a long demo run plays on.</summary>
public class LaunchTests
{
    [Fact]
    public void A_demo_of_any_number_of_turns_plays_on_and_is_not_reported_stuck()
    {
        // The second count is the largest int, so arithmetic on the number of turns that overflows
        // could show up as an early end.
        var runs = new[] { "300000", "2147483647" }
            .Select(turns => ProgramProcess.Start(["--headless", "--demo", "--turns", turns, "--seed", "3"]))
            .ToArray();
        try
        {
            // Both demos play during the same four seconds; still running after that is what
            // counts as passing.
            Thread.Sleep(TimeSpan.FromSeconds(4));

            foreach (var run in runs)
                if (run.HasExited)
                    Assert.Fail($"the demo ended with {run.ExitCode}: {run.StandardError.ReadToEnd()}");
        }
        finally
        {
            // Neither demo is expected to end by itself, so both are killed here, even after a
            // failed assertion.
            foreach (var run in runs)
            {
                if (!run.HasExited)
                    run.Kill(entireProcessTree: true);
                run.Dispose();
            }
        }
    }

    // {file} stands for a plain file and {folder} for the folder it is in.
    [Theory]
    [InlineData("--data-dir", "{file}", "option '--data-dir': the folder '{file}' cannot hold the save file: it is a file")]
    [InlineData("--data-dir", "{file}/saves", "option '--data-dir': the folder '{file}/saves' cannot hold the save file: it cannot be created")]
    [InlineData("--screenshot", "{file}/shot.png", "option '--screenshot': cannot write '{file}/shot.png'")]
    [InlineData("--screenshot", "{folder}", "option '--screenshot': cannot write '{folder}': a screenshot is a .png file")]
    public void A_path_the_game_cannot_use_exits_with_2_and_one_line_naming_it_before_anything_runs(string option, string path, string expected)
    {
        var folder = Directory.CreateTempSubdirectory("gravewall-paths-").FullName;
        var file = Path.Combine(folder, "a-file");
        File.WriteAllText(file, "");
        // Slashes are replaced last and in the expected text too, so that path and message use the
        // platform's separator.
        string Fill(string text) => text.Replace("{file}", file).Replace("{folder}", folder).Replace('/', Path.DirectorySeparatorChar);
        var stderr = new StringWriter();

        int code = GameProgram.Run([option, Fill(path), "--frames", "5"], new StringWriter(), stderr);

        Assert.Equal(GameProgram.ExitBadOptions, code);
        Assert.Contains(Fill(expected), Assert.Single(stderr.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries)));
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public void A_screenshot_path_held_by_a_folder_is_refused_and_a_usable_one_is_tried_without_leaving_a_file()
    {
        var parent = Directory.CreateTempSubdirectory("gravewall-shot-");
        // The folder has a screenshot's name, so the .png ending cannot be the reason for the
        // refusal.
        var folder = parent.CreateSubdirectory("shot.png").FullName;

        Assert.Equal("it is a folder", LaunchPaths.WhyCannotWriteScreenshot(folder));
        Assert.Null(LaunchPaths.WhyCannotWriteScreenshot(Path.Combine(folder, "new", "shot.png")));
        // GetFiles throws if the folder is missing, so this also shows that trying the path
        // created "new" and left no file in it.
        Assert.Empty(Directory.GetFiles(Path.Combine(folder, "new")));
        parent.Delete(recursive: true);
    }

    /// <summary>A display number far above the ones virtual displays take.</summary>
    private const string FreeDisplay = ":7391";

    [Theory]
    [InlineData(null, "DISPLAY is not set")]
    [InlineData(FreeDisplay, "the display '" + FreeDisplay + "' cannot be reached")]
    public void Without_a_display_the_window_says_so_in_one_line_and_exits_with_1(string? display, string expected)
    {
        // A display ":7391" would have its socket at X7391, the name without the colon. If one is
        // there the test stops with a clear message, since the window might then open.
        if (display is not null)
            Assert.False(File.Exists($"/tmp/.X11-unix/X{display[1..]}"), $"a display {display} runs here");
        // Null removes a variable from the child's environment. Wayland's goes in both cases, so
        // that it cannot offer another way to a window.
        var result = ProgramProcess.Run(["--frames", "5"], environment: new Dictionary<string, string?>
        {
            ["DISPLAY"] = display,
            ["WAYLAND_DISPLAY"] = null,
        });

        Assert.Equal(GameProgram.ExitNoWindow, result.ExitCode);
        var line = Assert.Single(result.ErrorLines);
        Assert.Contains(expected, line);
        Assert.Contains("--headless runs without one", line);
    }
}
