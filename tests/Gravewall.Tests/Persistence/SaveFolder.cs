using Gravewall.Platform;

namespace Gravewall.Tests.Persistence;

/// <summary>A data folder of its own for one test: the store file the game keeps, opened afresh for each run of the game.</summary>
internal sealed class SaveFolder : IDisposable
{
    public readonly string Path = Directory.CreateTempSubdirectory("gravewall-save-").FullName;

    public string StoreFile => System.IO.Path.Combine(Path, "store.json");

    public List<string> Warnings { get; } = new();

    /// <summary>The store as a new launch of the game opens it.</summary>
    public FileKeyValueStore Open() => new(StoreFile, Warnings.Add);

    /// <summary>Every file in the folder other than the store itself.</summary>
    public string[] Others() => Directory.GetFiles(Path).Where(f => f != StoreFile).ToArray();

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
