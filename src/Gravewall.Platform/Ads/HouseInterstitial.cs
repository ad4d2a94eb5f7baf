namespace Gravewall.Platform;

/// <summary>The house interstitial: one of the game's own ads over the whole view until the player closes it.</summary>
public sealed class HouseInterstitial : HouseFullScreenAd, IInterstitialAd
{
    private readonly string unitId;

    internal HouseInterstitial(HouseAdNetwork network, string unitId) : base(network, AdFormat.Interstitial) => this.unitId = unitId;

    public void Load(AdRequest request) => StartLoad(unitId, request);
}
