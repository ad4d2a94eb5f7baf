/*
 * Builds the stage window from the shared frame, then has StageList make the scroll view and its
 * numbered tiles. The scroll view and the content object go to Canvas_StageSelect, not the single
 * buttons, and no listeners are attached here. The content's height follows from the stage count,
 * so it must be worked out before the tiles are placed.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>Builds <c>Canvas_StageSelect</c>: a scrolling grid of stage buttons, a progress bar and the close button.</summary>
public static class StageSelectLayout
{
    public const int StageCount = 15;
    /// <summary>
    /// Three tiles take 372 units of the 398 inside the viewport (0.9 * 460 - 16). Four would need
    /// 502 and be cut off, since sideways scrolling is off.
    /// </summary>
    private const int Columns = 3;
    private const float Tile = 112f, Gap = 18f;

    public static void Build(Transform root)
    {
        var (canvas, panel) = WindowFrames.Panel(nameof(Canvas_StageSelect), WindowOrder.Panels, root, new Vector2(460f, 820f));
        var window = canvas.GameObject.AddComponent<Canvas_StageSelect>();
        WindowFrames.Title(panel, Words.Pair("STAGE SELECT", "스테이지 선택"));
        window.TXT_sliderMsg = UiFactory.Label(UiFactory.Node("TXT_sliderMsg", panel, new Vector2(0.08f, 0.765f), new Vector2(0.92f, 0.805f)),
            Words.Pair("Stages cleared", "클리어한 스테이지"), UiPalette.SmallSize, UiPalette.TextDim);
        // The bar starts empty; the stored slider is how the window can set the progress.
        window.SLIDER_stageProgress = UiFactory.Slider(UiFactory.Node("SLIDER_stageProgress", panel, new Vector2(0.1f, 0.73f), new Vector2(0.9f, 0.75f)), 0f);
        (window.Scroll_scroll, window.OBJ_ScrollContent) = StageList(panel);
        window.BTN_Close = UiFactory.Button(UiFactory.At("BTN_Close", panel, new Vector2(0.5f, 0.07f), new Vector2(200f, 60f)), E_TextInfo.ButtonClose, UiPalette.ButtonAlt);
        window.ANI_Animator = WindowAnimations.AddTo(canvas.GameObject);
    }

    /// <summary>The scroll view; its content holds the stage buttons and nothing else with a picture, so images and buttons pair up.</summary>
    private static (ScrollRect, GameObject) StageList(RectTransform panel)
    {
        var view = UiFactory.Node("Scroll_scroll", panel, new Vector2(0.05f, 0.13f), new Vector2(0.95f, 0.71f));
        // As a raycast target, the background lets a drag that starts between tiles reach the
        // scroll view.
        UiFactory.Image(view, UiPalette.Track.WithAlpha(0.6f), UiFactory.PanelTexture, raycastTarget: true);
        var viewport = UiFactory.Node("Viewport", view, size: new Vector2(-16f, -16f));
        // Clips the tiles that are scrolled out of the viewport.
        viewport.GameObject.AddComponent<RectMask2D>();
        // Rounds up so a part-filled last row still counts: 15 stages give 17 / 3 = 5 rows, and 16
        // would give 6.
        int rows = (StageCount + Columns - 1) / Columns;
        // The height is 5 * 130 + 18 = 668 units, more than the viewport's 459.6, so the list
        // scrolls. The pivot at the top edge makes extra rows extend the content downward.
        var content = UiFactory.Node("OBJ_ScrollContent", viewport, new Vector2(0f, 1f), new Vector2(1f, 1f),
            new Vector2(0f, rows * (Tile + Gap) + Gap), pivot: new Vector2(0.5f, 1f));
        float rowWidth = Columns * Tile + (Columns - 1) * Gap;
        for (int i = 0; i < StageCount; i++)
        {
            int row = i / Columns, column = i % Columns;
            // Gives the tile's centre, measured from the content's top middle, with y negative
            // going down. For i = 4, row 1 and column 1 give x = -186 + 130 + 56 = 0 and y = -(18
            // + 130 + 56) = -204.
            var at = new Vector2(-rowWidth / 2f + column * (Tile + Gap) + Tile / 2f, -(Gap + row * (Tile + Gap) + Tile / 2f));
            // Names and labels count from 1, while i and the order of the children count from 0.
            var tile = UiFactory.Node($"Stage {i + 1}", content, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(Tile, Tile), at);
            UiFactory.Button(tile, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), UiPalette.ButtonAlt, UiPalette.TitleSize);
        }
        var scroll = view.GameObject.AddComponent<ScrollRect>();
        scroll.Viewport = viewport;
        scroll.Content = content;
        scroll.Horizontal = false;
        return (scroll, content.GameObject);
    }
}
