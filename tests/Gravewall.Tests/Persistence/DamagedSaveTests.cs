/*
 * Starts the game on damaged saves and checks what is rescued, what is set aside and that saving
 * works again. Damage comes at two levels. A broken store file is copied to another file in the
 * SaveFolder and reported through its Warnings, and entries that can still be read are kept. A
 * sound store whose player record cannot be read has that text moved under DamagedPlayerDataKey
 * and reported in the host's log. Where nothing is rescued, play begins with a first launch's
 * record.
 */
using Gravewall.Platform;
using Gravewall.Tests.Game;

namespace Gravewall.Tests.Persistence;

public class DamagedSaveTests
{
    [Fact]
    public void A_store_file_of_garbage_starts_a_usable_record_and_is_kept_beside_the_new_one()
    {
        using var folder = new SaveFolder();
        byte[] garbage = [0xFF, 0xFE, 0x00, (byte)'{', 0x81, (byte)'"', 0x07];
        File.WriteAllBytes(folder.StoreFile, garbage);

        StartsFreshAndKeepsTheBadFile(folder, garbage);
    }

    [Fact]
    public void A_store_file_cut_short_starts_a_usable_record_and_is_kept_beside_the_new_one()
    {
        using var folder = new SaveFolder();
        var first = new GameFixture(store: folder.Open());
        first.Player.coinCount = 777;
        first.Gm.QuitGame();
        byte[] whole = File.ReadAllBytes(folder.StoreFile);
        // The halving rounds down, so 101 bytes would leave 50. The cut falls inside the record's
        // text, which therefore cannot be rescued.
        byte[] cut = whole[..(whole.Length / 2)];
        File.WriteAllBytes(folder.StoreFile, cut);

        StartsFreshAndKeepsTheBadFile(folder, cut);
    }

    [Theory]
    [InlineData("cut just before its final brace")]
    [InlineData("holding one entry that is not a string")]
    public void A_store_file_damaged_around_a_whole_record_keeps_the_record_and_the_bad_file(string damage)
    {
        using var folder = new SaveFolder();
        var first = new GameFixture(store: folder.Open());
        (first.Player.coinCount, first.Player.bestStep) = (777, 77);
        first.Gm.QuitGame();
        string whole = File.ReadAllText(folder.StoreFile);
        // The cut drops the last brace, leaving the record's entry whole in an object that never
        // ends. The other case puts a number right after the opening brace, where the store
        // expects strings.
        string bad = damage.StartsWith("cut", StringComparison.Ordinal) ? whole[..whole.LastIndexOf('}')] : whole.Insert(1, "\"Volume\": 0.5,");
        File.WriteAllText(folder.StoreFile, bad);

        var game = new GameFixture(store: folder.Open());

        Assert.Equal((777, 77), (game.Player.coinCount, game.Player.bestStep));
        Assert.Equal(bad, File.ReadAllText(Assert.Single(folder.Others())));
        // The one entry is the player record; the numeric Volume is not counted among those kept.
        Assert.Contains("kept the 1 entry that could be read", Assert.Single(folder.Warnings));
        game.Gm.QuitGame();
        Assert.Contains("\"coinCount\":777", folder.Open().GetString(GM.PlayerDataKey, ""));
    }

    /// <summary>
    /// Opens the folder's damaged store and checks the whole recovery. The caller must already have
    /// written bad to the store file, and the folder must hold no other file, or the single kept
    /// copy could not be told apart.
    /// </summary>
    private static void StartsFreshAndKeepsTheBadFile(SaveFolder folder, byte[] bad)
    {
        var game = new GameFixture(store: folder.Open());

        // A fresh record is a first launch: it has the welcome gift and nothing else.
        Assert.Equal((GM.WelcomeGift, 1), (game.Player.coinCount, game.Player.bestStep));
        string kept = Assert.Single(folder.Others());
        Assert.Equal(bad, File.ReadAllBytes(kept));
        // The warning names the path of the kept copy, so that a player's save can be found again.
        Assert.Contains(kept, Assert.Single(folder.Warnings));

        // The game saves again, into a file the next launch reads, and the kept copy stays as it was.
        game.Player.coinCount = 5;
        game.Gm.QuitGame();
        Assert.Contains("\"coinCount\":5", folder.Open().GetString(GM.PlayerDataKey, ""));
        Assert.Equal(bad, File.ReadAllBytes(kept));
    }

    /// <summary>
    /// Each text fails in its own way: no JSON at all, an object cut short, an array, a number or
    /// enum given as a string, a fraction for a whole number, and 99999999999, which is beyond the
    /// 2,147,483,647 of a 32-bit integer.
    /// </summary>
    [Theory]
    [InlineData("not a record")]
    [InlineData("{\"coinCount\":1234,\"bestStep\":")]
    [InlineData("[1234]")]
    [InlineData("{\"coinCount\":\"1234\"}")]
    [InlineData("{\"coinCount\":1234,\"bestStep\":2.5}")]          // one bad member spoils the whole record
    [InlineData("{\"sfxSwitch\":false,\"gameType\":\"Double\"}")]
    [InlineData("{\"coinCount\":99999999999}")]
    public void A_stored_record_that_cannot_be_read_is_kept_aside_and_play_starts_with_a_new_one(string text)
    {
        // The store itself is sound here, so only the reading of the record is under test.
        var store = new MemoryKeyValueStore();
        store.SetString(GM.PlayerDataKey, text);

        var game = new GameFixture(store: store);

        Assert.Equal((GM.WelcomeGift, 1), (game.Player.coinCount, game.Player.bestStep));
        // One of the records holds sfxSwitch false before its bad member; effects still being on
        // shows that no part of a rejected record is applied.
        Assert.True(SM.inst.bSfxSwitch);
        Assert.Equal(text, store.GetString(GM.DamagedPlayerDataKey, ""));
        Assert.Single(game.Host.LogLines, line => line.Contains(GM.DamagedPlayerDataKey));
    }
}
