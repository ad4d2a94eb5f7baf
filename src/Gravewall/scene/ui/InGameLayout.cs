using Gravewall.Platform;

namespace Gravewall;

/// <summary>Builds <c>Canvas_InGame</c>, the HUD of play: days and best days on top, the item list, and the buttons below.</summary>
public static class InGameLayout
{
    /// <summary>The bar over the board's top edge, in canvas units.</summary>
    public const float TopBarHeight = 78f;

    /// <summary>How far the board's bottom edge, the home line, stands above the window's bottom edge, in canvas units.</summary>
    public static readonly float BoardBottom =
        UiFactory.ReferenceResolution.Y / 2f - (SceneLayout.MainCameraPosition.Z - SceneLayout.BoardBottom) * UiFactory.ReferenceResolution.X / GM.ScreenWorldWidth;

    /// <summary>The height of one row of the board, in canvas units.</summary>
    public static readonly float BoardRowHeight = GM.BoardCellSize * UiFactory.ReferenceResolution.X / GM.ScreenWorldWidth;

    public static void Build(Transform root)
    {
        var canvas = UiFactory.ScreenCanvas(nameof(Canvas_InGame), WindowOrder.InGame, root);
        var t = canvas.Transform;
        var hud = canvas.GameObject.AddComponent<Canvas_InGame>();

        // The bar is opaque, so nothing of the board, such as a long sight line, runs over it.
        var top = UiFactory.Node("Top", t, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, TopBarHeight), new Vector2(0f, -TopBarHeight / 2f));
        UiFactory.Image(top, CamerasBuilder.Backdrop);
        hud.TXT_Score = UiFactory.Label(UiFactory.Node("TXT_Score", top, new Vector2(0.03f, 0.4f), new Vector2(0.36f, 1f)), "", UiPalette.TitleSize * 0.85f, UiPalette.Text, TextAlign.MiddleLeft, wrap: false);
        hud.TXT_ScoreBest = UiFactory.Label(UiFactory.Node("TXT_ScoreBest", top, new Vector2(0.03f, 0.04f), new Vector2(0.36f, 0.4f)), "", UiPalette.SmallSize * 0.9f, UiPalette.Gold, TextAlign.MiddleLeft, wrap: false);
        // The owned items sit in the bar beside the coins, clear of the zombies that arrive in the top row.
        hud.Text_ItemMsg = UiFactory.Label(UiFactory.Node("Text_ItemMsg", top, new Vector2(0.66f, 0.04f), new Vector2(0.98f, 0.96f)),
            "", UiPalette.SmallSize * 0.85f, UiPalette.Text, TextAlign.UpperRight, wrap: false);
        hud.Text_ItemCount = UiFactory.Label(UiFactory.At("Text_ItemCount", t, new Vector2(0.5f, 0.9f), new Vector2(10f, 10f)), "", UiPalette.SmallSize, UiPalette.Text);

        // Back, undo, shop, leaderboard and menu across the bottom, 10 units apart on the 540-unit width,
        // above the ad banner's strip along the bottom edge.
        var bottom = new Vector2(0f, GoogleAdsManager.BannerHeight + 32f);
        hud.Button_Back = UiFactory.Button(UiFactory.At("Button_Back", t, new Vector2(60f / 540f, 0f), new Vector2(100f, 56f), bottom), Words.Pair("Back", "뒤로"), UiPalette.ButtonAlt);
        hud.Button_Undo = UiFactory.IconButton(UiFactory.At("Button_Undo", t, new Vector2(150f / 540f, 0f), new Vector2(60f, 56f), bottom), IconArt.Undo, UiPalette.ButtonAlt);
        hud.Button_Red_Shop = UiFactory.Button(UiFactory.At("Button_Red_Shop", t, new Vector2(0.5f, 0f), new Vector2(160f, 60f), bottom), Words.Pair("SHOP", "상점"), UiPalette.ButtonDanger);
        hud.Button_LeaderBoard_Google = UiFactory.IconButton(UiFactory.At("Button_LeaderBoard_Google", t, new Vector2(390f / 540f, 0f), new Vector2(60f, 56f), bottom), IconArt.Leaderboard, UiPalette.ButtonAlt);
        hud.Button_Option = UiFactory.Button(UiFactory.At("Button_Option", t, new Vector2(480f / 540f, 0f), new Vector2(100f, 56f), bottom), Words.Pair("Menu", "메뉴"), UiPalette.ButtonAlt);

        // Between the bottom row and the home line, low enough that balls gathering at home stay in sight above them.
        var utilSize = new Vector2(160f, 40f);
        var utilRow = new Vector2(0f, GoogleAdsManager.BannerHeight + 84f);
        hud.Button_Magnet = UiFactory.Button(UiFactory.At("Button_Magnet", t, new Vector2(0.17f, 0f), utilSize, utilRow), Words.Pair("Recall  30", "회수  30"), UiPalette.Button, UiPalette.SmallSize);
        hud.Button_TimeSpeedInc = UiFactory.Button(UiFactory.At("Button_TimeSpeedInc", t, new Vector2(0.83f, 0f), utilSize, utilRow), Words.Pair("Speed x2  30", "속도 x2  30"), UiPalette.Button, UiPalette.SmallSize);
    }
}
