using Gravewall.Platform;

namespace Gravewall;

/// <summary>The ad layer. The desktop has no ad network: requests are noted in the debug log.</summary>
public sealed class AdsManager : SingletonComponent<AdsManager>
{
    public const float InterstitialIntervalSeconds = 60f;

    public void ShowBanner() => Engine.Current.Log.Info("ads: banner");

    public void ShowIterstitial(float minIntervalSeconds) => Engine.Current.Log.Info($"ads: interstitial (at most every {minIntervalSeconds} s)");

    /// <summary>Offers a rewarded video; <paramref name="sucAction"/> would run once the reward is earned, which never happens without an ad network.</summary>
    public void ShowRewardVideo(Action sucAction, bool editTestForcedSuccess) => Engine.Current.Log.Info("ads: rewarded video (no ad network)");
}
