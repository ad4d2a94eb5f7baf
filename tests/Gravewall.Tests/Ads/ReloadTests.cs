using Gravewall.Platform;

namespace Gravewall.Tests.Ads;

public class ReloadTests
{
    [Fact]
    public void Failed_loads_are_retried_every_ten_seconds_of_game_time_and_not_while_time_stands_still()
    {
        var ads = new AdsGame(offline: true);
        var loadedAt = new Dictionary<AdFormat, List<float>> { [AdFormat.Interstitial] = [], [AdFormat.RewardedVideo] = [] };
        var seen = ads.Network.Loads.Count;
        void Watch(float seconds)
        {
            for (int i = 0; i < seconds * 60; i++)
            {
                ads.Host.Step();
                for (; seen < ads.Network.Loads.Count; seen++)
                    loadedAt[ads.Network.Loads[seen].Format].Add(Time.TimeSinceStart);
            }
        }

        // The first loads began at start-up; each fails a second after it began and is retried ten seconds of game time later.
        Watch(35f);
        const float cycle = HouseAdNetwork.LoadSeconds + GoogleAdsManager.RetrySeconds;
        foreach (var times in loadedAt.Values)
        {
            Assert.Equal(3, times.Count);
            // Within a couple of frames: a load ends, and a wait runs out, on a frame's edge.
            for (int i = 0; i < times.Count; i++)
                Assert.InRange(times[i] - (i == 0 ? 0f : times[i - 1]), cycle - 0.01f, cycle + 0.04f);
        }

        Time.TimeScale = 0f;
        Watch(30f);
        Assert.All(loadedAt.Values, times => Assert.Equal(3, times.Count));

        Time.TimeScale = 1f;
        Watch(10f);
        Assert.All(loadedAt.Values, times => Assert.Equal(4, times.Count));
        Assert.Equal(0, ads.Host.LogLines.Count(line => line.StartsWith("error")));
    }
}
