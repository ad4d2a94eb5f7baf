namespace Gravewall.Platform;

/// <summary>The outside services a host hands to a new engine.</summary>
public sealed record EngineServices(IKeyValueStore Store, IDevice Device, Log Log, ScreenInfo Screen, int Seed);
