/*
 * Opens the ok window in the real game, checks its message and button label against GameText, and
 * closes it by a tap through the pointer.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Screens;

public class OkTests
{
    [Fact]
    public void The_ok_window_starts_hidden_shows_its_message_and_its_button_closes_it()
    {
        var g = new ScreenGame();
        var ok = Canvas_Ok.inst;
        Assert.False(ok.isShow);
        Assert.False(ok.GameObject.ActiveSelf);

        ok.Show();
        g.Host.Step();
        Assert.True(ok.isShow);
        // The message may be in whichever text of the window, so all of them are searched.
        Assert.Contains(GameText.Get(E_TextInfo.ItemUseful), ok.GetComponentsInChildren<Text>().Select(t => t.Content));
        var button = ok.GetComponentInChildren<Button>()!;
        Assert.Equal(GameText.Get(E_TextInfo.ButtonConfirm), button.GetComponentInChildren<Text>()!.Content);

        g.Tap(button);
        Assert.False(ok.isShow);
        Assert.False(ok.GameObject.ActiveSelf);
    }
}
