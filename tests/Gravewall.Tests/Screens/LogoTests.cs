/*
 * Shows the logo first with game time stopped and then running, to prove that its growth follows
 * game time, and ends by tapping the start button it offers.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Screens;

public class LogoTests
{
    [Fact]
    public void The_logo_grows_in_game_time_then_offers_touch_to_start_which_closes_it()
    {
        var g = new ScreenGame();
        var logo = Canvas_Logo.inst;
        bool Ready() => logo.IMG_Face!.GameObject.ActiveSelf && logo.BTN_TouchToStart!.GameObject.ActiveSelf;
        Time.TimeScale = 0f;
        g.Host.Step();

        logo.Show();
        g.Host.Step(30);
        // Paused: nothing has moved.
        Assert.Equal(0f, logo.IMG_Fg!.Alpha);
        Assert.Equal(0f, logo.TXT_Logo!.Transform.LocalScale.X);
        Assert.False(Ready());

        Time.TimeScale = 1f;
        // Fifteen frames are a quarter of a second, about halfway through the growth. The ranges
        // leave room for a frame or two, and the rest must finish within 20 more.
        g.Host.Step(15);
        Assert.InRange(logo.IMG_Fg.Alpha, 0.4f, 0.6f);
        Assert.InRange(logo.TXT_Logo.Transform.LocalScale.X, 0.35f, 0.65f);
        Assert.False(Ready());

        Assert.True(g.Host.StepUntil(Ready, 20), "the logo did not finish");
        Assert.Equal(1f, logo.IMG_Fg.Alpha);
        Assert.Equal(Vector3.One, logo.TXT_Logo.Transform.LocalScale);

        g.Tap(logo.BTN_TouchToStart!);
        Assert.False(logo.isShow);
        Assert.False(logo.GameObject.ActiveSelf);
    }
}
