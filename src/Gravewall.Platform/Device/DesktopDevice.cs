/*
 * Answers the game's questions about the machine from the operating system and hands web addresses
 * to the system's opener. The language is settled once, in the constructor, while the clock and
 * network state are read afresh on each access. OpenUrl checks the address, starts the process
 * that OpenerStart describes, and turns a refusal or failed start into a warning and false. Quit
 * only raises a flag, which the host has to read.
 */
using System.Diagnostics;
using System.Net.NetworkInformation;

namespace Gravewall.Platform;

/// <summary>The real machine: its language, clock and browser.</summary>
public sealed class DesktopDevice : IDevice
{
    private readonly Log log;
    private readonly bool offline;

    public DesktopDevice(Log log, SystemLanguage? language = null, bool offline = false)
    {
        this.log = log;
        this.offline = offline;
        // A language passed in wins; the environment is read only when it is null.
        SystemLanguage = language ?? DetectLanguage(Environment.GetEnvironmentVariable);
    }

    public DevicePlatform Platform => DevicePlatform.Desktop;
    public bool IsMobile => false;
    public SystemLanguage SystemLanguage { get; }
    public DateTime Now => DateTime.Now;
    public bool QuitRequested { get; private set; }

    public bool IsInternetReachable
    {
        get
        {
            if (offline)
                return false;
            try
            {
                // True means some network interface is up, not that any site answers.
                return NetworkInterface.GetIsNetworkAvailable();
            }
            catch (NetworkInformationException)
            {
                return false;
            }
        }
    }

    /// <summary>The first of the usual locale variables that names a language decides; "ko" means Korean.</summary>
    internal static SystemLanguage DetectLanguage(Func<string, string?> env)
    {
        foreach (var name in new[] { "LANGUAGE", "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = env(name);
            if (string.IsNullOrWhiteSpace(value))
                continue;
            // The code before any list, territory, charset or modifier part: "ko_KR.UTF-8", "ko:en", "C.UTF-8".
            var code = value.Split(':', '_', '.', '@')[0];
            // These name no language, so the search goes on: LC_ALL=C with LANG=ko_KR.UTF-8 still
            // gives Korean.
            if (code is "C" or "POSIX")
                continue;
            if (code.Equals("ko", StringComparison.OrdinalIgnoreCase))
                return SystemLanguage.Korean;
            // Any other code ends the search: LANGUAGE=fr:ko gives Other, and the ko after it is
            // not looked at.
            return code.Equals("en", StringComparison.OrdinalIgnoreCase) ? SystemLanguage.English : SystemLanguage.Other;
        }
        return SystemLanguage.English;
    }

    public bool OpenUrl(string url)
    {
        if (!WebAddress.IsOpenable(url, out var uri))
        {
            log.Warning($"refused to open '{url}': only http and https addresses are opened");
            return false;
        }
        try
        {
            // Disposing releases only the handle and leaves the opener running. Its exit code is
            // not read, so true means started, not shown.
            using var _ = Process.Start(OpenerStart(uri!));
            return true;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            log.Warning($"could not open '{uri!.AbsoluteUri}': {e.Message}");
            return false;
        }
    }

    /// <summary>The address travels as one argument to the system's opener, never through a shell.</summary>
    internal static ProcessStartInfo OpenerStart(Uri uri)
    {
        var start = new ProcessStartInfo(Opener()) { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        return start;
    }

    private static string Opener() =>
        OperatingSystem.IsWindows() ? "explorer.exe" : OperatingSystem.IsMacOS() ? "open" : "xdg-open";

    public void Quit() => QuitRequested = true;
}
