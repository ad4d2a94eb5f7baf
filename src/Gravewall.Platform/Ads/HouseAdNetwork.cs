namespace Gravewall.Platform;

/// <summary>
/// The desktop's ad network: a local house-ad network that shows the game's own ads in the window and
/// never reaches a server. Loads take <see cref="LoadSeconds"/> of real time and fail while the device
/// is offline or <see cref="LoadsFail"/> is set. Everything it has to tell the game (a load failed, an ad
/// closed, a reward earned) is queued and delivered once a frame, at the engine's fixed point for it.
/// </summary>
public sealed class HouseAdNetwork : IAdNetwork
{
    public const float LoadSeconds = 1f;

    private readonly Engine engine;
    private readonly List<IHouseAd> ads = new();
    private readonly List<HouseAdLoad> loads = new();
    private readonly List<Action> queued = new();
    private readonly List<Action> delivering = new();
    private HouseRewardedVideo? rewardedVideo;

    internal HouseAdNetwork(Engine engine) => this.engine = engine;

    /// <summary>The application the network was initialised with; none until then, and every load fails.</summary>
    public string? AppId { get; private set; }

    /// <summary>Every load fails, so what the game does about failures can be watched.</summary>
    public bool LoadsFail { get; set; }

    /// <summary>What the ads show; the game sets its own.</summary>
    public IHouseAdContent Content { get; set; } = new PlainHouseAdContent();

    /// <summary>The canvas size the ads' sizes are given in; the view scales it as it scales the game's screens.</summary>
    public Vector2 ReferenceResolution { get; set; } = new(540f, 960f);

    /// <summary>Every load asked for, oldest first.</summary>
    public IReadOnlyList<HouseAdLoad> Loads => loads;

    /// <summary>The interstitial or rewarded video on screen, if any.</summary>
    public HouseFullScreenAd? Showing { get; internal set; }

    public void Initialize(string appId) => AppId = appId;

    public IBannerAd CreateBanner(string unitId, AdSize size, AdPosition position) => Add(new HouseBanner(this, unitId, size, position));

    public IInterstitialAd CreateInterstitial(string unitId) => Add(new HouseInterstitial(this, unitId));

    public IRewardedVideoAd RewardedVideo => rewardedVideo ??= Add(new HouseRewardedVideo(this));

    /// <summary>The frame's turn: the back key closes the ad on screen, loads and countdowns run down in real time, then the queued events are delivered.</summary>
    internal void RunFrame()
    {
        // As a phone's back button does, the back key closes a full-screen ad and goes no further.
        if (Showing is { } shown && engine.Input.TakeKeyDown(Key.Escape))
            shown.Close();
        float realDelta = engine.Clock.UnscaledDeltaTime;
        foreach (var ad in ads)
            ad.Advance(realDelta);

        // Events raised while these run wait for the next frame.
        delivering.AddRange(queued);
        queued.Clear();
        foreach (var deliver in delivering)
        {
            try
            {
                deliver();
            }
            catch (Exception e)
            {
                engine.Log.Exception(e, "in an ad event handler");
            }
        }
        delivering.Clear();
    }

    internal void Raise(Action deliver) => queued.Add(deliver);

    internal void Record(AdFormat format, string unitId, AdRequest request) => loads.Add(new HouseAdLoad(format, unitId, request));

    /// <summary>Why a load that ends now fails, or null when it succeeds.</summary>
    internal string? LoadFailure()
    {
        if (AppId is null)
            return "the ad network was not initialised";
        if (!engine.Device.IsInternetReachable)
            return "no internet connection";
        return LoadsFail ? "house ads are set to fail every load" : null;
    }

    internal void Note(string line) => engine.Log.Info("house ads: " + line);

    private T Add<T>(T ad) where T : IHouseAd
    {
        ads.Add(ad);
        return ad;
    }
}
