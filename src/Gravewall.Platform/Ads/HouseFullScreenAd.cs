namespace Gravewall.Platform;

/// <summary>
/// What the house interstitial and rewarded video share: a load that serves one showing, a view that
/// covers the screen until its close button (or the back key) is pressed, and the failed-to-load and
/// closed events.
/// </summary>
public abstract class HouseFullScreenAd : IHouseAd
{
    private readonly HouseAdLoading loading = new();
    private HouseAdView? view;

    private protected HouseFullScreenAd(HouseAdNetwork network, AdFormat format)
    {
        Network = network;
        Format = format;
    }

    private protected HouseAdNetwork Network { get; }

    public AdFormat Format { get; }

    public bool IsShowing { get; private set; }

    /// <summary>The close button's rectangle on screen, in screen pixels, while the ad is shown.</summary>
    public ScreenRect? CloseButtonRect => IsShowing ? ((RectTransform)View.CloseButton!.Transform).GetScreenRect() : null;

    public event Action<string>? FailedToLoad;
    public event Action? Closed;

    public bool IsLoaded() => loading.IsLoaded;

    private protected HouseAdView View => view ??= BuildView();

    private protected void StartLoad(string unitId, AdRequest request)
    {
        Network.Record(Format, unitId, request);
        loading.Start();
    }

    public void Show()
    {
        if (!loading.IsLoaded || Network.Showing is not null)
        {
            Network.Note($"{Format} not shown: {(loading.IsLoaded ? "another ad is on screen" : "no ad is loaded")}");
            return;
        }
        loading.Consume();
        IsShowing = true;
        Network.Showing = this;
        View.Show(Network.Content.Next(Format));
        View.CloseLabel!.Content = Network.Content.Words.Close;
        OnShown();
        View.Visible = true;
    }

    void IHouseAd.Advance(float realDelta)
    {
        if (loading.Advance(realDelta))
        {
            if (Network.LoadFailure() is { } why)
                RaiseFailedToLoad(why);
            else
                loading.Succeed();
        }
        if (IsShowing)
            WhileShown(realDelta);
    }

    // Apart, so that the event's closure is made only when a load fails, not at every frame's advance.
    private void RaiseFailedToLoad(string why) => Network.Raise(() => FailedToLoad?.Invoke(why));

    private protected virtual void OnShown() { }

    private protected virtual void WhileShown(float realDelta) { }

    private HouseAdView BuildView()
    {
        var built = HouseAdView.FullScreen($"HouseAd_{Format}", Network.ReferenceResolution, Network.Content.Words, countdown: Format == AdFormat.RewardedVideo);
        built.CloseButton!.OnClick.AddListener(Close);
        return built;
    }

    internal void Close()
    {
        if (!IsShowing)
            return;
        IsShowing = false;
        Network.Showing = null;
        View.Visible = false;
        Network.Raise(() => Closed?.Invoke());
    }
}
