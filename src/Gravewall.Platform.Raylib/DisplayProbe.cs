using System.Runtime.InteropServices;

namespace Gravewall.Platform.Raylib;

/// <summary>
/// Whether a window can be opened at all. On Linux raylib's window library needs an X display it can
/// reach, and without one it crashes the process instead of failing, so we look before calling it.
/// </summary>
internal static partial class DisplayProbe
{
    private const string Xlib = "libX11.so.6";

    /// <summary>
    /// An X server may turn a connection away right after another one closed (Xvfb does, now and then),
    /// so a refusal is tried again a few times before the display counts as out of reach.
    /// </summary>
    private const int Attempts = 5;
    private const int RetryMilliseconds = 20;

    /// <summary>
    /// Why no window can be opened here, or null when one can be tried. Then <paramref name="held"/> keeps
    /// the probe's connection open until it is disposed, after the window has opened its own: an open
    /// connection is what keeps the server from turning the window's away.
    /// </summary>
    public static string? WhyNoDisplay(out IDisposable? held)
    {
        held = null;
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "there is no display: DISPLAY is not set";
        try
        {
            for (int attempt = 1; attempt <= Attempts; attempt++)
            {
                nint connection = XOpenDisplay(0);
                if (connection != 0)
                {
                    held = new Connection(connection);
                    return null;
                }
                Thread.Sleep(RetryMilliseconds);
            }
            return $"the display '{display}' cannot be reached";
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the X11 library {Xlib} is missing";
        }
    }

    private sealed class Connection(nint display) : IDisposable
    {
        private nint display = display;

        public void Dispose()
        {
            if (display != 0)
                _ = XCloseDisplay(display);
            display = 0;
        }
    }

    [LibraryImport(Xlib)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(nint display);
}
