using Gravewall.Platform;
using Gravewall.Tests.Shop;

namespace Gravewall.Tests.Screens;

/// <summary>Screens that read well: what the HUD and the feed show is not hidden under each other or under the board.</summary>
public class HudLayoutTests
{
    private static ScreenRect RectOf(Component c) => ((RectTransform)c.Transform).GetScreenRect();

    private static float BoardTopOnScreen() => GM.inst.mainCam!.WorldToScreenPoint(new Vector3(0f, 0f, SceneLayout.BoardTop)).Y;

    [Fact]
    public void The_top_bar_reaches_down_to_the_board_and_the_full_item_list_fits_in_it()
    {
        var g = new ShopGame();
        g.OpenShop();
        g.Player.coinCount = 1000;
        g.Buy(E_ItemInfo.ProhibitOneTurnHeadway);
        g.Buy(E_ItemInfo.Damage2XUp);
        g.Game.Host.Step(5);

        var list = Canvas_InGame.inst.Text_ItemMsg!;
        Assert.Equal(3, list.Content.Split("\n\r").Length);
        var top = RectOf(list.Transform.Parent!.GetComponent<Image>()!);
        Assert.InRange(top.Y, BoardTopOnScreen() - 1f, BoardTopOnScreen() + 1f);
        Assert.True(RectOf(list).Y >= top.Y, "the item list reaches below the top bar, over the top row");
        Assert.True(list.PreferredHeight <= list.RectTransform.LocalRect.Height, "the full item list does not fit in its box");
    }

    [Fact]
    public void Messages_over_the_shop_cover_none_of_its_rows_and_none_of_each_other()
    {
        var g = new ShopGame();
        g.OpenShop();
        g.Player.coinCount = 1000;
        // Each extra ball brings two messages: the purchase and the new ball count.
        g.Buy(E_ItemInfo.AddOneBall);
        g.Buy(E_ItemInfo.AddOneBall);
        g.Buy(E_ItemInfo.Damage2XUp);
        g.Game.Host.Step(2);

        var items = Canvas_LineMsg.inst.lms;
        Assert.Equal(5, items.Count);
        var band = RectOf(Canvas_LineMsg.inst.ContentTransform!.Parent!);
        float rowsTop = g.Shop.GetComponentsInChildren<Canvas_ShopItem>().Max(s => RectOf(s).YMax);
        Assert.True(band.Y >= rowsTop, $"the feed reaches down to {band.Y}, over the shop's first row at {rowsTop}");
        var rects = items.Select(RectOf).ToList();
        for (int i = 1; i < rects.Count; i++)
            Assert.True(rects[i].YMax <= rects[i - 1].Y, $"message {i} overlaps the one before it");
        // The newest is whole in the band; the oldest have moved up out of it.
        Assert.Equal(rects[^1], band.Intersect(rects[^1]));
        Assert.True(rects[0].Y >= band.YMax);
    }
}
