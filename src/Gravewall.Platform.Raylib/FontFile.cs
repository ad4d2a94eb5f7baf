/*
 * Looks for a font file with Korean glyphs that raylib can open. FindHangul takes fontconfig's
 * answer if IsLoadable accepts it, and otherwise searches the existing font folders for known file
 * names. Nothing is cached, so each call starts the process and may walk the folders again.
 */
using System.Diagnostics;

namespace Gravewall.Platform.Raylib;

/// <summary>Finds a system font that has Hangul glyphs: fontconfig first, then the usual font folders.</summary>
internal static class FontFile
{
    /// <summary>
    /// Order is preference within one folder; a later name in an earlier folder still beats an
    /// earlier name in a later folder.
    /// </summary>
    private static readonly string[] KnownNames =
    [
        "NanumGothic.ttf", "NanumBarunGothic.ttf", "NotoSansCJK-Regular.ttc", "NotoSansKR-Regular.otf",
        "NotoSansCJKkr-Regular.otf", "UnDotum.ttf", "malgun.ttf", "AppleSDGothicNeo.ttc",
    ];

    /// <summary>
    /// Returns null when neither way yields a loadable file, so the caller has to handle having no
    /// font.
    /// </summary>
    public static string? FindHangul()
    {
        var fromFontconfig = AskFontconfig();
        if (fromFontconfig is not null && IsLoadable(fromFontconfig))
            return fromFontconfig;
        foreach (var folder in FontFolders())
        {
            // Most systems lack some of these folders, and enumerating a missing one throws.
            if (!Directory.Exists(folder))
                continue;
            foreach (var name in KnownNames)
            {
                // Only the first match in the folder's whole tree is tried for each name.
                var hit = Directory.EnumerateFiles(folder, name, SearchOption.AllDirectories).FirstOrDefault();
                if (hit is not null && IsLoadable(hit))
                    return hit;
            }
        }
        return null;
    }

    // raylib reads TrueType and OpenType outlines; collections (.ttc) it cannot open.
    private static bool IsLoadable(string path) =>
        File.Exists(path) && (path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase));

    private static string? AskFontconfig()
    {
        try
        {
            // Output can be redirected only without the shell.
            var start = new ProcessStartInfo("fc-match") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            start.ArgumentList.Add("-f");
            start.ArgumentList.Add("%{file}");
            start.ArgumentList.Add(":lang=ko");
            using var process = Process.Start(start);
            if (process is null)
                return null;
            // Reads until the process closes its output, before waiting for its exit, so a full
            // pipe cannot hold it up.
            string output = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit(2000);
            return output.Length > 0 ? output : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            return null; // no fontconfig on this machine
        }
    }

    /// <summary>
    /// Yielded lazily in search order, so folders after the first hit are not touched.
    /// </summary>
    private static IEnumerable<string> FontFolders()
    {
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        yield return "/usr/share/fonts";
        yield return "/usr/local/share/fonts";
        yield return Path.Combine(home, ".local/share/fonts");
        yield return Path.Combine(home, ".fonts");
        yield return "/Library/Fonts";
        yield return "/System/Library/Fonts";
        yield return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.Windows), "Fonts");
    }
}
