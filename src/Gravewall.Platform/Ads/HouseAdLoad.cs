namespace Gravewall.Platform;

/// <summary>One load an ad asked the house network for, kept so that tests and tools can read what was asked.</summary>
public sealed record HouseAdLoad(AdFormat Format, string UnitId, AdRequest Request);
