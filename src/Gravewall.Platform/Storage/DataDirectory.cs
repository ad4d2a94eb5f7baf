namespace Gravewall.Platform;

/// <summary>Decides which folder holds the player's saved data.</summary>
public static class DataDirectory
{
    public const string StoreFileName = "store.json";

    /// <param name="gameFolder">The game's own folder inside the platform's data folder.</param>
    /// <param name="overridePath">The <c>--data-dir</c> option, or null/empty for the platform's usual place.</param>
    public static string Resolve(string gameFolder, string? overridePath) => Resolve(gameFolder, overridePath, HostEnvironment.Current);

    /// <summary>Full path of the key-value store file inside the resolved folder.</summary>
    public static string StoreFilePath(string gameFolder, string? overridePath) => Path.Combine(Resolve(gameFolder, overridePath), StoreFileName);

    /// <summary>
    /// Why <paramref name="folder"/> cannot hold the store file, or null when it can. The folder is made when
    /// missing, and a file of its own is created in it and removed, as a save creates its temporary file.
    /// </summary>
    public static string? WhyCannotHoldStore(string folder)
    {
        if (File.Exists(folder))
        {
            return "it is a file";
        }

        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return $"it cannot be created ({e.Message})";
        }

        var store = Path.Combine(folder, StoreFileName);
        if (Directory.Exists(store))
        {
            return $"'{StoreFileName}' in it is a folder";
        }

        try
        {
            var probe = Path.Combine(folder, $".{StoreFileName}.probe-{Guid.NewGuid():N}");
            using (new FileStream(probe, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"it cannot be written ({e.Message})";
        }

        return null;
    }

    internal static string Resolve(string gameFolder, string? overridePath, HostEnvironment host)
    {
        if (!string.IsNullOrWhiteSpace(overridePath))
        {
            return Path.GetFullPath(overridePath);
        }

        var baseDirectory = host.Os switch
        {
            HostOs.Windows => host.ApplicationDataDirectory,
            HostOs.MacOS => Path.Combine(host.HomeDirectory, "Library", "Application Support"),
            _ => XdgDataHome(host),
        };

        // An empty base would silently turn into a folder relative to wherever the game was started from.
        if (!Path.IsPathFullyQualified(baseDirectory))
        {
            throw new InvalidOperationException(
                $"Cannot find a folder for saved data (got '{baseDirectory}'); pass --data-dir.");
        }

        return Path.Combine(baseDirectory, gameFolder);
    }

    // The XDG rules say a relative value is invalid and must be ignored, not resolved.
    private static string XdgDataHome(HostEnvironment host) =>
        host.GetVariable("XDG_DATA_HOME") is { } xdg && Path.IsPathFullyQualified(xdg)
            ? xdg
            : Path.Combine(host.HomeDirectory, ".local", "share");
}
