namespace Gravewall.Platform;

/// <summary>Persistent string settings and progress, keyed by name.</summary>
public interface IKeyValueStore
{
    string GetString(string key, string defaultValue);

    void SetString(string key, string value);

    bool HasKey(string key);

    void DeleteAll();
}
