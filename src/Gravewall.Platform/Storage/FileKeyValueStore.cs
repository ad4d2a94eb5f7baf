using System.Text.Json;

namespace Gravewall.Platform;

/// <summary>
/// Store kept in memory and mirrored to a single JSON file, which is rewritten atomically on every change.
/// </summary>
public sealed class FileKeyValueStore : IKeyValueStore
{
    private readonly string _path;
    private readonly Action<string>? _warn;
    private readonly AtomicFileWriter _writer;
    private readonly Func<DateTime> _now;

    // False when a file we could neither read nor move aside is on disk: saving over it would destroy it.
    private readonly bool _canSave;
    private SortedDictionary<string, string> _entries;

    /// <param name="path">The store file; its folder is created on the first save.</param>
    /// <param name="warn">Receives one-line reports of files that could not be read or saved.</param>
    public FileKeyValueStore(string path, Action<string>? warn)
        : this(path, warn, new AtomicFileWriter(), () => DateTime.Now)
    {
    }

    internal FileKeyValueStore(string path, Action<string>? warn, AtomicFileWriter writer, Func<DateTime> now)
    {
        _path = Path.GetFullPath(path);
        _warn = warn;
        _writer = writer;
        _now = now;
        (_entries, _canSave) = Load();
    }

    public string GetString(string key, string defaultValue)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _entries.GetValueOrDefault(key, defaultValue);
    }

    public void SetString(string key, string value)
    {
        ArgumentNullException.ThrowIfNull(key);
        ArgumentNullException.ThrowIfNull(value);
        Commit(new SortedDictionary<string, string>(_entries, StringComparer.Ordinal) { [key] = value });
    }

    public bool HasKey(string key)
    {
        ArgumentNullException.ThrowIfNull(key);
        return _entries.ContainsKey(key);
    }

    public void DeleteAll() => Commit(StoreFileFormat.NewEntries());

    // Memory only takes the change once it is on disk, so what the game reads is what the next launch reads.
    private void Commit(SortedDictionary<string, string> entries)
    {
        if (_canSave && !TrySave(entries))
        {
            return;
        }

        _entries = entries;
    }

    private bool TrySave(SortedDictionary<string, string> entries)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(_path)!);
            _writer.Write(_path, StoreFileFormat.Serialize(entries));
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn($"Could not save store file '{_path}' ({e.Message}); the change was discarded.");
            return false;
        }
    }

    private (SortedDictionary<string, string> Entries, bool CanSave) Load()
    {
        try
        {
            using var stream = File.OpenRead(_path);
            return (StoreFileFormat.Parse(stream), true);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return (StoreFileFormat.NewEntries(), true);
        }
        catch (JsonException e)
        {
            return (StoreFileFormat.NewEntries(), TryBackUpCorruptFile(e.Message));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn($"Could not read store file '{_path}' ({e.Message}); starting empty and not saving, so it is not overwritten.");
            return (StoreFileFormat.NewEntries(), false);
        }
    }

    private bool TryBackUpCorruptFile(string problem)
    {
        try
        {
            var backupPath = CorruptFileBackup.MoveAside(_path, _now());
            Warn($"Store file '{_path}' is damaged ({problem}); moved it to '{backupPath}' and started with an empty store.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn($"Store file '{_path}' is damaged ({problem}) and could not be moved aside ({e.Message}); starting empty and not saving, so it is not overwritten.");
            return false;
        }
    }

    private void Warn(string message) => _warn?.Invoke(message.ReplaceLineEndings(" "));
}
