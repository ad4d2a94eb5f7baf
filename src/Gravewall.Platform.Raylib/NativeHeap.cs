using System.Runtime.InteropServices;

namespace Gravewall.Platform.Raylib;

/// <summary>
/// Keeps freed C heap memory in the process for the next frame. A software OpenGL renderer bins each
/// frame's triangles into memory it frees once the frame is drawn; glibc hands the top of its heap back
/// to the system as soon as that happens, and every frame then pays a page fault for each page it
/// touches again (a third of the frame at a thousand trails). Only glibc has this knob.
/// </summary>
internal static partial class NativeHeap
{
    private const string Glibc = "libc.so.6";
    private const int TrimThreshold = -1; // glibc's M_TRIM_THRESHOLD
    private const int KeptBytes = 64 << 20;

    public static void KeepFreedMemory()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = MallOpt(TrimThreshold, KeptBytes);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library: its own heap policy stands.
        }
    }

    [LibraryImport(Glibc, EntryPoint = "mallopt")]
    private static partial int MallOpt(int parameter, int value);
}
