namespace Gravewall.Platform;

/// <summary>A full-screen ad the player closes. One load serves one showing.</summary>
public interface IInterstitialAd
{
    void Load(AdRequest request);
    bool IsLoaded();

    /// <summary>Covers the screen with the loaded ad; without one nothing shows and no event follows.</summary>
    void Show();

    event Action? Closed;

    /// <summary>The load failed; the text says why.</summary>
    event Action<string>? FailedToLoad;
}
