using System.Runtime.InteropServices;

namespace Gravewall.Platform.Raylib;

/// <summary>
/// Whether a window can be opened at all. On Linux raylib's window library needs an X display it can
/// reach, and without one it crashes the process instead of failing, so we look before calling it.
/// </summary>
internal static partial class DisplayProbe
{
    private const string Xlib = "libX11.so.6";

    // Looked at once a process, before the window library's first connection: a display connection of
    // our own closed after the graphics driver has come in takes the driver's state for it along, and
    // the next window's first drawing call crashes.
    private static readonly Lazy<string?> answer = new(Look);

    /// <summary>Why no window can be opened here, or null when one can be tried.</summary>
    public static string? WhyNoDisplay() => answer.Value;

    private static string? Look()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD())
            return null;
        string? display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display))
            return "there is no display: DISPLAY is not set";
        try
        {
            // The window library makes Xlib thread-safe, which only works as the process's first Xlib call.
            _ = XInitThreads();
            nint connection = XOpenDisplay(0);
            if (connection == 0)
                return $"the display '{display}' cannot be reached";
            _ = XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the X11 library {Xlib} is missing";
        }
    }

    [LibraryImport(Xlib)]
    private static partial int XInitThreads();

    [LibraryImport(Xlib)]
    private static partial nint XOpenDisplay(nint name);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(nint display);
}
