/*
 * Checks that a key-value store kept in one JSON file survives reopening, damage and failed saves.
 * Each SetString saves at once, so tests change a store and then open another on the same path to
 * see what reached the disk. A damaged file is copied to a dated backup and its readable entries
 * are kept; a save that fails leaves both file and memory as they were. Problems are reported
 * through a warning callback, which the tests collect in one list and count.
 */
using System.Text;

namespace Gravewall.Platform.Tests.Storage;

public sealed class FileKeyValueStoreTests : IDisposable
{
    /// <summary>
    /// Fixed so that backup names can be predicted: this moment gives the suffix
    /// ".corrupt-20250102-030405".
    /// </summary>
    private static readonly DateTime Clock = new(2025, 1, 2, 3, 4, 5);

    private readonly TemporaryDirectory _directory = new();
    private readonly List<string> _warnings = [];

    public FileKeyValueStoreTests()
    {
        // Set here because a property initialiser cannot read the instance field _directory.
        StorePath = _directory.File("store.json");
    }

    /// <summary>
    /// The bytes of an undamaged file, from which the first two damage cases are cut. Losing one
    /// byte removes only the closing brace, so both entries are still whole. Losing six also takes
    /// the closing quote of "Ada", so just "best" can be read.
    /// </summary>
    private static readonly byte[] WholeSave = StoreFileFormat.Serialize(new Dictionary<string, string> { ["best"] = "12", ["name"] = "Ada" });

    // Each damaged file with the entries that can still be read from it, as "key=value" pairs.
    public static TheoryData<string, byte[], string[]> DamagedFiles => new()
    {
        { "cut just before the final brace", WholeSave[..^1], ["best=12", "name=Ada"] },
        { "cut inside the last value", WholeSave[..^6], ["best=12"] },
        { "one value not a string", "{\"best\": \"12\", \"level\": 3, \"name\": \"Ada\"}"u8.ToArray(), ["best=12", "name=Ada"] },
        { "one value an object", "{\"level\": {\"x\": \"1\"}, \"name\": \"Ada\"}"u8.ToArray(), ["name=Ada"] },
        { "text after the object", "{\"best\": \"12\"} and more"u8.ToArray(), ["best=12"] },
        { "a byte-order mark and a bad value", "\uFEFF{\"best\": \"12\", \"level\": null}"u8.ToArray(), ["best=12"] },
        { "not JSON", "level=3"u8.ToArray(), [] },
        { "empty file", [], [] },
        { "array", "[\"level\", \"3\"]"u8.ToArray(), [] },
        { "null", "null"u8.ToArray(), [] },
        { "number value", "{\"level\": 3}"u8.ToArray(), [] },
        { "null value", "{\"level\": null}"u8.ToArray(), [] },
        { "invalid UTF-8", [(byte)'{', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'"', (byte)'x', (byte)'"', (byte)'}'], [] },
    };

    private string StorePath { get; }

    public void Dispose() => _directory.Dispose();

    [Fact]
    public void Reopened_store_holds_what_was_saved_including_awkward_text()
    {
        var awkward = new Dictionary<string, string>
        {
            [""] = "empty key",
            ["quote\"and\\slash"] = "line\nbreak\ttab",
            ["unicode"] = "Grüße 🎯 墙",
            ["blank"] = "",
        };
        var first = Open();
        // Saved and then cleared, to show at the end that DeleteAll reaches the file and not only
        // memory.
        first.SetString("dropped", "x");
        first.DeleteAll();
        foreach (var (key, value) in awkward)
        {
            first.SetString(key, value);
        }

        var reopened = Open();

        foreach (var (key, value) in awkward)
        {
            Assert.Equal(value, reopened.GetString(key, "missing"));
        }

        Assert.False(reopened.HasKey("dropped"));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void Missing_folders_are_created_on_the_first_save()
    {
        var nestedPath = Path.Combine(_directory.Path, "profile", "saves", "store.json");
        var store = new FileKeyValueStore(nestedPath, _warnings.Add);
        // A missing file is an ordinary empty store and gives no warning; the folders are needed
        // only when something is saved.
        Assert.False(store.HasKey("level"));

        store.SetString("level", "2");

        Assert.Equal("2", new FileKeyValueStore(nestedPath, _warnings.Add).GetString("level", ""));
        Assert.Empty(_warnings);
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Damaged_file_is_backed_up_byte_for_byte_and_the_store_keeps_every_entry_it_can_read(string damage, byte[] content, string[] readable)
    {
        File.WriteAllBytes(StorePath, content);

        var store = Open();

        var backupPath = StorePath + ".corrupt-20250102-030405";
        Assert.Equal(content, File.ReadAllBytes(backupPath));
        var warning = Assert.Single(_warnings);
        Assert.DoesNotContain('\n', warning);
        Assert.Contains(StorePath, warning);
        Assert.Contains(backupPath, warning);
        // Compared as joined text so that a failure can name the kind of damage and show what was
        // read.
        Assert.True(string.Join(",", readable) == string.Join(",", Entries(store)), $"{damage}: read {string.Join(",", Entries(store))}");
        // A second opening finds the same entries, and the warning count stays at one to the end.
        // The first opening must therefore have replaced the damaged file with a readable one.
        Assert.Equal(readable, Entries(Open()));

        store.SetString("level", "1");

        var reopened = Open();
        Assert.Equal("1", reopened.GetString("level", ""));
        // The "level" just written is left out, so this checks that saving it did not lose the
        // recovered entries.
        Assert.Equal(readable, Entries(reopened).Where(e => !e.StartsWith("level=", StringComparison.Ordinal)));
        Assert.Equal(content, File.ReadAllBytes(backupPath));
        Assert.Single(_warnings);
    }

    /// <summary>
    /// Looks up these three keys only, in this order. A damage case that expects an entry under
    /// another key needs that key added here, and its expected pairs must follow the same order.
    /// </summary>
    private static IEnumerable<string> Entries(FileKeyValueStore store) =>
        new[] { "best", "level", "name" }.Where(store.HasKey).Select(key => $"{key}={store.GetString(key, "")}");

    [Fact]
    public void A_second_damaged_file_never_replaces_an_earlier_backup()
    {
        File.WriteAllText(StorePath, "first damage");
        // Opening is enough to make the backup; no read or save is needed.
        Open();
        File.WriteAllText(StorePath, "second damage");
        Open();

        Assert.Equal("first damage", File.ReadAllText(StorePath + ".corrupt-20250102-030405"));
        // The clock stands still, so both backups want the same name and the second gets "-2"
        // added.
        Assert.Equal("second damage", File.ReadAllText(StorePath + ".corrupt-20250102-030405-2"));
        Assert.Equal(2, _warnings.Count);
    }

    [Fact]
    public void Interrupted_save_at_any_point_leaves_the_old_file_and_the_old_values()
    {
        Open().SetString("level", "3");
        var oldContent = File.ReadAllBytes(StorePath);
        var newContent = StoreFileFormat.Serialize(new Dictionary<string, string> { ["level"] = "3", ["name"] = "Ada" });
        // Breaks the save after each possible number of bytes, from 0 up to the full length, hence
        // the + 1. Two more cases stop it after the content: before the flush and before the
        // rename.
        var interruptions = Enumerable.Range(0, newContent.Length + 1)
            .Select(count => new WriteInterruption(WriteStage.PartwayThroughContent, count))
            .Append(new WriteInterruption(WriteStage.BeforeFlush))
            .Append(new WriteInterruption(WriteStage.BeforeRename));

        foreach (var interruption in interruptions)
        {
            // Cleared on each round, because the check below expects exactly one warning per
            // failed save.
            _warnings.Clear();
            var store = new FileKeyValueStore(StorePath, _warnings.Add, new AtomicFileWriter(interruption), () => Clock);

            store.SetString("name", "Ada");

            Assert.True(oldContent.AsSpan().SequenceEqual(File.ReadAllBytes(StorePath)), $"file changed by {interruption}");
            // The change is undone in memory too, so the store does not report a value that a
            // restart would lose.
            Assert.False(store.HasKey("name"), $"memory kept the unsaved change after {interruption}");
            Assert.Contains(StorePath, Assert.Single(_warnings));
            Assert.False(File.Exists(StorePath + AtomicFileWriter.TemporarySuffix), $"temporary file left by {interruption}");
        }

        // The same change without an interruption gives the expected bytes, which shows that the
        // failures above came from the interruptions alone.
        Open().SetString("name", "Ada");
        Assert.Equal(newContent, File.ReadAllBytes(StorePath));
    }

    [Fact]
    public void A_folder_that_stops_taking_saves_is_reported_once_until_a_save_works_again()
    {
        var store = Open();
        store.SetString("level", "1");
        // A folder where the temporary file must go makes every save fail, as a folder gone read-only would.
        var blocker = Directory.CreateDirectory(StorePath + AtomicFileWriter.TemporarySuffix);

        // Two failed saves in a row give one warning, and the file keeps the last value that was
        // saved, 1.
        store.SetString("level", "2");
        store.SetString("level", "3");
        Assert.Contains(StorePath, Assert.Single(_warnings));
        Assert.Equal("1", Open().GetString("level", ""));

        // The successful save of 4 re-arms the warning, so when the folder is blocked again the
        // failure of 5 is reported as the second one.
        blocker.Delete();
        store.SetString("level", "4");
        Directory.CreateDirectory(blocker.FullName);
        store.SetString("level", "5");

        Assert.Equal(2, _warnings.Count);
        Assert.Equal("4", Open().GetString("level", ""));
    }

    [Fact]
    public void Temporary_file_orphaned_by_a_crash_is_ignored_and_replaced()
    {
        Open().SetString("level", "3");
        var orphanPath = StorePath + AtomicFileWriter.TemporarySuffix;
        // Half-written JSON under the temporary name. Opening must neither read it nor warn about
        // it, and the next save must get past it.
        File.WriteAllText(orphanPath, "{\"level\": \"half-writ");

        var store = Open();
        Assert.Equal("3", store.GetString("level", ""));
        store.SetString("level", "4");

        Assert.Equal("4", Open().GetString("level", ""));
        Assert.False(File.Exists(orphanPath));
        Assert.Empty(_warnings);
    }

    /// <summary>
    /// Each call builds a new store that reads the file afresh, while the warnings of all of them
    /// go to the one shared list.
    /// </summary>
    private FileKeyValueStore Open() => new(StorePath, _warnings.Add, new AtomicFileWriter(), () => Clock);
}
