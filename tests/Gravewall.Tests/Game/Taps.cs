using Gravewall.Platform;

namespace Gravewall.Tests.Game;

/// <summary>The one way tests press something on the headless host: a finger down on it for a frame, then up.</summary>
internal static class Taps
{
    public static void Tap(this HeadlessHost host, Vector2 screen)
    {
        host.PointerDown(screen);
        host.Step();
        host.PointerUp(screen);
        host.Step();
    }

    public static void Tap(this HeadlessHost host, RectTransform rect) => host.Tap(CenterOf(rect));

    public static void Tap(this HeadlessHost host, Button button) => host.Tap((RectTransform)button.Transform);

    /// <summary>The middle of the element as its canvas shows it, in screen pixels.</summary>
    public static Vector2 CenterOf(RectTransform rect) => rect.GetScreenRect().Center;
}
