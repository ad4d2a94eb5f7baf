using System.Runtime.InteropServices;

namespace Gravewall.Platform.Raylib;

/// <summary>
/// glFlush, through the pointer raylib loaded for its own context. A software renderer rasterizes, on
/// threads of its own, only what has been flushed: handed a frame in slices, it paints one slice while
/// the next is being binned, where a whole frame would wait for the swap. Where raylib does not export
/// the pointer, this does nothing.
/// </summary>
internal static unsafe class GlFlush
{
    private static readonly nint Slot = FindSlot();

    public static void Now()
    {
        if (Slot == 0)
            return;
        var flush = *(delegate* unmanaged<void>*)Slot;
        if (flush != null)
            flush();
    }

    private static nint FindSlot() =>
        NativeLibrary.TryLoad("raylib", typeof(Raylib_cs.Raylib).Assembly, null, out nint raylib) &&
        NativeLibrary.TryGetExport(raylib, "glad_glFlush", out nint slot) ? slot : 0;
}
