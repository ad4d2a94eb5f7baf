/*
 * Covers when a rewarded video pays and when the next one loads. ShowRewardVideo leaves its
 * callback in OnRewardVideoSuccessCallback, and a video watched for WatchSeconds runs whatever is
 * stored there. Closing the video starts the wait of RetrySeconds before another load.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Ads;

public class RewardedVideoTests
{
    [Fact]
    public void Asking_while_none_is_loaded_returns_false_runs_nothing_and_keeps_the_callback_for_a_later_reward()
    {
        var ads = new AdsGame();
        int paid = 0;
        Action pay = () => paid++;

        Assert.False(ads.Google.ShowRewardVideo(pay));
        ads.Host.StepSeconds(20f);
        Assert.Equal(0, paid);
        Assert.Null(ads.Showing);
        Assert.Same(pay, ads.Google.OnRewardVideoSuccessCallback);

        // A reward that comes later, from a video the request did not start, runs what that request left.
        ads.WaitForRewardedVideo();
        // Shown on the ad itself and not through ShowRewardVideo, so no new callback replaces the
        // stored one.
        ads.Google.RewardVideo!.Show();
        ads.Host.StepSeconds(HouseRewardedVideo.WatchSeconds + 0.1f);
        Assert.Equal(1, paid);
        Assert.Same(pay, ads.Google.OnRewardVideoSuccessCallback);
    }

    [Theory]
    [InlineData(HouseRewardedVideo.WatchSeconds - 0.5f, 0)]
    [InlineData(HouseRewardedVideo.WatchSeconds + 0.5f, 1)]
    public void A_video_pays_only_when_watched_to_the_end_and_loads_again_ten_seconds_after_it_closes(float watched, int expectedPay)
    {
        var ads = new AdsGame();
        ads.WaitForRewardedVideo();
        int paid = 0;

        ads.Ads.ShowRewardVideo(() => paid++, false);
        Assert.IsType<HouseRewardedVideo>(ads.Showing);
        ads.Host.StepSeconds(watched);
        ads.PressClose();
        Assert.Equal(expectedPay, paid);

        // Counted after the close, then checked at about 9.9 and 10.1 seconds, so the new load
        // must begin between the two.
        int loads = ads.LoadsOf(AdFormat.RewardedVideo);
        ads.Host.StepSeconds(GoogleAdsManager.RetrySeconds - 0.1f);
        Assert.Equal(loads, ads.LoadsOf(AdFormat.RewardedVideo));
        ads.Host.StepSeconds(0.2f);
        Assert.Equal(loads + 1, ads.LoadsOf(AdFormat.RewardedVideo));
    }
}
