/*
 * Checks when AdsManager lets an interstitial through, measured on the headless host's wall clock.
 * A timed request is compared with lastInterstitialTime, which begins at the start-up time and
 * moves when such a request passes. The tests reach a moment with StepUntilSeconds, ask through a
 * lost game or directly through ShowIterstitial, then read Showing and the stamp. An open ad takes
 * the pointer, so it is closed with PressClose before play goes on.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Ads;

public class InterstitialTests
{
    [Fact]
    public void Game_overs_show_an_interstitial_only_a_minute_after_start_up_and_then_at_most_once_a_minute()
    {
        var ads = new AdsGame();
        Assert.Equal(ads.Host.Device.Start, ads.Ads.lastInterstitialTime);

        ads.LoseOneGame();
        // The missing ad below means something only if the game ended inside the first minute, so
        // a slower game fails here first.
        Assert.InRange(ads.Seconds, 2, 59);
        Assert.Null(ads.Showing);
        Assert.Equal(ads.Host.Device.Start, ads.Ads.lastInterstitialTime);

        ads.StepUntilSeconds(60);
        ads.LoseOneGame();
        Assert.IsType<HouseInterstitial>(ads.Showing);
        var stamp = ads.Ads.lastInterstitialTime;
        Assert.True(stamp >= ads.Host.Device.Start.AddSeconds(60));
        ads.PressClose();

        ads.LoseOneGame();
        Assert.Null(ads.Showing);
        Assert.Equal(stamp, ads.Ads.lastInterstitialTime);

        // Seconds counts from start-up, so the stamp is put on that scale before the minute is
        // added: a stamp at 63 s gives a wait until 123 s.
        ads.StepUntilSeconds((stamp - ads.Host.Device.Start).TotalSeconds + 60);
        ads.LoseOneGame();
        Assert.IsType<HouseInterstitial>(ads.Showing);
    }

    [Fact]
    public void A_request_59_seconds_after_the_last_is_dropped_and_keeps_the_stamp_while_interval_0_always_passes()
    {
        var ads = new AdsGame();
        var start = ads.Host.Device.Start;
        const int minute = AdsManager.InterstitialIntervalSeconds;

        // At 60 frames a second the first frame at or after 59.98 s falls at about 59.983 s, still
        // short of the minute.
        ads.StepUntilSeconds(minute - 0.02); // the last frame before the minute is up
        Assert.True(ads.Seconds < minute);
        ads.Ads.ShowIterstitial(minute);
        Assert.Null(ads.Showing);
        Assert.Equal(start, ads.Ads.lastInterstitialTime);

        ads.StepUntilSeconds(minute);
        ads.Ads.ShowIterstitial(minute);
        Assert.NotNull(ads.Showing);
        var stamp = ads.Ads.lastInterstitialTime;
        Assert.Equal(ads.Host.Device.Now, stamp);
        ads.PressClose();

        ads.StepUntilSeconds(minute + 59);
        ads.Ads.ShowIterstitial(minute);
        Assert.Null(ads.Showing);
        Assert.Equal(stamp, ads.Ads.lastInterstitialTime);

        // An ad shown with interval 0 leaves the stamp alone, so the next timed request is still
        // measured from the earlier one.
        ads.Ads.ShowIterstitial(0);
        Assert.NotNull(ads.Showing);
        Assert.Equal(stamp, ads.Ads.lastInterstitialTime);
        ads.PressClose();

        // A full minute after the stamp the request passes again (no ad has loaded since the close yet).
        ads.StepUntilSeconds((stamp - start).TotalSeconds + minute);
        ads.Ads.ShowIterstitial(minute);
        Assert.Equal(ads.Host.Device.Now, ads.Ads.lastInterstitialTime);
    }

    [Fact]
    public void A_request_that_passes_with_no_ad_loaded_still_moves_the_stamp()
    {
        // Offline, the first loads fail, so no ad is ready when the minute is up.
        var ads = new AdsGame(offline: true);
        ads.StepUntilSeconds(60);
        ads.Ads.ShowIterstitial(AdsManager.InterstitialIntervalSeconds);

        Assert.Null(ads.Showing);
        Assert.Equal(ads.Host.Device.Now, ads.Ads.lastInterstitialTime);
    }

    [Fact]
    public void An_interstitial_takes_the_pointer_from_the_board_until_it_is_closed()
    {
        var ads = new AdsGame();
        ads.WaitForInterstitial();
        ads.Ads.ShowIterstitial(0);

        ads.Game.Aim(new Vector3(0.3f, 0f, 1f));
        Assert.True(ads.Game.Home.IsReady()); // nothing was fired under the ad

        ads.PressClose();
        // The same aim now fires, which shows that the earlier one was blocked by the ad and not
        // simply without effect.
        ads.Game.Aim(new Vector3(0.3f, 0f, 1f));
        Assert.False(ads.Game.Home.IsReady());
    }
}
