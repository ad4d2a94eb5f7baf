using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// Wraps the ad network: loads the banner, the interstitial and the rewarded video at start-up and
/// loads them again after each use or failure. <see cref="AdsManager"/> is what the game calls.
/// </summary>
public sealed class GoogleAdsManager : SingletonComponent<GoogleAdsManager>
{
    public const int BannerHeight = 50;
    public const float ReloadAfterCloseSeconds = 1f;
    public const float RetrySeconds = 10f;

    public bool isTestMode = true;
    public IBannerAd? bannerView;
    public IInterstitialAd? interstitial;
    public IRewardedVideoAd? RewardVideo;
    public Action? OnRewardVideoSuccessCallback;
    public string AppID = "";
    public string BannerID = "";
    public string InterstitialID = "";
    public string InterstitialVideoID = "";
    public string RewardedVideoID = "";
    public string NativeAdvancedID = "";
    public string NativeAdvancedIDVideo = "";

    // Set with the scene from the build settings.
    public string settingAppID = "";
    public AdUnitIDs productionIDs = new("", "", "", "", "", "");
    public AdUnitIDs testIDs = new("", "", "", "", "", "");
    public string testDeviceID = "";

    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        InitGoogleAdmob();
    }

    public void InitGoogleAdmob()
    {
        var ids = isTestMode || GM.HasInst && GM.inst.isAdsTest ? testIDs : productionIDs;
        AppID = settingAppID;
        BannerID = ids.Banner;
        InterstitialID = ids.Interstitial;
        InterstitialVideoID = ids.InterstitialVideo;
        RewardedVideoID = ids.RewardedVideo;
        NativeAdvancedID = ids.NativeAdvanced;
        NativeAdvancedIDVideo = ids.NativeAdvancedVideo;

        var network = Engine.Current.Ads;
        network.Initialize(AppID);

        bannerView = network.CreateBanner(BannerID, new AdSize(AdSize.FullWidth, BannerHeight), AdPosition.Bottom);
        bannerView.Load(CreateStandardRequest());
        bannerView.Hide();

        interstitial = network.CreateInterstitial(InterstitialID);
        interstitial.Load(new AdRequest.Builder().Build());
        interstitial.Closed += Interstitial_OnAdClosed;
        interstitial.FailedToLoad += Interstitial_OnAdFailedToLoad;

        RewardVideo = network.RewardedVideo;
        RewardVideo.Load(CreateStandardRequest(), RewardedVideoID);
        RewardVideo.Rewarded += OnRewardVideoSuccess;
        RewardVideo.FailedToLoad += OnRewardVideoLoadToFail;
        RewardVideo.Closed += OnRewardVideoClosed;
    }

    /// <summary>The request every load but the very first interstitial's uses.</summary>
    public AdRequest CreateStandardRequest() => new AdRequest.Builder()
        .AddExtra("tag_for_under_age_of_consent", "true")
        .AddExtra("max_ad_content_rating", "T")
        .AddTestDevice(testDeviceID)
        .Build();

    public void ShowBanner() => bannerView?.Show();

    public void HideBanner() => bannerView?.Hide();

    /// <summary>Asks for the interstitial without asking whether it has loaded: true when there is one to ask.</summary>
    public bool ShowInterstitial()
    {
        if (interstitial is null)
            return false;
        interstitial.Show();
        return true;
    }

    /// <summary>Plays a loaded rewarded video; <paramref name="actionSuc"/> is kept for the reward even when none is.</summary>
    public bool ShowRewardVideo(Action actionSuc)
    {
        OnRewardVideoSuccessCallback = actionSuc;
        if (RewardVideo is null || !RewardVideo.IsLoaded())
            return false;
        RewardVideo.Show();
        return true;
    }

    public void Interstitial_OnAdClosed() => StartRoutine(ReloadInterstitialCou(ReloadAfterCloseSeconds));

    public void Interstitial_OnAdFailedToLoad(string message) => StartRoutine(ReloadInterstitialCou(RetrySeconds));

    public void OnRewardVideoSuccess(AdReward reward) => OnRewardVideoSuccessCallback?.Invoke();

    public void OnRewardVideoLoadToFail(string message) => StartRoutine(ReloadRewardVideoCou(RetrySeconds));

    public void OnRewardVideoClosed() => StartRoutine(ReloadRewardVideoCou(RetrySeconds));

    // Game time: the waits stand still while the game is paused at time scale 0.
    private IEnumerator ReloadInterstitialCou(float waitSeconds)
    {
        yield return new WaitForSeconds(waitSeconds);
        interstitial?.Load(CreateStandardRequest());
    }

    private IEnumerator ReloadRewardVideoCou(float waitSeconds)
    {
        yield return new WaitForSeconds(waitSeconds);
        RewardVideo?.Load(CreateStandardRequest(), RewardedVideoID);
    }
}
