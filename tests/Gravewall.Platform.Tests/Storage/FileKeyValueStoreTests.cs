using System.Text;

namespace Gravewall.Platform.Tests.Storage;

public sealed class FileKeyValueStoreTests : IDisposable
{
    private static readonly DateTime Clock = new(2025, 1, 2, 3, 4, 5);

    private readonly TemporaryDirectory _directory = new();
    private readonly List<string> _warnings = [];

    public FileKeyValueStoreTests()
    {
        StorePath = _directory.File("store.json");
    }

    public static TheoryData<string, byte[]> DamagedFiles => new()
    {
        { "truncated save", StoreFileFormat.Serialize(new Dictionary<string, string> { ["best"] = "12", ["name"] = "Ada" })[..^6] },
        { "not JSON", "level=3"u8.ToArray() },
        { "empty file", [] },
        { "array", "[\"level\", \"3\"]"u8.ToArray() },
        { "null", "null"u8.ToArray() },
        { "number value", "{\"level\": 3}"u8.ToArray() },
        { "null value", "{\"level\": null}"u8.ToArray() },
        { "invalid UTF-8", [(byte)'{', (byte)'"', 0xC3, 0x28, (byte)'"', (byte)':', (byte)'"', (byte)'x', (byte)'"', (byte)'}'] },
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
        Assert.False(store.HasKey("level"));

        store.SetString("level", "2");

        Assert.Equal("2", new FileKeyValueStore(nestedPath, _warnings.Add).GetString("level", ""));
        Assert.Empty(_warnings);
    }

    [Theory]
    [MemberData(nameof(DamagedFiles))]
    public void Damaged_file_is_backed_up_byte_for_byte_and_the_store_starts_empty(string damage, byte[] content)
    {
        File.WriteAllBytes(StorePath, content);

        var store = Open();

        var backupPath = StorePath + ".corrupt-20250102-030405";
        Assert.Equal(content, File.ReadAllBytes(backupPath));
        var warning = Assert.Single(_warnings);
        Assert.DoesNotContain('\n', warning);
        Assert.Contains(StorePath, warning);
        Assert.Contains(backupPath, warning);
        Assert.False(store.HasKey("level"), damage);
        Assert.False(store.HasKey("best"), damage);

        store.SetString("level", "1");

        Assert.Equal("1", Open().GetString("level", ""));
        Assert.Equal(content, File.ReadAllBytes(backupPath));
        Assert.Single(_warnings);
    }

    [Fact]
    public void A_second_damaged_file_never_replaces_an_earlier_backup()
    {
        File.WriteAllText(StorePath, "first damage");
        Open();
        File.WriteAllText(StorePath, "second damage");
        Open();

        Assert.Equal("first damage", File.ReadAllText(StorePath + ".corrupt-20250102-030405"));
        Assert.Equal("second damage", File.ReadAllText(StorePath + ".corrupt-20250102-030405-2"));
        Assert.Equal(2, _warnings.Count);
    }

    [Fact]
    public void Interrupted_save_at_any_point_leaves_the_old_file_and_the_old_values()
    {
        Open().SetString("level", "3");
        var oldContent = File.ReadAllBytes(StorePath);
        var newContent = StoreFileFormat.Serialize(new Dictionary<string, string> { ["level"] = "3", ["name"] = "Ada" });
        var interruptions = Enumerable.Range(0, newContent.Length + 1)
            .Select(count => new WriteInterruption(WriteStage.PartwayThroughContent, count))
            .Append(new WriteInterruption(WriteStage.BeforeFlush))
            .Append(new WriteInterruption(WriteStage.BeforeRename));

        foreach (var interruption in interruptions)
        {
            _warnings.Clear();
            var store = new FileKeyValueStore(StorePath, _warnings.Add, new AtomicFileWriter(interruption), () => Clock);

            store.SetString("name", "Ada");

            Assert.True(oldContent.AsSpan().SequenceEqual(File.ReadAllBytes(StorePath)), $"file changed by {interruption}");
            Assert.False(store.HasKey("name"), $"memory kept the unsaved change after {interruption}");
            Assert.Contains(StorePath, Assert.Single(_warnings));
            Assert.False(File.Exists(StorePath + AtomicFileWriter.TemporarySuffix), $"temporary file left by {interruption}");
        }

        Open().SetString("name", "Ada");
        Assert.Equal(newContent, File.ReadAllBytes(StorePath));
    }

    [Fact]
    public void Temporary_file_orphaned_by_a_crash_is_ignored_and_replaced()
    {
        Open().SetString("level", "3");
        var orphanPath = StorePath + AtomicFileWriter.TemporarySuffix;
        File.WriteAllText(orphanPath, "{\"level\": \"half-writ");

        var store = Open();
        Assert.Equal("3", store.GetString("level", ""));
        store.SetString("level", "4");

        Assert.Equal("4", Open().GetString("level", ""));
        Assert.False(File.Exists(orphanPath));
        Assert.Empty(_warnings);
    }

    private FileKeyValueStore Open() => new(StorePath, _warnings.Add, new AtomicFileWriter(), () => Clock);
}
