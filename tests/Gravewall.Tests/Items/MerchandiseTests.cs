/*
 * Checks the rules for price, ownership limit, turns and consumption on a sheet of known values.
 * Building a ShopSheet parses its rows into the records that ItemMerchandise works from, so it
 * comes before the merchandise in each test, even where the sheet itself is discarded.
 * ShopSheet.Buy goes through the player and counts the purchase, which raises the next price.
 * Other tests call the player or the merchandise directly to look at one step alone.
 */
namespace Gravewall.Tests.Items;

public class MerchandiseTests
{
    /// <summary>
    /// The price rises by 5 with each counted purchase, and the limit of 3 leaves room for several.
    /// </summary>
    private static readonly ShopSheet.Row Balls = new(E_ItemInfo.AddOneBall, Price: 10, Increase: 5, MaxOwned: 3);
    /// <summary>
    /// With a limit of 1, a second purchase is refused however many coins there are.
    /// </summary>
    private static readonly ShopSheet.Row Bolts = new(E_ItemInfo.ThunderBolt, Price: 25, Increase: 25, MaxOwned: 1);
    // An ownership limit above 1, so only the running turns can refuse a second purchase.
    private static readonly ShopSheet.Row Power = new(E_ItemInfo.Damage2XUp, Price: 10, Increase: 0, MaxOwned: 2, TurnBased: true, Turns: 3);
    /// <summary>
    /// Not consumable, so using it must leave the count alone.
    /// </summary>
    private static readonly ShopSheet.Row Keepsake = new(E_ItemInfo.Push1Line, Price: 10, Increase: 0, MaxOwned: 3, Consumable: false);

    [Fact]
    public void Each_purchase_through_one_object_costs_the_increase_more_than_the_one_before()
    {
        var shop = new ShopSheet(Balls);
        shop.Player.coinCount = 100;
        var im = new ItemMerchandise(E_ItemInfo.AddOneBall);

        var paid = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            // The price is measured from the wallet, not read from the object, so the test sees
            // what was really taken.
            int before = shop.Player.coinCount;
            Assert.True(shop.Buy(im));
            paid.Add(before - shop.Player.coinCount);
        }

        Assert.Equal([10, 15, 20], paid);
        // Three counted purchases give 10 + 3 × 5 = 25 for the next one.
        Assert.Equal(25, im.PriceCurrent);
        Assert.Equal(3, im.possessCount);
        // Repeated purchases raise the count on one list entry and do not add new entries.
        Assert.Same(im, Assert.Single(shop.Player.myMercahndises));
    }

    [Theory]
    [InlineData(25, true, 0)]
    [InlineData(24, false, 24)]
    [InlineData(0, false, 0)]
    public void A_purchase_takes_exactly_the_price_and_one_coin_short_changes_nothing(int coins, bool bought, int coinsLeft)
    {
        var shop = new ShopSheet(Bolts);
        shop.Player.coinCount = coins;
        var im = new ItemMerchandise(E_ItemInfo.ThunderBolt);

        Assert.Equal(bought, shop.Player.BuyMerchandise(im));

        Assert.Equal(coinsLeft, shop.Player.coinCount);
        Assert.Equal(bought ? 1 : 0, im.possessCount);
        Assert.Equal(bought, shop.Player.myMercahndises.Contains(im));
    }

    /// <summary>
    /// A lot is charged at one price per unit, with no increase inside it: two cost 20, not 25.
    /// Owned and wanted units are added up for the limit, so 2 + 2 is refused at a limit of 3.
    /// </summary>
    [Theory]
    [InlineData(20, 2, 0, true)]   // two units at 10 each, all the coins
    [InlineData(19, 2, 0, false)]
    [InlineData(100, 0, 0, false)] // nothing asked for
    [InlineData(100, 1, 2, true)]  // up to the limit of 3
    [InlineData(100, 1, 3, false)]
    [InlineData(100, 2, 2, false)]
    public void BuyIsCan_weighs_the_whole_lot_against_the_coins_and_the_ownership_limit(int coins, int count, int owned, bool expected)
    {
        _ = new ShopSheet(Balls);
        var im = new ItemMerchandise(E_ItemInfo.AddOneBall) { possessCount = owned };

        Assert.Equal(expected, im.BuyIsCan(coins, count));
        // Buy changes the wallet through ref, so a copy keeps the starting amount for the
        // comparison. A refusal must leave both wallet and count as they were.
        int wallet = coins;
        Assert.Equal(expected, im.Buy(ref wallet, count));
        Assert.Equal(expected ? coins - count * 10 : coins, wallet);
        Assert.Equal(expected ? owned + count : owned, im.possessCount);
    }

    [Fact]
    public void An_item_at_its_ownership_limit_cannot_be_bought_again()
    {
        var shop = new ShopSheet(Bolts);
        shop.Player.coinCount = 500;
        var im = new ItemMerchandise(E_ItemInfo.ThunderBolt);
        Assert.True(shop.Buy(im));
        // 475 coins remain and the next price is 50, so only the limit can refuse the second
        // purchase.
        int coins = shop.Player.coinCount;

        Assert.False(shop.Buy(im));

        Assert.Equal(coins, shop.Player.coinCount);
        Assert.Equal(1, im.possessCount);
        Assert.Single(shop.Player.myMercahndises);
    }

    [Fact]
    public void A_running_turn_item_is_refused_until_its_turns_are_used_up_and_a_new_purchase_refills_them()
    {
        var shop = new ShopSheet(Power);
        shop.Player.coinCount = 100;
        var im = new ItemMerchandise(E_ItemInfo.Damage2XUp);
        Assert.True(shop.Buy(im));

        // The count goes from 3 to 2 to 1. One unit of two is owned and coins are left, so the
        // refusals come from the running turns.
        for (int turn = 1; turn <= 2; turn++)
        {
            Assert.False(im.ConsumeTurn(1));
            Assert.False(shop.Buy(im));
        }
        Assert.Equal(90, shop.Player.coinCount);

        // No turns left but still owned: a second unit may be bought, and brings the turns back.
        Assert.True(im.ConsumeTurn(1));
        Assert.True(shop.Buy(im));
        // The turns are set back to 3, not added to.
        Assert.Equal((2, 3), (im.possessCount, im.remainTurnCount));

        // Used up and consumed, it leaves the list; buying again puts the same object back.
        im.ConsumeTurn(3);
        // Both units must go: with even one left the item would stay on the list.
        shop.Player.ConsumeMerchandise(im, 2);
        Assert.Empty(shop.Player.myMercahndises);
        Assert.True(shop.Buy(im));
        Assert.Same(im, Assert.Single(shop.Player.myMercahndises));
        Assert.Equal((1, 3), (im.possessCount, im.remainTurnCount));
    }

    /// <summary>
    /// The return value and IsHasNoTurn must agree in each case. Using 5 of 2 turns stops at 0 and
    /// reports true, while an item without turns ignores the amount used.
    /// </summary>
    [Theory]
    [InlineData(true, 1, 1, 0, true)]
    [InlineData(true, 0, 1, 0, true)]
    [InlineData(true, 3, 1, 2, false)]
    [InlineData(true, 2, 5, 0, true)]  // never below zero
    [InlineData(false, 2, 1, 2, false)] // an item without turns keeps its count and tells whether it is at zero
    [InlineData(false, 0, 1, 0, true)]
    public void ConsumeTurn_counts_down_to_zero_and_reports_when_no_turn_is_left(bool turnBased, int turnsLeft, int used, int left, bool noneLeft)
    {
        _ = new ShopSheet(turnBased ? Power : Balls);
        var im = new ItemMerchandise(turnBased ? E_ItemInfo.Damage2XUp : E_ItemInfo.AddOneBall) { remainTurnCount = turnsLeft };

        Assert.Equal(noneLeft, im.ConsumeTurn(used));

        Assert.Equal(left, im.remainTurnCount);
        Assert.Equal(noneLeft, im.IsHasNoTurn());
    }

    /// <summary>
    /// Consumption is all or nothing: asking for 3 of 2 leaves 2. The list entry goes only when the
    /// count reaches 0.
    /// </summary>
    [Theory]
    [InlineData(E_ItemInfo.AddOneBall, 2, 3, 2, true)]  // more than owned: nothing happens
    [InlineData(E_ItemInfo.AddOneBall, 2, 1, 1, true)]
    [InlineData(E_ItemInfo.AddOneBall, 2, 2, 0, false)] // the last unit takes it off the list
    [InlineData(E_ItemInfo.Push1Line, 1, 1, 1, true)]   // not consumable
    public void ConsumeMerchandise_uses_units_only_when_there_are_enough(E_ItemInfo kind, int owned, int used, int left, bool listed)
    {
        var shop = new ShopSheet(Balls, Keepsake);
        shop.Player.coinCount = 100;
        var im = new ItemMerchandise(kind);
        // Buying for real puts the item on the list, which setting possessCount alone would not
        // do.
        for (int i = 0; i < owned; i++)
            Assert.True(shop.Buy(im));

        shop.Player.ConsumeMerchandise(im, used);

        Assert.Equal(left, im.possessCount);
        Assert.Equal(listed, shop.Player.myMercahndises.Contains(im));
    }

    /// <summary>
    /// Both overloads act only on what is in the player's list. The bolts object has a count of 1
    /// but no entry, so neither the call by kind nor the call by object may lower it.
    /// </summary>
    [Fact]
    public void ConsumeMerchandise_by_kind_acts_on_the_owned_entry_and_ignores_kinds_not_owned()
    {
        var shop = new ShopSheet(Balls, Bolts);
        shop.Player.coinCount = 100;
        var balls = new ItemMerchandise(E_ItemInfo.AddOneBall);
        var bolts = new ItemMerchandise(E_ItemInfo.ThunderBolt) { possessCount = 1 }; // counted but never bought
        Assert.True(shop.Buy(balls));
        Assert.True(shop.Buy(balls));

        shop.Player.ConsumeMerchandise(E_ItemInfo.ThunderBolt, 1);
        shop.Player.ConsumeMerchandise(bolts, 1);
        shop.Player.ConsumeMerchandise(E_ItemInfo.AddOneBall, 1);

        Assert.Equal(1, bolts.possessCount);
        Assert.Equal(1, balls.possessCount);
        Assert.Same(balls, Assert.Single(shop.Player.myMercahndises));
    }

    /// <summary>
    /// The name comes from ShopSheet.NameOf by way of the parsed sheet; at 0 turns the brackets are
    /// left out altogether.
    /// </summary>
    [Theory]
    [InlineData(E_ItemInfo.Damage2XUp, 3, "Name of Damage2XUp(3)")]
    [InlineData(E_ItemInfo.Damage2XUp, 0, "Name of Damage2XUp")]
    [InlineData(E_ItemInfo.AddOneBall, 0, "Name of AddOneBall")]
    public void The_buff_message_is_the_name_with_the_turns_left_in_brackets_while_there_are_some(E_ItemInfo kind, int turnsLeft, string expected)
    {
        _ = new ShopSheet(Balls, Power);
        var im = new ItemMerchandise(kind) { remainTurnCount = turnsLeft };

        Assert.Equal(expected, im.GetItemBuffMessge());
    }
}
