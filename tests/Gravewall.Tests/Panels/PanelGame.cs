using Gravewall.Platform;
using Gravewall.Tests.Game;

namespace Gravewall.Tests.Panels;

/// <summary>The real game with its panels pressed through the pointer, as a player does.</summary>
internal sealed class PanelGame
{
    public PanelGame(IKeyValueStore? store = null) => Game = new GameFixture(store: store);

    public GameFixture Game { get; }
    public HeadlessHost Host => Game.Host;
    public PlayerInfo Player => Game.Player;
    public SM Sound => SM.inst;

    /// <summary>A press and release on the middle of <paramref name="target"/>: a button, a switch, anything that takes the pointer.</summary>
    public void Press(Behaviour? target)
    {
        Assert.NotNull(target);
        Host.Step();
        var at = ((RectTransform)target.Transform).GetScreenRect().Center;
        Host.PointerDown(at);
        Host.Step();
        Host.PointerUp(at);
        Host.Step();
    }

    /// <summary>Long enough in real time for an animated panel's close to end.</summary>
    public void WaitForClose() => Host.StepSeconds(CanvasWindow<Canvas_Setting>.CloseDelay + 0.05f);

    public void OpenSettingsFromHud()
    {
        Press(Canvas_InGame.inst.Button_Option!);
        Assert.True(Canvas_Setting.inst.isShow, "the HUD's Menu did not open the settings");
    }
}
