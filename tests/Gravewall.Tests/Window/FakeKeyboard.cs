using System.Runtime.InteropServices;

namespace Gravewall.Tests.Window;

/// <summary>
/// Key presses sent to the X display the way a keyboard sends them, through the XTest extension, so a
/// window test can press and release a key faster than a frame. Absent where XTest is not installed.
/// </summary>
internal static class FakeKeyboard
{
    private const string Xlib = "libX11.so.6";
    private const string XTest = "libXtst.so.6";
    private const ulong EscapeKeysym = 0xFF1B;

    public static bool Available => NativeLibrary.TryLoad(XTest, out _) && NativeLibrary.TryLoad(Xlib, out _);

    /// <summary>Escape down and up at once, over the window's middle so the window has the keyboard.</summary>
    public static void TapEscape(int x, int y)
    {
        nint display = XOpenDisplay(0);
        Assert.True(display != 0, "no X display to send keys to");
        try
        {
            _ = XTestFakeMotionEvent(display, -1, x, y, 0);
            byte key = XKeysymToKeycode(display, EscapeKeysym);
            _ = XTestFakeKeyEvent(display, key, 1, 0);
            _ = XTestFakeKeyEvent(display, key, 0, 0);
            _ = XFlush(display);
        }
        finally
        {
            _ = XCloseDisplay(display);
        }
    }

    [DllImport(Xlib)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(Xlib)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(Xlib)]
    private static extern int XFlush(nint display);

    [DllImport(Xlib)]
    private static extern byte XKeysymToKeycode(nint display, ulong keysym);

    [DllImport(XTest)]
    private static extern int XTestFakeKeyEvent(nint display, uint keycode, int isPress, ulong delay);

    [DllImport(XTest)]
    private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);
}

/// <summary>A window test that presses keys: skipped without a display or without XTest.</summary>
public sealed class FakeKeyboardFactAttribute : FactAttribute
{
    public FakeKeyboardFactAttribute()
    {
        Skip = new WindowFactAttribute().Skip ?? (FakeKeyboard.Available ? null : "no XTest library to press keys with");
    }
}
