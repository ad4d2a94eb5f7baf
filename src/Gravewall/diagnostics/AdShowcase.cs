using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// Shows an interstitial or a rewarded video as soon as one has loaded, so it can be looked at and
/// screenshot (<c>--ad</c>). The interstitial asks with no interval, past the once-a-minute limit.
/// </summary>
public sealed class AdShowcase : Behaviour
{
    public AdFormat format = AdFormat.Interstitial;

    protected override void Start() => StartRoutine(ShowCou());

    private IEnumerator ShowCou()
    {
        var ads = GoogleAdsManager.inst;
        if (format == AdFormat.RewardedVideo)
        {
            yield return new WaitUntil(() => ads.RewardVideo?.IsLoaded() == true);
            AdsManager.inst.ShowRewardVideo(() => Canvas_LineMsg.inst.DrawMsg(GM.GetGlobalString("보상을 받았습니다", "Reward received"), 2f), false);
        }
        else
        {
            yield return new WaitUntil(() => ads.interstitial?.IsLoaded() == true);
            AdsManager.inst.ShowIterstitial(0);
        }
    }
}
