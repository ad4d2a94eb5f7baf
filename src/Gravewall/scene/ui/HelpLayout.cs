/*
 * Lays out the how-to-play window from a fixed table of heading and body pairs. Build makes the
 * panel, its title and the corner close button, then has Entry stack one strip per table row
 * before adding the confirm button and the animator. Since positions follow from a row's index,
 * the order of the table is the order on screen.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>Builds <c>Canvas_Help</c>: how to play in six short steps, a close cross in the corner and OK below.</summary>
public static class HelpLayout
{
    /// <summary>
    /// Six entries at a pitch of 90 from 168 put the last strip at 618 to 700 on the 820-unit
    /// panel. Another entry would reach 790, into the space the bottom button needs, so the panel
    /// must grow with the table.
    /// </summary>
    private const float EntriesTop = 168f, EntryHeight = 90f, HeadingWidth = 86f;

    /// <summary>The steps of a game, each with its heading, as the player meets them.</summary>
    private static readonly (Words Heading, Words Body)[] Entries =
    [
        (Words.Pair("Aim", "조준"), Words.Pair(
            "Drag on the board: the dotted line shows the way your balls will fly.",
            "보드를 드래그하세요. 점선이 공이 날아갈 길을 보여 줘요.")),
        (Words.Pair("Fire", "발사"), Words.Pair(
            "Let go, and all your balls fly out one after another.",
            "손을 떼면 가진 공이 모두 차례로 날아가요.")),
        (Words.Pair("Bounce", "튕기기"), Words.Pair(
            "Balls bounce off the walls and the zombies. Each hit takes 1 off a zombie's number; at 0 it falls.",
            "공은 벽과 좀비에 맞고 튕겨요. 맞을 때마다 좀비의 숫자가 1 줄고, 0이 되면 쓰러져요.")),
        (Words.Pair("Days", "하루"), Words.Pair(
            "Each turn the zombies step a row closer, and a day goes by. A zombie in the bottom row ends the game.",
            "턴마다 좀비가 한 줄 다가오고 하루가 지나요. 좀비가 맨 아랫줄에 닿으면 게임 오버!")),
        (Words.Pair("Items", "아이템"), Words.Pair(
            "Buy items in the SHOP between turns: barricade, double damage, extra ball, thunderbolt, push back.",
            "턴 사이에 상점에서 바리케이드, 공격력 2배, 공 추가, 천둥 번개, 밀어내기를 사세요.")),
        (Words.Pair("Coins", "코인"), Words.Pair(
            "Fallen zombies drop coins and balls. While balls fly, Recall and Speed x2 cost 30 coins each.",
            "쓰러진 좀비가 코인과 공을 떨어뜨려요. 공이 나는 동안 회수와 속도 x2는 각각 30코인이에요.")),
    ];

    public static void Build(Transform root)
    {
        var (canvas, panel) = WindowFrames.Panel(nameof(Canvas_Help), WindowOrder.Panels, root, new Vector2(500f, 820f));
        var window = canvas.GameObject.AddComponent<Canvas_Help>();
        WindowFrames.Title(panel, Words.Pair("HOW TO PLAY", "게임 방법"));
        window.BTN_Close = WindowFrames.CornerClose(panel);
        for (int i = 0; i < Entries.Length; i++)
            Entry(panel, i, Entries[i].Heading, Entries[i].Body);
        window.BTN_Confrim = WindowFrames.BottomButton(panel, "BTN_Confrim", 0.5f, E_TextInfo.ButtonConfirm, UiPalette.Button);
        window.ANI_Animator = WindowAnimations.AddTo(canvas.GameObject);
    }

    private static void Entry(RectTransform panel, int index, Words heading, Words body)
    {
        // Taking 8 off the pitch leaves that much gap between neighbouring strips.
        var band = WindowFrames.Band(panel, "Entry_" + index, EntriesTop + index * EntryHeight, EntryHeight - 8f);
        UiFactory.Image(band, UiPalette.Track, UiFactory.PanelTexture);
        // Anchored to the left edge, the heading is centred at 12 + 43 = 55 and so covers 12 to
        // 98.
        UiFactory.Label(UiFactory.Node("Heading", band, new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(HeadingWidth, 0f), new Vector2(12f + HeadingWidth / 2f, 0f)),
            heading, UiPalette.BodySize * 0.9f, UiPalette.Gold, TextAlign.MiddleLeft, wrap: false);
        float bodyLeft = HeadingWidth + 16f;
        // The body stretches with the strip: the size delta of -116 and the shift of 44 put its
        // left edge at 102, clear of the heading, and its right edge 14 short of the strip's end.
        UiFactory.Label(UiFactory.Node("Body", band, new Vector2(0f, 0f), new Vector2(1f, 1f), new Vector2(-bodyLeft - 14f, -8f), new Vector2((bodyLeft - 14f) / 2f, 0f)),
            body, UiPalette.SmallSize, UiPalette.Text, TextAlign.MiddleLeft, outline: false);
    }
}
