using Gravewall.Platform;
using Gravewall.Tests.Game;

namespace Gravewall.Tests.Screens;

/// <summary>The real game with a window's buttons pressed through the pointer, as a player does.</summary>
internal sealed class ScreenGame
{
    public readonly GameFixture Game = new();

    public HeadlessHost Host => Game.Host;

    public void Tap(Button button)
    {
        Host.Step();
        var at = ((RectTransform)button.Transform).GetScreenRect().Center;
        Host.PointerDown(at);
        Host.Step();
        Host.PointerUp(at);
        Host.Step();
    }
}
