namespace Gravewall.Platform;

/// <summary>
/// An ad network as the game sees it: one application, a banner, interstitials and the one shared
/// rewarded video. Events of the ads it makes reach the game on the frame loop, never from another thread.
/// </summary>
public interface IAdNetwork
{
    void Initialize(string appId);

    /// <summary>A banner for <paramref name="unitId"/>; it draws nothing until it is loaded and shown.</summary>
    IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position);

    IInterstitialAd CreateInterstitial(string unitId);

    /// <summary>The network's single rewarded video: the same object every time.</summary>
    IRewardedVideoAd RewardedVideo { get; }
}
