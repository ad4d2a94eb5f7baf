using Gravewall.Platform;
using Gravewall.Platform.Raylib;

namespace Gravewall.Tests.Window;

[Collection(WindowCollection.Name)]
public class GameWindowTests
{
    private static bool Near(Color a, Color b, float tolerance = 0.08f) =>
        MathF.Abs(a.R - b.R) < tolerance && MathF.Abs(a.G - b.G) < tolerance && MathF.Abs(a.B - b.B) < tolerance;

    [WindowFact]
    public void The_window_shows_the_board_fitted_to_its_width_over_the_night_sky()
    {
        var shot = PlayWindowTests.Play("board.png", 3, (_, _) => { });

        Assert.Equal(540, shot.Width);
        Assert.Equal(960, shot.Height);
        Assert.True(Near(shot[2, 2], CamerasBuilder.Backdrop), $"top corner is {shot[2, 2]}");
        // Under the board the sky shows its ground mist.
        Assert.True(Near(shot[100, 820], CamerasBuilder.Sky[0].Color), $"under the board is {shot[100, 820]}");
        // The board spans the width: a cell's middle is lawn near both side edges and in the centre.
        foreach (var x in new[] { 30, 270, 510 })
        {
            var c = shot[x, 480];
            Assert.True(Near(c, BoardBackdropBuilder.Lawn, 0.12f) || Near(c, BoardBackdropBuilder.LawnDark, 0.12f), $"({x}, 480) is {c}");
        }
    }

    [WindowFact]
    public void A_screenshot_that_cannot_be_written_when_the_run_ends_is_reported_by_the_host()
    {
        // Checked at launch, a path can still be taken by a folder before the last frame.
        var blocked = Directory.CreateTempSubdirectory("gravewall-shot-").CreateSubdirectory("shot.png").FullName;
        var host = new RaylibHost(new RaylibHostOptions
        {
            Store = new MemoryKeyValueStore(),
            Log = new Log((_, _) => { }, rethrowExceptions: true),
            MaxFrames = 2,
            ScreenshotPath = blocked,
        });
        GameStartup.LoadInto(host);

        Assert.True(host.Run());
        Assert.Contains(blocked, host.ScreenshotFailure);
        Directory.Delete(Path.GetDirectoryName(blocked)!, recursive: true);
    }
}
