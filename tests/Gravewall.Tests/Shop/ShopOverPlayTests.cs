/*
 * Checks how the open shop and the ball play beneath it affect each other. One test sweeps drags
 * over the screen in each state of the shop and counts the volleys they fire; the other buys a
 * ball at three moments of a volley and checks where it comes to rest. Both work through
 * ShopGame's pointer taps and the fixture's turn helpers.
 */
using Gravewall.Platform;
using Gravewall.Tests.Game;

namespace Gravewall.Tests.Shop;

public class ShopOverPlayTests
{
    /// <summary>Drags from presses spread over the whole view, each released well above the home line.</summary>
    private static int DragEverywhere(ShopGame g)
    {
        var host = g.Game.Host;
        var screen = host.Engine.Screen;
        float homeY = g.Game.ScreenOf(BallHome.pos).Y;
        int fired = 0;
        // Five columns by six rows give 30 drags, reaching close to all four edges so that a gap
        // in the shop's cover would be found.
        foreach (float fx in new[] { 0.02f, 0.3f, 0.5f, 0.7f, 0.98f })
            foreach (float fy in new[] { 0.02f, 0.15f, 0.4f, 0.6f, 0.85f, 0.98f })
            {
                var press = new Vector2(fx * screen.Width, fy * screen.Height);
                // The release lies 120 above the press or the home line, whichever is higher. If
                // that comes within 5 of the top, it goes 150 below the press instead: on a screen
                // 1000 high, a press at 980 would end at 1100, so it ends at 830.
                var release = new Vector2(press.X + 40f, MathF.Max(press.Y, homeY) + 120f);
                if (release.Y > screen.Height - 5f)
                    release.Y = press.Y - 150f;
                host.PointerDown(press);
                host.Step();
                host.PointerMove(release);
                host.Step();
                host.PointerUp(release);
                host.Step();
                if (g.Game.Home.ballState == E_BallState.Flying)
                {
                    fired++;
                    // The turn is played out so that the next drag meets resting balls and is
                    // counted on its own.
                    g.Game.FinishTurn();
                }
            }
        return fired;
    }

    [Fact]
    public void With_the_shop_open_a_drag_anywhere_fires_nothing_also_while_its_box_steps_aside()
    {
        var g = new ShopGame();
        g.Player.coinCount = 1000;
        g.OpenShop();

        Assert.Equal(0, DragEverywhere(g));

        g.Buy(E_ItemInfo.ThunderBolt);
        // The strike hides the box while the shop itself stays open, so the drags are repeated now
        // and again when the confirm button is up.
        Assert.False(g.Shop.Obj_Box!.ActiveSelf);
        Assert.Equal(0, DragEverywhere(g));
        Assert.True(g.Game.Host.StepUntil(() => g.Shop.Button_ConfirmButton!.GameObject.ActiveInHierarchy, 60 * 30), "the strike did not end");
        Assert.Equal(0, DragEverywhere(g));

        // The same drags aim as soon as the shop is gone.
        g.Game.Host.Tap(g.Shop.Button_ConfirmButton!);
        Assert.True(g.Game.Host.StepUntil(() => g.Shop.Obj_Box.ActiveSelf, 10), "the box did not come back");
        g.Game.Host.Tap(g.Shop.Button_Close!);
        Assert.False(g.Shop.isShow);
        // The counter-check: the same drags can fire, so the zeros above are owed to the shop.
        Assert.True(DragEverywhere(g) > 0);
    }

    [Theory]
    [InlineData("while its balls are still leaving")]
    [InlineData("once its last ball has left")]
    [InlineData("once its first ball is back")]
    public void An_extra_ball_bought_during_a_volley_ends_at_home_with_the_others(string moment)
    {
        var g = new ShopGame();
        g.Player.coinCount = 100;
        var home = g.Game.Home;
        // Few balls, so the last one leaves well before the first is back.
        home.ReCreateBalls(5);
        g.Game.Aim(new Vector3(0.6f, 0f, 1f));
        // While flagball is null no ball is back yet; the default arm serves the moment when balls
        // are still leaving.
        Func<bool> reached = moment switch
        {
            "once its last ball has left" => () => home.balls.All(b => b.isShoot) && home.flagball is null,
            "once its first ball is back" => () => home.flagball is not null,
            _ => () => home.ballState == E_BallState.Flying,
        };
        Assert.True(g.Game.Host.StepUntil(reached, 600), $"the volley never got to the moment {moment}");
        if (moment == "once its last ball has left")
        {
            // Past the wait after the last shot, so the volley takes no more balls.
            g.Game.Host.StepSeconds(2 * GM.ShotInterval);
            // If the wait had lasted until the first return, this case would merely repeat the
            // third one.
            Assert.Null(home.flagball);
        }

        // The shop button is away during a volley; the shop is opened the way the button would.
        g.Shop.Show();
        g.Buy(E_ItemInfo.AddOneBall);
        g.Game.Host.Tap(g.Shop.Button_Close!);
        g.Game.FinishTurn();

        Assert.Equal(6, home.balls.Count);
        // Home has to have moved, or a ball left near the middle would pass the distance check
        // below by chance.
        Assert.True(MathF.Abs(BallHome.pos.X) > 0.1f, $"the volley left home at x = {BallHome.pos.X}");
        Assert.All(home.balls, b => Assert.True(Vector3.Distance(BallHome.pos, b.Transform.Position) < 1e-3f, $"a ball rests at {b.Transform.Position}, home is {BallHome.pos}"));
    }
}
