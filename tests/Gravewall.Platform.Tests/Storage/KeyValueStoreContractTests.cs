/*
 * Runs the same expectations against two stores, so a difference in behaviour between them shows
 * up as a failing case. Each theory takes a kind from Stores and gets an empty store of that kind
 * from Create. The test runner builds a new instance of the class for each case, so a file store
 * starts in its own folder, which Dispose removes.
 */
namespace Gravewall.Platform.Tests.Storage;

/// <summary>Behaviour every store must share, so the headless host and the real game agree.</summary>
public sealed class KeyValueStoreContractTests : IDisposable
{
    private readonly TemporaryDirectory _directory = new();

    /// <summary>
    /// A kind added here needs an arm in Create as well, or its cases end in
    /// ArgumentOutOfRangeException.
    /// </summary>
    public static TheoryData<string> Stores => ["memory", "file"];

    public void Dispose() => _directory.Dispose();

    [Theory]
    [MemberData(nameof(Stores))]
    public void Missing_key_gives_the_default_and_is_not_present(string kind)
    {
        var store = Create(kind);
        store.SetString("volume", "0.5");

        // Keys are case-sensitive: only "volume" was set, so "Volume" has to give the fallback.
        Assert.Equal("fallback", store.GetString("Volume", "fallback"));
        Assert.False(store.HasKey("Volume"));
        Assert.False(store.HasKey("music"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void Set_value_is_read_back_and_a_later_set_replaces_it(string kind)
    {
        var store = Create(kind);

        store.SetString("level", "3");
        // An empty string is a stored value like any other, so the key counts as present and the
        // fallback stays unused.
        store.SetString("name", "");
        store.SetString("level", "4");

        Assert.True(store.HasKey("level"));
        Assert.Equal("4", store.GetString("level", "none"));
        Assert.True(store.HasKey("name"));
        Assert.Equal("", store.GetString("name", "none"));
    }

    [Theory]
    [MemberData(nameof(Stores))]
    public void DeleteAll_removes_every_key_and_the_store_stays_usable(string kind)
    {
        var store = Create(kind);
        store.SetString("a", "1");
        store.SetString("b", "2");

        store.DeleteAll();

        Assert.False(store.HasKey("a"));
        Assert.False(store.HasKey("b"));
        Assert.Equal("gone", store.GetString("a", "gone"));
        store.SetString("c", "3");
        Assert.Equal("3", store.GetString("c", ""));
    }

    /// <summary>
    /// The file store's warning callback fails the test, so a warning can't hide behind a correct
    /// result.
    /// </summary>
    private IKeyValueStore Create(string kind) => kind switch
    {
        "memory" => new MemoryKeyValueStore(),
        "file" => new FileKeyValueStore(_directory.File("store.json"), message => Assert.Fail($"Unexpected warning: {message}")),
        _ => throw new ArgumentOutOfRangeException(nameof(kind)),
    };
}
