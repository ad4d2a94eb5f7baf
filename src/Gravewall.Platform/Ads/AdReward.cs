namespace Gravewall.Platform;

/// <summary>What a rewarded video says the player earned.</summary>
public readonly record struct AdReward(string Type, double Amount);
