/*
 * Covers the shop window apart from buying: opening and closing it, and the life of its confirm
 * button. ShowConfirmButton returns a wait object that is done once the button is pressed, and the
 * tests step frames around that press to see when the wait ends and when the button goes.
 */
using Gravewall.Tests.Game;

namespace Gravewall.Tests.Shop;

public class ShopWindowTests
{
    [Fact]
    public void The_hud_shop_button_opens_the_shop_with_its_box_and_the_close_button_closes_it()
    {
        var g = new ShopGame();
        Assert.False(g.Shop.isShow);

        g.OpenShop();
        Assert.True(g.Shop.isShow);
        Assert.True(g.Shop.Obj_Box!.ActiveInHierarchy);
        Assert.False(g.Shop.Button_ConfirmButton!.GameObject.ActiveInHierarchy);
        // Without includeInactive only active slots are counted, so all five must really be on
        // view.
        Assert.Equal(5, g.Shop.GetComponentsInChildren<Canvas_ShopItem>().Count);

        g.Game.Host.Tap(g.Shop.Button_Close!);
        Assert.False(g.Shop.isShow);
        Assert.False(g.Shop.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_confirm_press_before_the_confirm_button_is_asked_for_does_not_count()
    {
        var g = new ShopGame();
        g.OpenShop();
        // Invoked directly because the button is hidden and a tap could not reach it.
        g.Shop.Button_ConfirmButton!.OnClick.Invoke();

        var waiting = g.Shop.ShowConfirmButton();
        // A few frames give a remembered early press the chance to end the wait wrongly.
        g.Game.Host.Step(3);
        Assert.False(waiting.IsDone);

        g.Game.Host.Tap(g.Shop.Button_ConfirmButton);
        Assert.True(waiting.IsDone);
    }

    public static TheoryData<string> Closers => ["ShowView", "HideView", "Show"];

    [Theory]
    [MemberData(nameof(Closers))]
    public void The_confirm_button_stays_up_after_its_press_until_the_shop_changes_its_view(string closer)
    {
        var g = new ShopGame();
        g.OpenShop();
        var waiting = g.Shop.ShowConfirmButton();

        g.Game.Host.Tap(g.Shop.Button_ConfirmButton!);
        // Ten more frames would reveal a button that hides itself with a delay.
        g.Game.Host.Step(10);
        Assert.True(waiting.IsDone);
        Assert.True(g.Shop.Button_ConfirmButton!.GameObject.ActiveInHierarchy, "the button went away with its press");

        // A name other than the first two falls through to Show, so a new closer needs its own arm
        // here.
        Action close = closer switch
        {
            "ShowView" => g.Shop.ShowView,
            "HideView" => g.Shop.HideView,
            _ => g.Shop.Show,
        };
        close();
        Assert.False(g.Shop.Button_ConfirmButton.GameObject.ActiveInHierarchy);
    }
}
