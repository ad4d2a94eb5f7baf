/*
 * Keeps a banner's load state and the game's wish to show it apart, and draws the strip only when
 * both hold. Load starts a load, the network's per-frame Advance completes it, and Show and Hide
 * change only the wish. Each of these paths ends in Refresh, except a failed load.
 */
namespace Gravewall.Platform;

/// <summary>The house banner: drawn while it is both loaded and shown.</summary>
public sealed class HouseBanner : IBannerAd, IHouseAd
{
    private readonly HouseAdNetwork network;
    private readonly string unitId;
    private readonly HouseAdView view;
    private readonly HouseAdLoading loading = new();
    private bool shown;

    internal HouseBanner(HouseAdNetwork network, string unitId, AdSize size, AdPosition position)
    {
        this.network = network;
        this.unitId = unitId;
        view = HouseAdView.Banner(network.ReferenceResolution, size, position);
    }

    public bool IsLoaded => loading.IsLoaded;

    /// <summary>On screen now: loaded and shown.</summary>
    public bool Visible => view.Visible;

    /// <summary>The strip on screen, in screen pixels.</summary>
    public ScreenRect ScreenRect => view.Area.GetScreenRect();

    public void Load(AdRequest request)
    {
        network.Record(AdFormat.Banner, unitId, request);
        loading.Start();
        Refresh();
    }

    public void Show()
    {
        shown = true;
        Refresh();
    }

    public void Hide()
    {
        shown = false;
        Refresh();
    }

    /// <summary>
    /// Goes past the first check only when a load comes due. A failure is just noted, as a banner
    /// has no failure event.
    /// </summary>
    void IHouseAd.Advance(float realDelta)
    {
        if (!loading.Advance(realDelta))
            return;
        if (network.LoadFailure() is { } why)
        {
            network.Note($"banner '{unitId}' did not load: {why}");
            return;
        }
        loading.Succeed();
        // Painted before Refresh, so the strip never appears without its creative.
        view.Show(network.Content.Next(AdFormat.Banner));
        Refresh();
    }

    private void Refresh() => view.Visible = shown && loading.IsLoaded;
}
