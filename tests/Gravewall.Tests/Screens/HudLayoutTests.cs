/*
 * Plays shop purchases in the real game and compares the screen rectangles of the HUD, the message
 * feed, the shop rows and the board. The board and ball positions are projected through the main
 * camera, so they share pixels with the rectangles. In these rectangles Y is the lower edge and
 * YMax the upper one, so "above" means a larger number. The steps after each purchase let the
 * screens settle before they are measured.
 */
using Gravewall.Platform;
using Gravewall.Tests.Game;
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
        // The bar's lower edge must meet the top of the board within one pixel either way, leaving
        // neither a gap nor an overlap.
        Assert.InRange(top.Y, BoardTopOnScreen() - 1f, BoardTopOnScreen() + 1f);
        Assert.True(RectOf(list).Y >= top.Y, "the item list reaches below the top bar, over the top row");
        // The height the text wants is compared with its box, because the box's own rectangle
        // would not show text running over.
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
        // Two balls bring two messages each and the damage item one: 2 + 2 + 1 = 5.
        Assert.Equal(5, items.Count);
        var band = RectOf(Canvas_LineMsg.inst.ContentTransform!.Parent!);
        float rowsTop = g.Shop.GetComponentsInChildren<Canvas_ShopItem>().Max(s => RectOf(s).YMax);
        Assert.True(band.Y >= rowsTop, $"the feed reaches down to {band.Y}, over the shop's first row at {rowsTop}");
        var rects = items.Select(RectOf).ToList();
        // Messages are listed oldest first and the newest is lowest, so the top of each may at
        // most touch the bottom of the one before.
        for (int i = 1; i < rects.Count; i++)
            Assert.True(rects[i].YMax <= rects[i - 1].Y, $"message {i} overlaps the one before it");
        // The newest is whole in the band; the oldest have moved up out of it.
        Assert.Equal(rects[^1], band.Intersect(rects[^1]));
        Assert.True(rects[0].Y >= band.YMax);
    }

    /// <summary>
    /// An area of zero lets two rectangles share an edge without counting as covering each other.
    /// </summary>
    private static float Area(ScreenRect r) => r.Width * r.Height;

    [Fact]
    public void An_items_confirm_and_the_paid_buttons_cover_no_HUD_button_and_no_ball_at_home()
    {
        var g = new ShopGame();
        var hud = Canvas_InGame.inst;
        var bottomRow = new Button[] { hud.Button_Back!, hud.Button_Undo!, hud.Button_Red_Shop!, hud.Button_LeaderBoard_Google!, hud.Button_Option! }
            .Select(RectOf).ToList();
        // The home point is projected, then points one cell and one ball radius further along the
        // board. The differences give the height of a row and the radius of a ball in pixels at
        // that place on screen.
        float home = g.Game.ScreenOf(BallHome.pos).Y;
        float row = g.Game.ScreenOf(BallHome.pos + new Vector3(0f, 0f, GM.BoardCellSize)).Y - home;
        float ball = g.Game.ScreenOf(BallHome.pos + new Vector3(0f, 0f, BallTemplate.Radius)).Y - home;

        g.Player.coinCount = 1000;
        g.OpenShop();
        g.Buy(E_ItemInfo.ThunderBolt);
        // Allows 60 * 30 frames, thirty seconds of play, for the strike to end and the confirm
        // button to appear.
        Assert.True(g.Game.Host.StepUntil(() => g.Shop.Button_ConfirmButton!.GameObject.ActiveInHierarchy, 60 * 30), "the strike did not end");
        // The board's bottom row is empty while the shop is open: the confirm hides nothing there.
        var confirm = RectOf(g.Shop.Button_ConfirmButton!);
        // The confirm must lie between the top of a ball at home and the line one cell above home.
        Assert.True(confirm.Y >= home + ball && confirm.YMax <= home + row, $"the confirm spans {confirm.Y}..{confirm.YMax}, the bottom row {home}..{home + row}");
        Assert.All(bottomRow, b => Assert.Equal(0f, Area(confirm.Intersect(b))));
        g.Game.Host.Tap(g.Shop.Button_ConfirmButton!);
        Assert.True(g.Game.Host.StepUntil(() => g.Shop.Obj_Box!.ActiveSelf, 10), "the box did not come back");
        g.Game.Host.Tap(g.Shop.Button_Close!);

        // The paid buttons show only during a turn, so a shot is taken and given up to 300 frames
        // to bring them up.
        g.Game.Aim(new Vector3(0.3f, 0f, 1f));
        Assert.True(g.Game.Host.StepUntil(() => hud.Button_Magnet!.GameObject.ActiveSelf, 60 * 5), "the paid buttons did not show");
        foreach (var paid in new[] { RectOf(hud.Button_Magnet!), RectOf(hud.Button_TimeSpeedInc!) })
        {
            Assert.True(paid.YMax <= home - ball, $"a paid button reaches up to {paid.YMax}, over balls at home from {home - ball}");
            Assert.All(bottomRow, b => Assert.Equal(0f, Area(paid.Intersect(b))));
        }
    }
}
