/*
 * Covers what the player record stores, when it is written, and how the next start takes it up.
 * Tests play two games in turn on the same store: the first changes the player or the sound and
 * quits or saves, and the second is built on what was left. A SaveFolder is used where the trip
 * through a real file matters, and a MemoryKeyValueStore where the stored text is inspected or
 * replaced. SM.inst belongs to the game built last, so it is read after the second fixture is
 * made.
 */
using System.Text.Json;
using Gravewall.Platform;
using Gravewall.Tests.Game;

namespace Gravewall.Tests.Persistence;

public class RecordRoundTripTests
{
    /// <summary>
    /// Compared in sequence with the members of the stored JSON, so adding, dropping, renaming or
    /// reordering a stored member fails the test until this list agrees.
    /// </summary>
    private static readonly string[] StoredMembers =
    [
        "isNeedLeaderBoardUpdate", "excuteCount", "sfxSwitch", "bgmSwitch", "adCounter", "bNeedReset", "currPlayTime", "gameType",
        "curBallCnt", "bestStep", "coinCount", "ScoreClassicBest", "ScoreDoubleBest", "ScoreTimeLimit3Best",
    ];

    [Fact]
    public void Every_stored_member_comes_back_after_quitting_and_starting_again_and_the_rest_start_fresh()
    {
        using var folder = new SaveFolder();
        var first = new GameFixture(store: folder.Open());
        var p = first.Player;
        // Not stored: the owned items, the run's step, the current scores and the attack bonus.
        p.coinCount = 100;
        // The coins set just above pay for this item. It must be bought before coinCount becomes
        // 1234, or the price would alter the value checked later.
        Assert.True(p.BuyMerchandise(new ItemMerchandise(E_ItemInfo.AddOneBall)));
        p.CurStep = 9;
        p.SetScore(3, E_GameType.Classic);
        p.SetScore(4, E_GameType.Double);
        p.SetScore(5, E_GameType.TimeLimit3Min);
        p.itemAtk = 1f;
        // Stored, each away from what a new record holds.
        p.isNeedLeaderBoardUpdate = true;
        p.excuteCount = 41;
        p.adCounter = 7;
        p.bNeedReset = false;
        // 12.625 is 12 + 5/8 and so exact in binary, which lets it be compared without a
        // tolerance.
        p.currPlayTime = 12.625f;
        p.gameType = E_GameType.TimeLimit3Min;
        p.curBallCnt = 33;
        p.bestStep = 17;
        p.coinCount = 1234;
        // Five thousand million does not fit in 32 bits, so this fails if the best score is
        // narrowed anywhere on the way.
        p.ScoreClassicBest = 5_000_000_000;
        p.ScoreDoubleBest = 6;
        p.ScoreTimeLimit3Best = 8;
        first.Gm.QuitGame();
        Assert.True(first.Host.Device.QuitRequested);

        var second = new GameFixture(store: folder.Open());
        // Loads into a separate PlayerInfo, so that the checks see the stored record and not what
        // the running game has since done to its own.
        var loaded = new PlayerInfo();
        string text = second.Gm.LoadPlayerData(loaded);

        Assert.Equal(StoredMembers, JsonDocument.Parse(text).RootElement.EnumerateObject().Select(m => m.Name));
        Assert.True(loaded.isNeedLeaderBoardUpdate);
        Assert.Equal(41, loaded.excuteCount);
        Assert.Equal(7, loaded.adCounter);
        Assert.False(loaded.bNeedReset);
        Assert.Equal(12.625f, loaded.currPlayTime);
        Assert.Equal(E_GameType.TimeLimit3Min, loaded.gameType);
        Assert.Equal(33, loaded.curBallCnt);
        Assert.Equal(17, loaded.bestStep);
        Assert.Equal(1234, loaded.coinCount);
        Assert.Equal((5_000_000_000L, 6L, 8L), (loaded.ScoreClassicBest, loaded.ScoreDoubleBest, loaded.ScoreTimeLimit3Best));

        var fresh = new PlayerInfo();
        Assert.Equal(fresh.CurStep, loaded.CurStep);
        // The current scores of 3, 4 and 5 are gone, although the best scores stored for the same
        // game types came back.
        Assert.All(Enum.GetValues<E_GameType>(), type => Assert.Equal(0, loaded.GetScore(type)));
        // The attack bonus is back at 0, which leaves the base attack of 1.
        Assert.Equal((0f, 1f), (loaded.itemAtk, loaded.Atk));
        Assert.Empty(loaded.myMercahndises);

        // The running game took the same record: its progress carries on.
        Assert.Equal((17, 1234), (second.Player.bestStep, second.Player.coinCount));
        Assert.Empty(second.Player.myMercahndises);
    }

    /// <summary>
    /// The two switches differ in both cases, so a load that swapped them would be caught.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void The_sound_switches_set_before_quitting_are_the_sound_managers_on_the_next_start(bool sfx, bool music)
    {
        var store = new MemoryKeyValueStore();
        var first = new GameFixture(store: store);
        SM.inst.SwitchSfx(sfx);
        SM.inst.SwitchBgm(music);
        first.Gm.QuitGame();

        // Built for its effect alone: starting the second game is what applies the stored switches
        // to the new SM.inst.
        _ = new GameFixture(store: store);

        Assert.Equal((sfx, music), (SM.inst.bSfxSwitch, SM.inst.bBgmSwitch));
        Assert.Equal(music ? 1f : 0f, SM.inst.bgmAudioSource!.Volume);
        Assert.True(SM.inst.bgmAudioSource.IsPlaying);
    }

    [Fact]
    public void An_unforced_save_writes_only_once_a_game_has_started_since_the_last_save()
    {
        // A player past the first launch, so no welcome gift saves the record on the way in.
        const string earlier = "{\"excuteCount\":3}";
        var store = new MemoryKeyValueStore();
        store.SetString(GM.PlayerDataKey, earlier);
        var game = new GameFixture(store: store);
        // The lobby's unforced save came before any game.
        Assert.Equal(earlier, store.GetString(GM.PlayerDataKey, ""));

        game.Player.coinCount = 11;
        // A game has begun since the lobby's save, so this unforced save writes. Doing so uses up
        // that permission, which is why the next unforced one leaves the stored 11 alone although
        // the player has 22.
        game.Gm.SavePlayerData(false);
        string saved = store.GetString(GM.PlayerDataKey, "");
        Assert.Contains("\"coinCount\":11", saved);

        game.Player.coinCount = 22;
        game.Gm.SavePlayerData(false);
        Assert.Equal(saved, store.GetString(GM.PlayerDataKey, ""));

        // A forced save writes with no new game in between.
        game.Gm.SavePlayerData(true);
        Assert.Contains("\"coinCount\":22", store.GetString(GM.PlayerDataKey, ""));
    }

    [Fact]
    public void After_every_entry_is_deleted_the_next_start_has_a_new_record_and_the_sound_managers_own_switches()
    {
        var store = new MemoryKeyValueStore();
        var first = new GameFixture(store: store);
        first.Player.coinCount = 50;
        SM.inst.SwitchBgm(false);
        // Leaves a record with 50 coins and the music off, so that there is something for the
        // deletion to remove.
        first.Gm.SavePlayerData_ContextMenue();
        store.SetString(GM.DamagedPlayerDataKey, "{}");

        first.Gm.DeleteAllPlayerData();
        var second = new GameFixture(store: store);

        // The deletion covers the set-aside damaged record too, not just the current one.
        Assert.False(store.HasKey(GM.DamagedPlayerDataKey));
        // What is stored now is a first launch's record: the welcome gift and nothing of the earlier one.
        var stored = new PlayerInfo();
        second.Gm.LoadPlayerData(stored);
        // A launch count of 1, the welcome gift and a best step of 1; neither the 50 coins nor the
        // earlier launch survives.
        Assert.Equal((1, GM.WelcomeGift, 1), (stored.excuteCount, stored.coinCount, stored.bestStep));
        Assert.Equal(GM.WelcomeGift, second.Player.coinCount);
        // The earlier game had turned the music off; with no record to say so, the switch is on
        // again.
        Assert.True(SM.inst.bBgmSwitch);
    }
}
