namespace Gravewall.Platform;

public enum DevicePlatform
{
    Desktop,
    Android,
    IPhone,
    Editor,
}

public enum SystemLanguage
{
    English,
    Korean,
    Other,
}

/// <summary>What the game may ask of the machine it runs on.</summary>
public interface IDevice
{
    DevicePlatform Platform { get; }
    bool IsMobile { get; }
    SystemLanguage SystemLanguage { get; }
    bool IsInternetReachable { get; }

    /// <summary>Local date and time.</summary>
    DateTime Now { get; }

    /// <summary>True once the game has asked to quit; the host ends its loop.</summary>
    bool QuitRequested { get; }

    /// <summary>Opens an http or https address in the system's browser; anything else is refused.</summary>
    bool OpenUrl(string url);

    void Quit();
}
