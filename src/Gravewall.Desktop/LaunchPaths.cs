using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// The folder and file the options name, tried before the game starts, so that a path the game could
/// never use stops the launch with one line instead of failing at the first save or at the last frame.
/// </summary>
public static class LaunchPaths
{
    public const string ScreenshotExtension = ".png";

    /// <exception cref="LaunchOptionsException">The data folder or the screenshot file cannot be used.</exception>
    public static void Check(LaunchOptions options)
    {
        if (options.DataDir is { } folder && DataDirectory.WhyCannotHoldStore(folder) is { } why)
            throw new LaunchOptionsException($"option '--data-dir': the folder '{folder}' cannot hold the save file: {why}");
        if (options.Screenshot is { } file && WhyCannotWriteScreenshot(file) is { } reason)
            throw new LaunchOptionsException($"option '--screenshot': cannot write '{file}': {reason}");
    }

    /// <summary>Why a PNG cannot be written at <paramref name="path"/>, or null; a missing folder is made, a new file is not left behind.</summary>
    public static string? WhyCannotWriteScreenshot(string path)
    {
        if (!Path.GetExtension(path).Equals(ScreenshotExtension, StringComparison.OrdinalIgnoreCase))
            return $"a screenshot is a {ScreenshotExtension} file";
        if (Directory.Exists(path))
            return "it is a folder";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            if (File.Exists(path))
            {
                // Opened for writing but left as it is: the screenshot replaces it only at the end.
                using (new FileStream(path, FileMode.Open, FileAccess.Write))
                {
                }
            }
            else
            {
                using (new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
                {
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            return e.Message;
        }
        return null;
    }
}
