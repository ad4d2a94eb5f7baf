using Gravewall.Platform;

namespace Gravewall.Platform.Raylib;

public sealed record RaylibHostOptions
{
    public required IKeyValueStore Store { get; init; }
    public required Log Log { get; init; }
    public int Seed { get; init; }

    /// <summary>The language to report instead of the system's, when the player picked one.</summary>
    public SystemLanguage? Language { get; init; }
    /// <summary>The device reports no internet, so every service that needs it fails.</summary>
    public bool Offline { get; init; }
    public int Width { get; init; } = 540;
    public int Height { get; init; } = 960;
    public string Title { get; init; } = "";

    /// <summary>Close the window after this many frames; none runs until the player closes it.</summary>
    public int? MaxFrames { get; init; }

    /// <summary>Draw as fast as the machine can instead of at the target rate: for measuring.</summary>
    public bool Uncapped { get; init; }

    /// <summary>Write a PNG of the window after the last frame (<see cref="MaxFrames"/>) and close.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Frames drawn before a screenshot when no frame count is given: enough for the first layout and fades.</summary>
    public const int DefaultScreenshotFrames = 5;
}
