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

    // Set by a failed save and cleared by the next good one: a folder gone unwritable is reported once, not at every save.
    private bool _saveFailing;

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
            _saveFailing = false;
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            if (!_saveFailing)
            {
                Warn($"Could not save store file '{_path}' ({e.Message}); changes are discarded until it can be saved again.");
            }

            _saveFailing = true;
            return false;
        }
    }

    private (SortedDictionary<string, string> Entries, bool CanSave) Load()
    {
        byte[] content;
        try
        {
            content = File.ReadAllBytes(_path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return (StoreFileFormat.NewEntries(), true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn($"Could not read store file '{_path}' ({e.Message}); starting empty and not saving, so it is not overwritten.");
            return (StoreFileFormat.NewEntries(), false);
        }

        var (entries, problem) = StoreFileFormat.Read(content);
        if (problem is null)
        {
            return (entries, true);
        }

        if (!TryBackUpDamagedFile(problem, entries.Count))
        {
            return (entries, false);
        }

        // What could be read goes back in place at once: a launch that changes nothing would otherwise
        // leave no store file, and the next one would start without it.
        if (entries.Count > 0)
        {
            TrySave(entries);
        }

        return (entries, true);
    }

    // The whole file goes aside, whatever was read from it, so nothing in it is lost.
    private bool TryBackUpDamagedFile(string problem, int entriesRead)
    {
        var kept = entriesRead == 0 ? "started with an empty store" : $"kept the {entriesRead} {(entriesRead == 1 ? "entry" : "entries")} that could be read";
        try
        {
            var backupPath = CorruptFileBackup.MoveAside(_path, _now());
            Warn($"Store file '{_path}' is damaged ({problem}); moved it to '{backupPath}' and {kept}.");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Warn($"Store file '{_path}' is damaged ({problem}) and could not be moved aside ({e.Message}); {kept}, and saving nothing, so it is not overwritten.");
            return false;
        }
    }

    private void Warn(string message) => _warn?.Invoke(message.ReplaceLineEndings(" "));
}
