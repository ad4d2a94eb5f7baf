/*
 * Tells which kind of ad a recorded load was for.
 */
namespace Gravewall.Platform;

public enum AdFormat
{
    Banner,
    Interstitial,
    RewardedVideo,
}
