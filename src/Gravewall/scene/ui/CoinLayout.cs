/*
 * Sets up the coin counter: a panel with an icon on the left and a right-aligned number that
 * starts at "0", handed to Canvas_Coin as Text_CoinText.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>Builds <c>Canvas_Coin</c>: the coin counter at the top of the view.</summary>
public static class CoinLayout
{
    public static void Build(Transform root)
    {
        var canvas = UiFactory.ScreenCanvas(nameof(Canvas_Coin), WindowOrder.Coin, root);
        var coin = canvas.GameObject.AddComponent<Canvas_Coin>();
        var box = UiFactory.At("Coins", canvas.Transform, new Vector2(0.5f, 1f), new Vector2(150f, 48f), new Vector2(0f, -40f));
        UiFactory.Image(box, UiPalette.Panel, UiFactory.PanelTexture);
        UiFactory.Image(UiFactory.At("Icon", box, new Vector2(0f, 0.5f), new Vector2(36f, 36f), new Vector2(26f, 0f)), Color.White, PropArt.Coin);
        // The label starts at 0.3 of 150 units, which is 45, just past the icon's right edge at 26
        // + 18 = 44.
        coin.Text_CoinText = UiFactory.Label(UiFactory.Node("Text_CoinText", box, new Vector2(0.3f, 0f), new Vector2(0.95f, 1f)), "0", UiPalette.BodySize, UiPalette.Gold, TextAlign.MiddleRight, wrap: false);
    }
}
