namespace Gravewall.Platform;

/// <summary>A full-screen video that earns the player a reward when watched to the end.</summary>
public interface IRewardedVideoAd
{
    void Load(AdRequest request, string unitId);
    bool IsLoaded();

    /// <summary>Plays the loaded video; without one nothing shows and no event follows.</summary>
    void Show();

    /// <summary>Watched to the end. Comes before <see cref="Closed"/>, and never for a video closed early.</summary>
    event Action<AdReward>? Rewarded;

    event Action<string>? FailedToLoad;
    event Action? Closed;
}
