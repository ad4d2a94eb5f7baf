/*
 * Runs the real game at two screen sizes and checks that the banner spans the full width at the
 * bottom edge and stays below five HUD buttons. Both rectangles are in screen pixels with y
 * growing upward, so a button is clear when its lower edge lies above the strip's YMax.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Ads;

public class BannerTests
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(1080, 1920)]
    public void The_banner_shows_along_the_bottom_in_play_and_covers_none_of_the_HUD_buttons(int width, int height)
    {
        var ads = new AdsGame();
        ads.Host.Engine.Screen.Resize(width, height);
        ads.Host.StepSeconds(HouseAdNetwork.LoadSeconds);
        var banner = (HouseBanner)ads.Google.bannerView!;
        Assert.True(banner.Visible);
        var strip = banner.ScreenRect;
        Assert.Equal((0f, 0f, (float)width), (strip.X, strip.Y, strip.Width));

        var hud = Canvas_InGame.inst;
        foreach (var button in new[] { hud.Button_Back, hud.Button_Red_Shop, hud.Button_Option, hud.Button_Magnet, hud.Button_TimeSpeedInc })
        {
            var area = ((RectTransform)button!.Transform).GetScreenRect();
            Assert.True(area.Y > strip.YMax, $"{button.Name} reaches down to {area.Y}, into the banner up to {strip.YMax}");
        }
    }
}
