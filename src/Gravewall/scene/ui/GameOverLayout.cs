using Gravewall.Platform;

namespace Gravewall;

/// <summary>Builds <c>Canvas_GameOver</c>: the days survived, Restart and Home, and the rating or leaderboard button below them.</summary>
public static class GameOverLayout
{
    public static void Build(Transform root)
    {
        var (canvas, panel) = WindowFrames.Panel(nameof(Canvas_GameOver), WindowOrder.GameOver, root, new Vector2(450f, 440f));
        var window = canvas.GameObject.AddComponent<Canvas_GameOver>();
        WindowFrames.Title(panel, E_TextInfo.GameOverLogo);
        window.Text_GameoverMsg = UiFactory.Label(UiFactory.Node("Text_GameoverMsg", panel, new Vector2(0.06f, 0.55f), new Vector2(0.94f, 0.78f)), "", UiPalette.BodySize, UiPalette.Text);
        var size = WindowFrames.ButtonSize;
        window.BTN_Restart = UiFactory.Button(UiFactory.At("BTN_Restart", panel, new Vector2(0.29f, 0.41f), size), E_TextInfo.ButtonRestart, UiPalette.Button);
        window.BTN_Home = UiFactory.Button(UiFactory.At("BTN_Home", panel, new Vector2(0.71f, 0.41f), size), E_TextInfo.ButtonHome, UiPalette.ButtonAlt);
        // The two share one place: the panel offers one of them at a time, coloured as the other panels' extra buttons.
        var below = new Vector2(0.5f, 0.17f);
        window.BTN_Assetment = UiFactory.Button(UiFactory.At("BTN_Assetment", panel, below, WindowFrames.WideButtonSize), E_TextInfo.ButtonRating, UiPalette.ButtonAlt);
        window.BTN_LeaderBoard = UiFactory.Button(UiFactory.At("BTN_LeaderBoard", panel, below, WindowFrames.WideButtonSize), E_TextInfo.ButtonLeaderBoard, UiPalette.ButtonAlt);
        window.ANI_Animator = WindowAnimations.AddTo(canvas.GameObject);
    }
}
