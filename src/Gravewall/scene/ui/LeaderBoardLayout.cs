using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// Builds <c>Canvas_LeaderBoard</c>: over the dimmed game, the waiting note on an empty panel, and the panel with the
/// background and the board of results; the back button stays on the panel in both views.
/// </summary>
public static class LeaderBoardLayout
{
    private static readonly Vector2 PanelSize = new(440f, 560f);

    public static void Build(Transform root)
    {
        var canvas = UiFactory.ScreenCanvas(nameof(Canvas_LeaderBoard), WindowOrder.Panels, root);
        var window = canvas.GameObject.AddComponent<Canvas_LeaderBoard>();
        UiFactory.Image(UiFactory.Node("Dim", canvas.Transform), Color.Black.WithAlpha(0.5f), raycastTarget: true);

        // The waiting view is an empty panel of the same size with the note, so the note and the back
        // button do not float over whatever is beneath.
        var mask = UiFactory.Node("OBJ_BgMask", canvas.Transform);
        var card = UiFactory.At("Card", mask, new Vector2(0.5f, 0.5f), PanelSize);
        UiFactory.Image(card, UiPalette.Panel, UiFactory.PanelTexture);
        UiFactory.Label(UiFactory.Node("Waiting", card, new Vector2(0.05f, 0.45f), new Vector2(0.95f, 0.6f)),
            Words.Pair("Loading the leaderboard...", "순위표를 불러오는 중..."), UiPalette.BodySize, UiPalette.Text);
        window.OBJ_BgMask = mask.GameObject;

        var panel = UiFactory.At(WindowAnimations.PanelPath, canvas.Transform, new Vector2(0.5f, 0.5f), PanelSize);
        panel.GameObject.AddComponent<CanvasGroup>();
        var background = UiFactory.Node("OBJ_Bg", panel);
        UiFactory.Image(background, UiPalette.Panel, UiFactory.PanelTexture);
        UiFactory.Label(UiFactory.Node("Title", background, new Vector2(0.05f, 0.84f), new Vector2(0.95f, 0.96f)), Words.Pair("LEADERBOARD", "순위표"), UiPalette.TitleSize, UiPalette.Gold);
        window.OBJ_Bg = background.GameObject;

        var board = UiFactory.Node("OBJ_Board", panel);
        window.TXT_Level = UiFactory.Label(UiFactory.Node("TXT_Level", board, new Vector2(0.05f, 0.72f), new Vector2(0.95f, 0.82f)), "", UiPalette.BodySize, UiPalette.Text);
        window.TXT_YourRank = UiFactory.Label(UiFactory.Node("TXT_YourRank", board, new Vector2(0.05f, 0.56f), new Vector2(0.95f, 0.7f)), "", UiPalette.TitleSize, UiPalette.Gold);
        window.TXT_TheBestScore = UiFactory.Label(UiFactory.Node("TXT_TheBestScore", board, new Vector2(0.05f, 0.24f), new Vector2(0.95f, 0.54f)),
            Words.Pair("Top scores", "최고 점수"), UiPalette.SmallSize, UiPalette.TextDim);
        window.OBJ_Board = board.GameObject;

        window.BTN_Back = UiFactory.Button(UiFactory.At("BTN_Back", panel, new Vector2(0.5f, 0.1f), new Vector2(200f, 60f)), Words.Pair("Back", "뒤로"), UiPalette.ButtonAlt);
        window.ANI_Animator = WindowAnimations.AddTo(canvas.GameObject);
    }
}
