using System.Globalization;

namespace Gravewall.Platform;

/// <summary>Moves an unreadable file aside so a fresh one can take its place without destroying the player's data.</summary>
internal static class CorruptFileBackup
{
    /// <returns>The backup's path, <c>&lt;file&gt;.corrupt-&lt;yyyyMMdd-HHmmss&gt;</c>, numbered when that name is taken.</returns>
    public static string MoveAside(string path, DateTime now)
    {
        var stampedPath = $"{path}.corrupt-{now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture)}";
        for (var attempt = 1; ; attempt++)
        {
            var backupPath = attempt == 1 ? stampedPath : $"{stampedPath}-{attempt}";
            if (!File.Exists(backupPath))
            {
                // overwrite: false still protects a backup that appeared after the check.
                File.Move(path, backupPath, overwrite: false);
                return backupPath;
            }
        }
    }
}
