namespace Gravewall.Platform;

/// <summary>
/// The house rewarded video: a countdown of <see cref="WatchSeconds"/> of real time over one of the
/// game's own ads. It pays only when the countdown has run out; closing it earlier pays nothing.
/// </summary>
public sealed class HouseRewardedVideo : HouseFullScreenAd, IRewardedVideoAd
{
    public const float WatchSeconds = 5f;
    public static readonly AdReward Reward = new("reward", 1);

    private float watched;
    private bool rewarded;
    private HouseAdWords words = null!;
    private int shownLeft;

    internal HouseRewardedVideo(HouseAdNetwork network) : base(network, AdFormat.RewardedVideo) { }

    public event Action<AdReward>? Rewarded;

    public void Load(AdRequest request, string unitId) => StartLoad(unitId, request);

    private protected override void OnShown()
    {
        watched = 0f;
        rewarded = false;
        words = Network.Content.Words;
        shownLeft = -1;
        ShowCountdown();
    }

    private protected override void WhileShown(float realDelta)
    {
        if (rewarded)
            return;
        watched += realDelta;
        if (watched >= WatchSeconds)
        {
            rewarded = true;
            Network.Raise(() => Rewarded?.Invoke(Reward));
        }
        ShowCountdown();
    }

    private void ShowCountdown()
    {
        View.Progress!.FillAmount = Math.Clamp(watched / WatchSeconds, 0f, 1f);
        int left = rewarded ? 0 : (int)MathF.Ceiling(WatchSeconds - watched);
        if (left == shownLeft)
            return;
        shownLeft = left;
        View.Countdown!.Content = rewarded
            ? words.RewardEarned
            : string.Format(System.Globalization.CultureInfo.InvariantCulture, words.RewardIn, left);
    }
}
