namespace Gravewall.Platform;

public sealed record HeadlessOptions
{
    public int Seed { get; init; }

    /// <summary>The fixed real length of every frame.</summary>
    public float FrameDelta { get; init; } = 1f / 60f;

    public int ScreenWidth { get; init; } = 540;
    public int ScreenHeight { get; init; } = 960;

    /// <summary>A store to use instead of a fresh in-memory one.</summary>
    public IKeyValueStore? Store { get; init; }

    public SystemLanguage Language { get; init; } = SystemLanguage.English;

    public DateTime StartTime { get; init; } = new(2026, 1, 1, 12, 0, 0, DateTimeKind.Local);

    /// <summary>Also write log lines to the console (they are always kept in <see cref="HeadlessHost.LogLines"/>).</summary>
    public bool EchoLog { get; init; }

    /// <summary>Let an exception in a frame callback fail the run instead of only being logged.</summary>
    public bool RethrowExceptions { get; init; } = true;
    /// <summary>The device reports no internet, so every service that needs it fails as it would on a plane.</summary>
    public bool Offline { get; init; }
}
