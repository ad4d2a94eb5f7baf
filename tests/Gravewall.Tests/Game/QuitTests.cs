/*
 * Checks what the player's record keeps through each way of quitting: the window closed in
 * mid-game, the window closed before the welcome gift is taken, and the quit panel. The window
 * tests request a close, step once so that it is handled, and then build a second fixture on the
 * same store as the next launch. The panel test changes the coins without playing, so the store
 * has the new count only if Yes saves it.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Game;

public class QuitTests
{
    [Fact]
    public void Closing_the_window_in_the_middle_of_a_game_keeps_the_coins_on_screen_for_the_next_start()
    {
        var store = new MemoryKeyValueStore();
        var game = new GameFixture(store: store);
        game.Aim(new Vector3(0.2f, 0f, 1f));
        game.Host.StepSeconds(1f);
        game.Player.coinCount += 43; // coins picked up in this game, not saved yet
        Canvas_Coin.inst.UpdateCoin(game.Player.coinCount);
        string onScreen = Canvas_Coin.inst.Text_CoinText!.Content;

        game.Host.Engine.RequestClose();
        game.Host.Step();
        Assert.True(game.Host.QuitRequested);

        var next = new GameFixture(store: store, play: false);
        // Canvas_Coin.inst now belongs to the second host, so its label, loaded from the store, is
        // compared with the text remembered from the first: 500 + 43 = 543.
        Assert.Equal(onScreen, Canvas_Coin.inst.Text_CoinText!.Content);
        Assert.Equal(GM.WelcomeGift + 43, next.Player.coinCount);
    }

    [Fact]
    public void Closing_the_window_before_the_welcome_gift_is_taken_greets_again_on_the_next_start()
    {
        var store = new MemoryKeyValueStore();
        var game = new GameFixture(store: store, play: false);
        Assert.True(Canvas_ConfirmWithCaption.inst.isShow);

        game.Host.Engine.RequestClose();
        game.Host.Step();
        Assert.True(game.Host.QuitRequested);

        var next = new GameFixture(store: store, play: false);
        // Closing must not mark the first launch as done, or the player would never get the gift.
        Assert.True(Canvas_ConfirmWithCaption.inst.isShow);
        next.TakeWelcomeGift();
        Assert.Equal((GM.WelcomeGift, 1), (GameFixture.Stored(store).coinCount, GameFixture.Stored(store).excuteCount));
    }

    [Fact]
    public void The_quit_panel_closes_on_No_and_saves_and_quits_on_Yes()
    {
        var store = GameFixture.ReturningPlayer();
        var game = new GameFixture(store: store, play: false);
        var panel = Canvas_Quit.inst;

        panel.Show();
        game.Host.Tap(panel.BTN_No!);
        // The panel may take some frames to close, and it must be gone before it is shown again
        // for Yes.
        Assert.True(game.Host.StepUntil(() => !panel.isShow, 60));
        Assert.False(game.Host.QuitRequested);

        game.Player.coinCount = 612;
        panel.Show();
        game.Host.Tap(panel.BTN_Ok!);
        Assert.True(game.Host.QuitRequested);
        Assert.Equal(612, GameFixture.Stored(store).coinCount);
    }
}
