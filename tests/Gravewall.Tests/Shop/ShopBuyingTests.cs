/*
 * Checks what a purchase does to the coins, the owned items, the messages, the prices shown and
 * the buy button. Each test builds its own ShopGame, sets the coin count directly and buys by
 * tapping the slot's button, so a disabled button is tested as the player meets it.
 */
using Gravewall.Tests.Game;

namespace Gravewall.Tests.Shop;

public class ShopBuyingTests
{
    [Fact]
    public void Buying_with_enough_coins_takes_the_price_owns_the_item_reports_it_and_applies_it()
    {
        var g = new ShopGame();
        g.OpenShop();
        g.Player.coinCount = 100;

        g.Buy(E_ItemInfo.Damage2XUp);

        // The price is 25: 100 - 25 = 75.
        Assert.Equal(75, g.Player.coinCount);
        Assert.Equal("75", g.CoinCounter);
        Assert.Same(g.Slot(E_ItemInfo.Damage2XUp).merchandise, Assert.Single(g.Player.myMercahndises));
        Assert.Contains($"Double Damage\n\r{GameText.Get(E_TextInfo.ItemBuySuccess)}", g.Messages);
        // The effect may come some frames after the tap, so up to 10 are allowed.
        Assert.True(g.Game.Host.StepUntil(() => g.Player.itemAtk == 1f, 10), "the bought item was not applied");
    }

    [Fact]
    public void Buying_without_enough_coins_reports_the_failure_and_changes_nothing()
    {
        var g = new ShopGame();
        g.OpenShop();
        // One coin short of the price of 25, the closest failing amount.
        g.Player.coinCount = 24;

        g.Buy(E_ItemInfo.ThunderBolt);

        Assert.Equal(24, g.Player.coinCount);
        Assert.Empty(g.Player.myMercahndises);
        Assert.Equal("25", g.Price(E_ItemInfo.ThunderBolt));
        Assert.Equal(GameText.Get(E_TextInfo.ItemBuyFail), Assert.Single(g.Messages));
        // A failed purchase leaves the box up, whereas a successful ThunderBolt hides it for the
        // strike.
        Assert.True(g.Shop.Obj_Box!.ActiveSelf);
    }

    [Fact]
    public void Each_purchase_raises_the_price_shown_and_a_new_game_keeps_it()
    {
        var g = new ShopGame();
        g.OpenShop();
        g.Player.coinCount = 100;
        Assert.Equal("10", g.Price(E_ItemInfo.AddOneBall));

        g.Buy(E_ItemInfo.AddOneBall);
        Assert.Equal("15", g.Price(E_ItemInfo.AddOneBall));
        g.Buy(E_ItemInfo.AddOneBall);
        Assert.Equal("20", g.Price(E_ItemInfo.AddOneBall));
        // The first ball cost 10 and the second 15, so each purchase was charged the price shown
        // before it: 100 - 10 - 15 = 75.
        Assert.Equal(75, g.Player.coinCount);

        g.Game.Gm.StartInGameMode(0f, true);
        // The shop is opened from the HUD, so wait until the new game lets the player aim.
        Assert.True(g.Game.Host.StepUntil(() => g.Game.Gm.CanPlayerAim, 600));
        g.OpenShop();
        Assert.Equal("20", g.Price(E_ItemInfo.AddOneBall));
    }

    [Fact]
    public void A_turn_item_in_effect_cannot_be_bought_again_even_after_reopening_the_shop()
    {
        var g = new ShopGame();
        g.OpenShop();
        g.Player.coinCount = 100;

        g.Buy(E_ItemInfo.Damage2XUp);
        Assert.False(g.Slot(E_ItemInfo.Damage2XUp).Button_Buy!.Interactable);
        g.Game.Host.Tap(g.Shop.Button_Close!);
        g.Game.Host.Step();
        g.OpenShop();
        // This tap lands on a disabled button; the coins staying at 75 proves that it bought
        // nothing.
        g.Buy(E_ItemInfo.Damage2XUp);

        Assert.False(g.Slot(E_ItemInfo.Damage2XUp).Button_Buy!.Interactable);
        Assert.Equal(75, g.Player.coinCount);
        // The block belongs to the item in effect, not to the whole shop.
        Assert.True(g.Slot(E_ItemInfo.ProhibitOneTurnHeadway).Button_Buy!.Interactable);
    }
}
