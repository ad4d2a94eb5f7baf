/*
 * Plays through the lobby with taps and key presses: the welcome gift, the quit offer on the back
 * key, the way home from a running or lost game, the best-days label and the buttons. The store
 * handed to GameFixture steers the start: an empty one brings the welcome dialog, a
 * ReturningPlayer record skips it, and play: false stays in the lobby. Passing the same store to a
 * second fixture acts as the next launch. Delays are measured in stepped game time.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Game;

public class LobbyTests
{
    /// <summary>
    /// The greeting depends on excuteCount and not on the coins: a record still at -1 is greeted
    /// although it holds 120 coins.
    /// </summary>
    [Theory]
    [InlineData(null, 0)]
    [InlineData("{\"excuteCount\":-1,\"coinCount\":120}", 120)] // a record with coins that never reached the lobby
    public void The_first_launch_greets_the_player_and_OK_makes_the_coins_exactly_500_and_saves_them(string? record, int coinsBefore)
    {
        var store = new MemoryKeyValueStore();
        if (record is not null)
            store.SetString(GM.PlayerDataKey, record);
        var game = new GameFixture(store: store, play: false);

        var welcome = Canvas_ConfirmWithCaption.inst;
        Assert.True(welcome.isShow);
        Assert.Equal("Welcome, survivor!", welcome.Text_Caption!.Content);
        Assert.Contains("500 coins", welcome.Text_Msg!.Content);
        Assert.Equal("OK", welcome.Text_A!.Content);
        Assert.False(welcome.Button_B!.GameObject.ActiveSelf);
        Assert.False(welcome.Button_C!.GameObject.ActiveSelf);
        // The gift comes with the OK and not with the dialog, so the count is still the record's
        // own.
        Assert.Equal(coinsBefore, game.Player.coinCount);

        game.TakeWelcomeGift();

        // The gift sets the count instead of adding to it: 120 coins become 500, not 620.
        Assert.Equal(GM.WelcomeGift, game.Player.coinCount);
        Assert.Equal("500", Canvas_Coin.inst.Text_CoinText!.Content);
        var saved = GameFixture.Stored(store);
        // Both values must reach the store together, because a stored excuteCount of 1 is what
        // keeps the next launch from greeting again.
        Assert.Equal((GM.WelcomeGift, 1), (saved.coinCount, saved.excuteCount));
        Assert.True(Canvas_Lobby.inst.isShow);
    }

    [Fact]
    public void Neither_a_second_lobby_entry_nor_the_next_launch_greets_again()
    {
        var store = new MemoryKeyValueStore();
        var game = new GameFixture(store: store);
        // Any count other than 500 will do here, so that a second gift would show.
        game.Player.coinCount = 77;

        // Home from the in-game back dialog.
        game.Host.PressKey(Key.Escape);
        game.Host.Step();
        game.Host.Tap(Canvas_ConfirmNoCaption.inst.Button_B!);
        game.AwaitLobby();
        Assert.False(Canvas_ConfirmWithCaption.inst.isShow);
        Assert.Equal(77, game.Player.coinCount);

        // This launch knows only the store, so finding 77 again also shows that the record was
        // saved by the time the lobby was back.
        var next = new GameFixture(store: store, play: false);
        Assert.False(Canvas_ConfirmWithCaption.inst.isShow);
        Assert.Equal(77, next.Player.coinCount);
    }

    [Fact]
    public void The_back_key_in_the_lobby_offers_to_quit_Nope_closes_the_offer_and_Yesh_saves_and_quits()
    {
        var store = GameFixture.ReturningPlayer();
        var game = new GameFixture(store: store, play: false);
        var quit = Canvas_ConfirmNoCaption.inst;

        game.Host.PressKey(Key.Escape);
        game.Host.Step();
        Assert.True(quit.isShow);
        Assert.Equal("QUIT GAME ? ", quit.Text_Msg!.Content);
        Assert.Equal(("Nope", "Yesh"), (quit.Text_A!.Content, quit.Text_B!.Content));
        Assert.False(quit.Button_C!.GameObject.ActiveSelf);

        // Once more while it is up: the offer is not made again (which would also keep the game frozen after it).
        game.Host.PressKey(Key.Escape);
        game.Host.Step();
        game.Host.Tap(quit.Button_A!);
        Assert.True(game.Host.StepUntil(() => !quit.isShow, 60));
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(game.Host.QuitRequested);

        // Not while the settings panel is up.
        Canvas_Setting.inst.Show();
        game.Host.PressKey(Key.Escape);
        game.Host.Step();
        Assert.False(quit.isShow);
        Canvas_Setting.inst.Hide();
        // The settings panel blocks the offer while it is up, so it gets time to close before the
        // key is pressed again.
        game.Host.StepSeconds(0.6f);

        game.Player.coinCount = 321; // changed without a game, so only a forced save keeps it
        game.Host.PressKey(Key.Escape);
        game.Host.Step();
        game.Host.Tap(quit.Button_B!);
        Assert.True(game.Host.StepUntil(() => game.Host.QuitRequested, 60), "Yesh did not quit");
        Assert.Equal(321, GameFixture.Stored(store).coinCount);
    }

    [Fact]
    public void Home_at_game_over_reaches_the_lobby_after_half_a_second_of_game_time_with_the_play_field_gone()
    {
        var game = new GameFixture();
        game.Board.RegenLine(1, 1, 0, 100_000);
        game.Aim(new Vector3(1f, 0f, 0.02f));
        game.FinishTurn();
        Assert.True(Canvas_GameOver.inst.isShow);

        game.Host.Tap(Canvas_GameOver.inst.BTN_Home!);
        // The delay is checked from both sides: after 0.45 seconds nothing has changed yet, and
        // after 0.55 the lobby must be up.
        game.Host.StepSeconds(0.45f);
        Assert.Equal(E_GameStep.InGameGameOver, game.Gm.GameStep);
        game.Host.StepSeconds(0.1f);

        Assert.Equal(E_GameStep.Lobby, game.Gm.GameStep);
        Assert.True(Canvas_Lobby.inst.isShow);
        Assert.False(Canvas_GameOver.inst.isShow);
        Assert.False(Canvas_InGame.inst.isShow);
        AssertPlayFieldGone(game);
    }

    [Fact]
    public void Restart_at_game_over_starts_a_new_game_half_a_second_later()
    {
        var game = new GameFixture();
        game.Board.RegenLine(1, 1, 0, 100_000);
        game.Aim(new Vector3(1f, 0f, 0.02f));
        game.FinishTurn();

        game.Host.Tap(Canvas_GameOver.inst.BTN_Restart!);
        game.Host.StepSeconds(0.45f);
        // The lost game stays in place until the half second is over, just as with Home.
        Assert.Equal(E_GameStep.InGameGameOver, game.Gm.GameStep);
        game.Host.StepSeconds(0.1f);

        Assert.Equal(E_GameStep.InGame, game.Gm.GameStep);
        Assert.False(Canvas_GameOver.inst.isShow);
        // Row 1 held the line that lost the game, while a new game puts its zombies in rows 5 and
        // 6, so an empty row 1 means the board was cleared.
        Assert.Equal(0, game.Zombies(1));
        // The flag is static and so outlives the lost game; it has to be on again for the new one
        // to be playable.
        Assert.True(PlayerInfo.IsCanPlayerInput);
    }

    [Fact]
    public void Going_home_in_the_middle_of_a_volley_leaves_no_ball_and_no_board_item_and_starts_no_turn()
    {
        var game = new GameFixture();
        game.Aim(new Vector3(0.2f, 0f, 1f));
        game.Host.StepSeconds(0.5f);
        // Makes sure that balls are still out, as otherwise the test would go home between turns
        // and prove nothing about a volley.
        Assert.False(game.Home.IsReady());

        game.Host.PressKey(Key.Escape);
        game.Host.Step();
        game.Host.Tap(Canvas_ConfirmNoCaption.inst.Button_B!);
        game.AwaitLobby();
        // Three more seconds give a leftover ball or turn routine time to act; CurStep still at 1
        // then shows that no turn began behind the lobby.
        game.Host.StepSeconds(3f);

        AssertPlayFieldGone(game);
        Assert.Equal(1, game.Player.CurStep);
    }

    /// <summary>
    /// The searches include inactive objects, so balls or items that were only hidden fail the
    /// check. The ball home and the board themselves only have to be switched off.
    /// </summary>
    private static void AssertPlayFieldGone(GameFixture game)
    {
        var scene = game.Host.Engine.Scene;
        Assert.Empty(scene.FindAll<Ball>(includeInactive: true));
        Assert.Empty(scene.FindAll<BoarderItem>(includeInactive: true));
        Assert.False(game.Home.GameObject.ActiveSelf);
        Assert.False(game.Board.GameObject.ActiveSelf);
    }

    [Fact]
    public void The_best_days_label_shows_the_stored_best_and_a_best_just_set()
    {
        var game = new GameFixture(store: GameFixture.ReturningPlayer("\"excuteCount\":1,\"bestStep\":12"), play: false);
        Assert.Equal("Best: Day 12", Canvas_Lobby.inst.Text_MaxSurvivorDay!.Content);

        game.Play();
        // Day 15 beats the stored 12, and no game over is needed: going home must be enough for
        // the label to take up the new best.
        game.Player.CurStep = 15;
        game.Host.PressKey(Key.Escape);
        game.Host.Step();
        game.Host.Tap(Canvas_ConfirmNoCaption.inst.Button_B!);
        game.AwaitLobby();

        Assert.Equal("Best: Day 15", Canvas_Lobby.inst.Text_MaxSurvivorDay.Content);
    }

    /// <summary>
    /// The second value tells what a tap should cause outside the game: "screen" for the
    /// leaderboard, "page: " or "clipboard: " with a placeholder, or null for nothing. Attribute
    /// arguments must be constants, so the test fills the placeholders from the build settings.
    /// </summary>
    [Theory]
    [InlineData("BTN_LeaderBoard_Google", "screen")]
    [InlineData("BTN_ShareAvata", "clipboard: {store}")]
    [InlineData("BTN_Twitter", "page: {twitter}")]
    [InlineData("BTN_FaceBook", "page: {facebook}")]
    [InlineData("BTN_Assetment", "page: {store}")]
    [InlineData("Button_AD", null)]
    [InlineData("Button_LeftTurn", null)]
    [InlineData("Button_RightTurn", null)]
    public void A_lobby_button_asks_for_its_service_and_clicks_and_none_leaves_the_lobby(string name, string? effect)
    {
        var game = new GameFixture(store: GameFixture.ReturningPlayer(), play: false);
        // Single throws on a missing or repeated name, so a case can't pass by tapping the wrong
        // button.
        var button = Canvas_Lobby.inst.GetComponentsInChildren<Button>().Single(b => b.GameObject.Name == name);

        game.Host.Tap(button);
        // The selector's arrows have no listener: no click, and the game type stays.
        Assert.Equal(!name.EndsWith("Turn", StringComparison.Ordinal), Clicked());
        // The click is read before this wait because a short sound could be over after it; the
        // wait gives the service time to respond.
        game.Host.StepSeconds(2f);

        var settings = BuildSettings.Load();
        string expected = (effect ?? "").Replace("{store}", settings.GameStoreAddress).Replace("{twitter}", settings.TwitterAddress)
            .Replace("{facebook}", settings.FaceBookAddress);
        // What the button asked of the outside: a page opened, the clipboard filled, the leaderboard screen shown.
        Assert.Equal(expected.StartsWith("page: ", StringComparison.Ordinal) ? [expected["page: ".Length..]] : [], game.Host.Device.OpenedUrls);
        Assert.Equal(expected.StartsWith("clipboard: ", StringComparison.Ordinal), ((MemoryClipboard)game.Host.Engine.Clipboard).Text.Contains(settings.GameStoreAddress));
        Assert.Equal(expected == "screen", EngineObject.FindFirstObjectByType<LeaderboardScreen>() is not null);
        Assert.Equal(E_GameType.Classic, game.Player.gameType);
        Assert.Equal(E_GameStep.Lobby, game.Gm.GameStep);
        Assert.True(Canvas_Lobby.inst.isShow);
    }

    /// <summary>
    /// A click counts on either of the two effect sources, and the clip is compared so that another
    /// sound playing there is not taken for it.
    /// </summary>
    private static bool Clicked() =>
        new[] { SM.inst.sfxAudioSource!, SM.inst.sfxAudioSource2! }.Any(c => c.IsPlaying && c.Clip == SM.inst.sfxBtnClick);

    [Fact]
    public void The_lobby_settings_button_opens_the_settings_panel()
    {
        var game = new GameFixture(store: GameFixture.ReturningPlayer(), play: false);

        game.Host.Tap(Canvas_Lobby.inst.BTN_Setting!);

        Assert.True(Canvas_Setting.inst.isShow);
        // A time scale of 0 shows that the open panel freezes the game.
        Assert.Equal(0f, Time.TimeScale);
    }

    [Fact]
    public void The_lobby_help_button_opens_the_help_panel()
    {
        var game = new GameFixture(store: GameFixture.ReturningPlayer(), play: false);

        game.Host.Tap(Canvas_Lobby.inst.Button_Help!);

        Assert.True(Canvas_Help.inst.isShow);
    }
}
