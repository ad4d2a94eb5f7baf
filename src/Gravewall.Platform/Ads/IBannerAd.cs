namespace Gravewall.Platform;

/// <summary>A strip ad that stays on screen while it is shown.</summary>
public interface IBannerAd
{
    void Load(AdRequest request);
    void Show();
    void Hide();
}
