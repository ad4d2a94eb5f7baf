namespace Gravewall;

/// <summary>One set of ad unit identifiers, production or test, one per role.</summary>
public sealed record AdUnitIDs(
    string Banner,
    string Interstitial,
    string InterstitialVideo,
    string RewardedVideo,
    string NativeAdvanced,
    string NativeAdvancedVideo);
