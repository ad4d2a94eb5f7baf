using Gravewall.Platform;
using Gravewall.Tests.Game;

namespace Gravewall.Tests.Shop;

/// <summary>The real game with the shop opened from the HUD and its buttons pressed with the pointer, as a player does.</summary>
internal sealed class ShopGame
{
    public readonly GameFixture Game = new();

    public PlayerInfo Player => Game.Player;
    public Canvas_Shop Shop => Canvas_Shop.inst;

    public Canvas_ShopItem Slot(E_ItemInfo kind) =>
        Shop.GetComponentsInChildren<Canvas_ShopItem>(includeInactive: true).Single(s => s.e_ItemInfo == kind);

    public string Price(E_ItemInfo kind) => Slot(kind).Text_Price!.Content;

    public IEnumerable<string> Messages => Canvas_LineMsg.inst.lms.Select(m => m.Text_Msg!.Content);

    public string CoinCounter => Canvas_Coin.inst.Text_CoinText!.Content;

    public void OpenShop() => Game.Host.Tap(Canvas_InGame.inst.Button_Red_Shop!);

    public void Buy(E_ItemInfo kind) => Game.Host.Tap(Slot(kind).Button_Buy!);
}
