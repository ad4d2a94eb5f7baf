using Gravewall.Platform;

namespace Gravewall.Tests.Services;

/// <summary>Presses a UI button with the pointer, down and up on its middle, as a player does.</summary>
internal static class Press
{
    public static void On(HeadlessHost host, Button button)
    {
        var at = ((RectTransform)button.Transform).GetScreenRect().Center;
        host.PointerDown(at);
        host.Step();
        host.PointerUp(at);
        host.Step();
    }
}
