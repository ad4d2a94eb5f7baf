using Gravewall.Platform;

namespace Gravewall;

/// <summary>Builds <c>Canvas_GameOver</c>: the days survived, Restart and Home.</summary>
public static class GameOverLayout
{
    public static void Build(Transform root)
    {
        var (canvas, panel) = WindowFrames.Panel(nameof(Canvas_GameOver), WindowOrder.GameOver, root, new Vector2(440f, 380f));
        var window = canvas.GameObject.AddComponent<Canvas_GameOver>();
        WindowFrames.Title(panel, E_TextInfo.GameOverLogo);
        window.Text_Msg = UiFactory.Label(UiFactory.Node("Text_Msg", panel, new Vector2(0.05f, 0.45f), new Vector2(0.95f, 0.75f)), "", UiPalette.BodySize, UiPalette.Text);
        window.Button_Restart = UiFactory.Button(UiFactory.At("Button_Restart", panel, new Vector2(0.3f, 0.2f), new Vector2(170f, 64f)), E_TextInfo.ButtonRestart, UiPalette.Button);
        window.Button_Home = UiFactory.Button(UiFactory.At("Button_Home", panel, new Vector2(0.7f, 0.2f), new Vector2(170f, 64f)), E_TextInfo.ButtonHome, UiPalette.ButtonAlt);
        window.Animator_Open = WindowAnimations.AddTo(canvas.GameObject);
    }
}
