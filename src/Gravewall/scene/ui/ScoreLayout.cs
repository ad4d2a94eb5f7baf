/*
 * Builds the score canvas directly, without the shared window frame, and stores its parts on
 * Canvas_Score. The bar, the impact message, the mask and the popup are siblings created in that
 * order, so later ones draw over earlier ones. The bar and the message start active; the mask and
 * the popup start inactive.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// Builds <c>Canvas_Score</c>: a bar under the HUD's top row with the best score, the current score and
/// a pause button; the impact message over the board's upper half; the stage-start popup in the middle, over its mask.
/// </summary>
public static class ScoreLayout
{
    public static void Build(Transform root)
    {
        var canvas = UiFactory.ScreenCanvas(nameof(Canvas_Score), WindowOrder.Score, root);
        var t = canvas.Transform;
        var window = canvas.GameObject.AddComponent<Canvas_Score>();

        // Stretched along the top edge, so the size's x is a difference: 20 less than the canvas,
        // or 520 at the reference width of 540. The y offset of -120 moves it down from the edge.
        var bar = UiFactory.Node("Bar", t, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(-20f, 64f), new Vector2(0f, -120f));
        UiFactory.Image(bar, UiPalette.Panel.WithAlpha(0.92f), UiFactory.PanelTexture);
        window.TXT_BestScore = UiFactory.Label(UiFactory.Node("TXT_BestScore", bar, new Vector2(0.04f, 0f), new Vector2(0.36f, 1f)), "",
            UiPalette.BodySize, UiPalette.Gold, TextAlign.MiddleLeft, wrap: false);
        window.TXT_CurrentScore = UiFactory.Label(UiFactory.Node("TXT_CurrentScore", bar, new Vector2(0.36f, 0f), new Vector2(0.72f, 1f)), "0",
            UiPalette.TitleSize, UiPalette.Text, wrap: false);
        // The animator sits on the label itself, so only the number bumps and the bar stays still.
        window.ANI_CurrentScoreUpdate = ScoreAnimations.BumpOn(window.TXT_CurrentScore.GameObject);
        window.BTN_Pause = UiFactory.IconButton(UiFactory.At("BTN_Pause", bar, new Vector2(1f, 0.5f), new Vector2(60f, 50f), new Vector2(-40f, 0f)),
            IconArt.Pause, UiPalette.ButtonAlt, 36f);

        var impact = UiFactory.At("ImpactMsg", t, new Vector2(0.5f, 0.72f), new Vector2(500f, 110f));
        // The impact clip animates alpha on this object, which has no picture of its own; the
        // group passes the fade on to the label beneath.
        impact.GameObject.AddComponent<CanvasGroup>();
        window.TXT_ImpactMsg = UiFactory.Label(UiFactory.Node("TXT_ImpactMsg", impact), "", 56f, UiPalette.Gold, wrap: false);
        // Label adds the Outline by default. With outline: false this lookup would find none.
        window.OUTLINE_ImpactMsg = window.TXT_ImpactMsg.GetComponent<Outline>();
        window.SHADOW_ImpactMsg = window.TXT_ImpactMsg.GameObject.AddComponent<Shadow>();
        window.ANI_ImpactMsg = ScoreAnimations.ImpactOn(impact.GameObject);

        // Created before the popup so that it lies beneath it. While active, it catches touches
        // meant for the bar and its pause button.
        window.OBJ_StageStartMask = UiFactory.Node("OBJ_StageStartMask", t).GameObject;
        UiFactory.Image((RectTransform)window.OBJ_StageStartMask.Transform, Color.Black.WithAlpha(0.5f), raycastTarget: true);
        window.OBJ_StageStartMask.SetActive(false);
        var popup = UiFactory.At("StageStart", t, new Vector2(0.5f, 0.5f), new Vector2(420f, 260f));
        popup.GameObject.AddComponent<CanvasGroup>();
        // The picture comes before the text and button, so it draws behind them.
        UiFactory.Image(UiFactory.Node("Frame", popup), UiPalette.Panel, UiFactory.PanelTexture);
        window.TXT_StageStartMsg = UiFactory.Label(UiFactory.Node("TXT_StageStartMsg", popup, new Vector2(0.06f, 0.42f), new Vector2(0.94f, 0.94f)), "",
            UiPalette.TitleSize, UiPalette.Gold);
        window.BTN_StageStart = UiFactory.Button(UiFactory.At("BTN_StageStart", popup, new Vector2(0.5f, 0f), WindowFrames.ButtonSize, new Vector2(0f, WindowFrames.BottomRowY)),
            Words.Pair("Start", "시작"), UiPalette.Button);
        window.ANI_StageStart = ScoreAnimations.PopupOn(popup.GameObject);
        // Both this and the mask must be activated before the start message can show; the open
        // trigger alone does not do that.
        popup.GameObject.SetActive(false);
    }
}
