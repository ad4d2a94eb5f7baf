namespace Gravewall.Platform;

/// <summary>An ad of the house network, advanced once a frame by the network.</summary>
internal interface IHouseAd
{
    void Advance(float realDelta);
}
