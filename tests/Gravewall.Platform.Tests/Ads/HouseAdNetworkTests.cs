/*
 * Checks the house-ad network through a headless engine: loading, failing, full-screen blocking,
 * rewards and the banner. Each test builds its own Rig, steps the engine's clock by hand, taps at
 * screen points and compares what was heard or clicked with an exact list. Because the lists are
 * compared whole and in order, an extra, missing or early event fails the test as surely as a
 * wrong one.
 */
using Gravewall.Platform.Tests.UI;

namespace Gravewall.Platform.Tests.Ads;

public sealed class HouseAdNetworkTests
{
    private static readonly AdRequest Plain = new AdRequest.Builder().Build();

    /// <summary>A headless engine with an event system, its house-ad network, and what the ads' events said.</summary>
    private sealed class Rig
    {
        /// <summary>
        /// Passing false for initialise leaves the network without its Initialize call, which one
        /// of the failure cases needs.
        /// </summary>
        public Rig(bool offline = false, bool initialise = true, int width = 540, int height = 960)
        {
            Ui = new UiScene(width, height);
            Ui.Host.Device.IsInternetReachable = !offline;
            Ads = (HouseAdNetwork)Ui.Host.Engine.Ads;
            if (initialise)
                Ads.Initialize("app");
        }

        public UiScene Ui { get; }
        public HouseAdNetwork Ads { get; }
        public List<string> Heard { get; } = new();

        public IInterstitialAd Interstitial()
        {
            var ad = Ads.CreateInterstitial("unit");
            ad.Closed += () => Heard.Add("closed");
            ad.FailedToLoad += why => Heard.Add("failed: " + why);
            return ad;
        }

        public IRewardedVideoAd Rewarded()
        {
            var ad = Ads.RewardedVideo;
            // Only the fact of a reward is noted; its contents are not checked.
            ad.Rewarded += reward => Heard.Add("rewarded");
            ad.Closed += () => Heard.Add("closed");
            ad.FailedToLoad += why => Heard.Add("failed: " + why);
            return ad;
        }

        /// <summary>
        /// The extra 0.05 s carries the clock past the end of the load instead of stopping right on
        /// it.
        /// </summary>
        public void WaitForLoad() => Ui.Host.StepSeconds(HouseAdNetwork.LoadSeconds + 0.05f);

        public void TapClose()
        {
            // Needs an ad on screen that has a close button; with either missing, this line throws
            // and the test fails.
            var close = Ads.Showing!.CloseButtonRect!.Value.Center;
            Ui.Tap(close.X, close.Y);
        }
    }

    [Fact]
    public void A_load_takes_a_second_of_real_time_and_its_ad_serves_one_showing()
    {
        var rig = new Rig();
        var ad = rig.Interstitial();
        ad.Load(Plain);
        rig.Ui.Host.StepSeconds(HouseAdNetwork.LoadSeconds * 0.9f);
        Assert.False(ad.IsLoaded());
        Time.TimeScale = 0f; // loading runs on real time, whatever the game's clock does
        // Together the two steps cover 1.1 load times. The second runs with the time scale at
        // zero, so a load counting game time would still be unfinished here.
        rig.Ui.Host.StepSeconds(HouseAdNetwork.LoadSeconds * 0.2f);
        Assert.True(ad.IsLoaded());

        ad.Show();
        // The load is spent as soon as the ad shows, not when it closes.
        Assert.False(ad.IsLoaded());
        Assert.Same(ad, rig.Ads.Showing);
        rig.TapClose();
        Assert.Null(rig.Ads.Showing);
        Assert.Equal(["closed"], rig.Heard);

        ad.Show(); // used up: nothing shows and nothing is heard
        rig.Ui.Host.Step();
        Assert.Null(rig.Ads.Showing);
        Assert.Equal(["closed"], rig.Heard);
    }

    /// <summary>
    /// Columns are offline, loadsFail, initialise and the expected reason. Each row sets just one
    /// cause of failure, so the reason heard can only come from that cause.
    /// </summary>
    public static TheoryData<bool, bool, bool, string> Failures => new()
    {
        { true, false, true, "no internet connection" },
        { false, true, true, "house ads are set to fail every load" },
        { false, false, false, "the ad network was not initialised" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_load_fails_offline_when_set_to_and_before_initialising_and_says_so_on_a_later_frame(
        bool offline, bool loadsFail, bool initialise, string why)
    {
        var rig = new Rig(offline, initialise);
        rig.Ads.LoadsFail = loadsFail;
        var ad = rig.Rewarded();

        ad.Load(Plain, "unit");
        Assert.Empty(rig.Heard); // never from inside the call
        // At nine tenths of the load time there is still silence, so a failure is reported no
        // sooner than a success would be.
        rig.Ui.Host.StepSeconds(HouseAdNetwork.LoadSeconds * 0.9f);
        Assert.Empty(rig.Heard);
        rig.WaitForLoad();

        Assert.Equal(["failed: " + why], rig.Heard);
        Assert.False(ad.IsLoaded());
        // A failed load leaves nothing to show, so this call must put no ad on screen.
        ad.Show();
        Assert.Null(rig.Ads.Showing);
    }

    [Fact]
    public void A_full_screen_ad_takes_every_press_but_its_close_button()
    {
        var rig = new Rig();
        // The button fills the 540 by 960 screen on a canvas with a high sorting order, so a press
        // that gets past the ad would be recorded as "game".
        rig.Ui.Button("game", UiScene.Canvas(sortingOrder: 1000), 0, 0, 540, 960);
        var ad = rig.Interstitial();
        ad.Load(Plain);
        rig.WaitForLoad();
        ad.Show();

        // The middle and two opposite corners stand for the whole surface.
        foreach (var (x, y) in new[] { (270f, 480f), (10f, 10f), (530f, 950f) })
            rig.Ui.Tap(x, y);
        Assert.Empty(rig.Ui.Clicks);
        Assert.Empty(rig.Heard);

        rig.TapClose();
        // The same middle point reaches the button once the ad is gone, which shows that the ad
        // was what held the earlier presses back.
        rig.Ui.Tap(270, 480);
        Assert.Equal(["closed"], rig.Heard);
        Assert.Equal(["game"], rig.Ui.Clicks);
    }

    [Fact]
    public void A_rewarded_video_pays_only_when_watched_to_the_end()
    {
        var rig = new Rig();
        var ad = rig.Rewarded();
        ad.Load(Plain, "unit");
        rig.WaitForLoad();
        ad.Show();
        // Stops 0.1 s short of the full watch, so closing now must bring no reward.
        rig.Ui.Host.StepSeconds(HouseRewardedVideo.WatchSeconds - 0.1f);
        rig.TapClose();
        Assert.Equal(["closed"], rig.Heard);

        rig.Heard.Clear();
        // The first showing used up its load, so the same ad object is loaded again before the
        // second.
        ad.Load(Plain, "unit");
        rig.WaitForLoad();
        ad.Show();
        rig.Ui.Host.StepSeconds(HouseRewardedVideo.WatchSeconds + 0.05f);
        Assert.Equal(["rewarded"], rig.Heard);
        // Three more seconds bring neither a second reward nor a close: the video stays up until
        // its button is tapped.
        rig.Ui.Host.StepSeconds(3f);
        rig.TapClose();
        Assert.Equal(["rewarded", "closed"], rig.Heard);
    }

    /// <summary>
    /// The strip's height follows the screen: a banner of 50 units is 50 pixels high at a width of
    /// 540 and 100 at 1080.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 50f)]
    [InlineData(1080, 1920, 100f)]
    public void The_banner_is_a_full_width_strip_on_the_bottom_edge_while_loaded_and_shown(int width, int height, float strip)
    {
        var rig = new Rig(width: width, height: height);
        var banner = (HouseBanner)rig.Ads.CreateBanner("unit", new AdSize(AdSize.FullWidth, 50), AdPosition.Bottom);
        banner.Load(Plain);
        // Show comes before the load is finished, so the banner stays hidden at first and then
        // appears by itself, without a second call.
        banner.Show();
        Assert.False(banner.Visible);
        rig.WaitForLoad();

        Assert.True(banner.Visible);
        var area = banner.ScreenRect;
        // The area starts at y = 0, the bottom edge; rounding the height to three decimals absorbs
        // floating-point error from the scaling.
        Assert.Equal((0f, 0f, (float)width, strip), (area.X, area.Y, area.Width, MathF.Round(area.Height, 3)));
        Assert.Equal("Strip", rig.Ui.Under(width / 2f, strip / 2f)); // a press on the banner goes nowhere else
        banner.Hide();
        Assert.False(banner.Visible);
        // A hidden banner must also stop taking presses, so nothing is found at the point where
        // its strip was.
        Assert.Null(rig.Ui.Under(width / 2f, strip / 2f));
    }
}
