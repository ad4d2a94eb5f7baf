/*
 * Keeps string entries in a dictionary with ordinal key comparison, so keys that differ only in
 * case are separate entries, and each change shows at once in later reads.
 */
namespace Gravewall.Platform;

/// <summary>Store that lives only as long as the process; used headless and in tests.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, string> _entries = new(StringComparer.Ordinal);

    public string GetString(string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _entries.GetValueOrDefault(key, defaultValue);
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        // Null values are refused here as in FileKeyValueStore, so both stores hold callers to one
        // rule.
        ArgumentNullException.ThrowIfNull(value);
        _entries[key] = value;
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _entries.ContainsKey(key);
    }

    public void DeleteAll() => _entries.Clear();
}
