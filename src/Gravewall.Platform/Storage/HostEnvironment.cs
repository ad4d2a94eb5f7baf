namespace Gravewall.Platform;

internal enum HostOs
{
    Windows,
    MacOS,

    /// <summary>Linux and any other desktop that follows the XDG base directory rules.</summary>
    Linux,
}

/// <summary>The parts of the machine that decide where game data lives, separated out so tests can fake them.</summary>
internal sealed record HostEnvironment(
    HostOs Os,
    string HomeDirectory,
    string ApplicationDataDirectory,
    Func<string, string?> GetVariable)
{
    public static HostEnvironment Current { get; } = new(
        OperatingSystem.IsWindows() ? HostOs.Windows : OperatingSystem.IsMacOS() ? HostOs.MacOS : HostOs.Linux,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile),
        Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData),
        Environment.GetEnvironmentVariable);
}
