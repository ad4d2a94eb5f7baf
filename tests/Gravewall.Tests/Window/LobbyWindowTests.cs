/*
 * Shows the lobby in its window through PlayWindowTests.Run, which presses nothing by itself, then
 * checks the static canvas instances left after the run and the pixels of the last frame. The
 * store passed in picks the case: a returning player gets the plain lobby, an empty store the
 * welcome dialog over it.
 */
using Gravewall.Platform;
using Gravewall.Tests.Game;

namespace Gravewall.Tests.Window;

[Collection(WindowCollection.Name)]
public class LobbyWindowTests
{
    /// <summary>
    /// The right and bottom edges are left out: (60, 100, 480, 190) covers 420 by 90 pixels, 37,800
    /// in all.
    /// </summary>
    private static int Count(Screenshot shot, int x0, int y0, int x1, int y1, Func<Color, bool> match)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
            for (int x = x0; x < x1; x++)
                if (match(shot[x, y]))
                    n++;
        return n;
    }

    private static bool Gold(Color c) => c is { R: > 0.85f, G: > 0.65f, B: < 0.45f };

    [WindowFact]
    public void The_lobby_shows_its_title_and_a_big_play_button()
    {
        var shot = PlayWindowTests.Run("lobby.png", 20, GameFixture.ReturningPlayer(), (_, _) => { });

        Assert.True(Canvas_Lobby.inst.isShow);
        Assert.True(Count(shot, 60, 100, 480, 190, Gold) > 1500, "the title is not where it belongs");
        // The Play button's green fills the middle of its row.
        var play = shot[140, 640];
        // Green is measured against the other channels, so a white or grey pixel, whose channels
        // are equal, fails however bright it is.
        Assert.True(play.G > play.R + 0.15f && play.G > play.B + 0.15f, $"the middle of Play is {play}");
    }

    private static bool Near(Color a, Color b, float tolerance) =>
        MathF.Abs(a.R - b.R) < tolerance && MathF.Abs(a.G - b.G) < tolerance && MathF.Abs(a.B - b.B) < tolerance;

    [WindowFact]
    public void A_first_launch_shows_the_welcome_over_the_lobby()
    {
        var shot = PlayWindowTests.Run("welcome.png", 40, new MemoryKeyValueStore(), (_, _) => { });

        Assert.True(Canvas_ConfirmWithCaption.inst.isShow);
        Assert.True(Count(shot, 60, 330, 480, 400, Gold) > 600, "no caption on the welcome dialog");
    }

    [WindowFact]
    public void The_back_key_in_the_lobby_shows_the_quit_offer()
    {
        var shot = PlayWindowTests.Run("quit.png", 40, GameFixture.ReturningPlayer(), (host, frame) =>
        {
            // Down and up go in on neighbouring frames, and the shot at frame 40 leaves the dialog
            // 29 frames after the release to settle.
            if (frame == 10)
                host.Engine.Input.EnqueueKey(Key.Escape, down: true);
            if (frame == 11)
                host.Engine.Input.EnqueueKey(Key.Escape, down: false);
        });

        Assert.True(Canvas_ConfirmNoCaption.inst.isShow);
        Assert.Equal("QUIT GAME ? ", Canvas_ConfirmNoCaption.inst.Text_Msg!.Content);
        // The dialog's panel covers the middle of the lobby with its dark blue-grey.
        var panel = shot[270, 500];
        Assert.True(Near(panel, UiPalette.Panel, 0.03f), $"the middle of the dialog is {panel}");
    }
}
