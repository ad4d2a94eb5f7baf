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

    /// <summary>The same tap in a window test's frame script: the finger goes down at frame <paramref name="at"/> and up on the next.</summary>
    public static void TapAt(this GameHost host, int frame, int at, Button button)
    {
        var p = CenterOf((RectTransform)button.Transform);
        if (frame == at)
            host.Engine.Input.Enqueue(new PointerEvent(PointerPhase.Down, p));
        else if (frame == at + 1)
            host.Engine.Input.Enqueue(new PointerEvent(PointerPhase.Up, p));
    }

    /// <summary>The middle of the element as its canvas shows it, in screen pixels.</summary>
    public static Vector2 CenterOf(RectTransform rect) => rect.GetScreenRect().Center;
}
