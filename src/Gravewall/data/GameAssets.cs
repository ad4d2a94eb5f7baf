namespace Gravewall;

/// <summary>The text assets shipped in the assets folder beside the program.</summary>
public static class GameAssets
{
    public const string TextInfoSheet = "TextInfoSheet.tsv";
    public const string ItemInfoSheet = "ItemInfoSheet.tsv";
    public const string BuildSettings = "BuildSettings.txt";

    public static string Folder => Path.Combine(AppContext.BaseDirectory, "assets");

    /// <summary>The whole text of a sheet; a missing or unreadable file is one line naming it.</summary>
    public static string ReadSheet(string name) => Read(name, "data sheet");

    /// <summary>The whole text of an asset; a missing or unreadable file is one line naming it and what it is.</summary>
    public static string Read(string name, string kind)
    {
        var path = Path.Combine(Folder, name);
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            throw new DataSheetException($"{name}: the {kind} is missing (looked for {path})");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            throw new DataSheetException($"{name}: the {kind} cannot be read ({path}): {e.Message}");
        }
    }
}
