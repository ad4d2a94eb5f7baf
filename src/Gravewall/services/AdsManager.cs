using Gravewall.Platform;

namespace Gravewall;

/// <summary>What the game calls for ads. It keeps interstitials to at most one a minute.</summary>
public sealed class AdsManager : SingletonComponent<AdsManager>
{
    public const int InterstitialIntervalSeconds = 60;

    public GoogleAdsManager? googleAdsmanager;

    /// <summary>Stamped when made, so the first rate-limited interstitial waits a full interval after start-up.</summary>
    public DateTime lastInterstitialTime = Engine.Current.Device.Now;

    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        // Taken now rather than on the first frame: the game manager enters the lobby, and shows the
        // banner, on its own first frame, which may come first.
        googleAdsmanager = GetComponent<GoogleAdsManager>();
    }

    public void ShowBanner()
    {
        if (googleAdsmanager.Exists())
            googleAdsmanager.ShowBanner();
    }

    public void HideBanner()
    {
        if (googleAdsmanager.Exists())
            googleAdsmanager.HideBanner();
    }

    /// <summary>
    /// An interstitial, at most once in <paramref name="intervalSeconds"/> of the wall clock (0 or less: no limit).
    /// A request that passes moves the stamp even if no ad is ready, so a missed chance waits a full interval too.
    /// </summary>
    public void ShowIterstitial(int intervalSeconds)
    {
        if (intervalSeconds >= 1)
        {
            var now = Engine.Current.Device.Now;
            if ((now - lastInterstitialTime).TotalSeconds < intervalSeconds)
                return;
            lastInterstitialTime = now;
        }
        if (googleAdsmanager.Exists())
            googleAdsmanager.ShowInterstitial();
    }

    /// <summary>A rewarded video; <paramref name="sucAction"/> runs when the reward is earned. <paramref name="editTestForcedSuccess"/> is not used.</summary>
    public void ShowRewardVideo(Action sucAction, bool editTestForcedSuccess)
    {
        if (googleAdsmanager.Exists())
            googleAdsmanager.ShowRewardVideo(sucAction);
    }
}
