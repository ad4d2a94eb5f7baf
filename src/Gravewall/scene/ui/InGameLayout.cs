using Gravewall.Platform;

namespace Gravewall;

/// <summary>Builds <c>Canvas_InGame</c>, the HUD of play: days and best days on top, the item list, and the buttons below.</summary>
public static class InGameLayout
{
    public static void Build(Transform root)
    {
        var canvas = UiFactory.ScreenCanvas(nameof(Canvas_InGame), WindowOrder.InGame, root);
        var t = canvas.Transform;
        var hud = canvas.GameObject.AddComponent<Canvas_InGame>();

        var top = UiFactory.Node("Top", t, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, 78f), new Vector2(0f, -39f));
        hud.TXT_Score = UiFactory.Label(UiFactory.Node("TXT_Score", top, new Vector2(0.03f, 0f), new Vector2(0.5f, 1f)), "", UiPalette.TitleSize, UiPalette.Text, TextAlign.MiddleLeft, wrap: false);
        hud.TXT_ScoreBest = UiFactory.Label(UiFactory.Node("TXT_ScoreBest", top, new Vector2(0.45f, 0f), new Vector2(0.97f, 1f)), "", UiPalette.BodySize, UiPalette.Gold, TextAlign.MiddleRight, wrap: false);
        hud.Text_ItemMsg = UiFactory.Label(UiFactory.Node("Text_ItemMsg", t, new Vector2(0.03f, 0.6f), new Vector2(0.6f, 0.9f), pivot: new Vector2(0f, 1f)),
            "", UiPalette.SmallSize, UiPalette.Text, TextAlign.UpperLeft);
        hud.Text_ItemCount = UiFactory.Label(UiFactory.At("Text_ItemCount", t, new Vector2(0.5f, 0.9f), new Vector2(10f, 10f)), "", UiPalette.SmallSize, UiPalette.Text);

        // Both rows sit above the ad banner's strip along the bottom edge.
        var bottom = new Vector2(0f, GoogleAdsManager.BannerHeight + 32f);
        hud.Button_Back = UiFactory.Button(UiFactory.At("Button_Back", t, new Vector2(0.12f, 0f), new Vector2(110f, 56f), bottom), Words.Pair("Back", "뒤로"), UiPalette.ButtonAlt);
        hud.Button_Red_Shop = UiFactory.Button(UiFactory.At("Button_Red_Shop", t, new Vector2(0.5f, 0f), new Vector2(170f, 60f), bottom), Words.Pair("SHOP", "상점"), UiPalette.ButtonDanger);
        hud.Button_Option = UiFactory.Button(UiFactory.At("Button_Option", t, new Vector2(0.88f, 0f), new Vector2(110f, 56f), bottom), Words.Pair("Menu", "메뉴"), UiPalette.ButtonAlt);

        var utilRow = new Vector2(0f, GoogleAdsManager.BannerHeight + 90f);
        hud.Button_Magnet = UiFactory.Button(UiFactory.At("Button_Magnet", t, new Vector2(0.17f, 0f), new Vector2(160f, 46f), utilRow), Words.Pair("Recall  30", "회수  30"), UiPalette.Button, UiPalette.SmallSize);
        hud.Button_TimeSpeedInc = UiFactory.Button(UiFactory.At("Button_TimeSpeedInc", t, new Vector2(0.83f, 0f), new Vector2(160f, 46f), utilRow), Words.Pair("Speed x2  30", "속도 x2  30"), UiPalette.Button, UiPalette.SmallSize);
    }
}
