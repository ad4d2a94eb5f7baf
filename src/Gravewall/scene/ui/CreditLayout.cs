using Gravewall.Platform;

namespace Gravewall;

/// <summary>Builds <c>Canvas_Credit</c>: who made the game, the music author's page and Close; it has no moves.</summary>
public static class CreditLayout
{
    public static void Build(Transform root)
    {
        // The settings panel's size, so the credits cover it whole while it waits beneath.
        var (canvas, panel) = WindowFrames.Panel(nameof(Canvas_Credit), WindowOrder.Credit, root, SettingLayout.PanelSize);
        var window = canvas.GameObject.AddComponent<Canvas_Credit>();
        WindowFrames.Title(panel, Words.Pair("CREDITS", "만든 사람들"));
        UiFactory.Label(WindowFrames.Band(panel, "Text_Credit", 130f, 220f), Words.Pair(
                "Gravewall\n\rA game by Kestrune\n\rPictures and sounds made in code\n\rThank you for playing!",
                "그레이브월\n\r만든 곳: Kestrune\n\r그림과 소리는 코드로 만들었어요\n\r플레이해 주셔서 고마워요!"),
            UiPalette.BodySize, UiPalette.Text);
        window.BTN_BgmSongWritter = WindowFrames.WideButton(panel, "BTN_BgmSongWritter", 402f, Words.Pair("Music Author's Videos", "작곡가 영상"), UiPalette.ButtonAlt);
        window.BTN_Close = WindowFrames.BottomButton(panel, "BTN_Close", 0.5f, E_TextInfo.ButtonClose, UiPalette.Button);
    }
}
