using Gravewall.Platform;

namespace Gravewall.Platform.Raylib;

public sealed record RaylibHostOptions
{
    public required IKeyValueStore Store { get; init; }
    public required Log Log { get; init; }
    public int Seed { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public string Title { get; init; } = "Gravewall";

    /// <summary>Close the window after this many frames; none runs until the player closes it.</summary>
    public int? MaxFrames { get; init; }
}
