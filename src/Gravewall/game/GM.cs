using Gravewall.Platform;

namespace Gravewall;

/// <summary>The game manager: owns the player record and sequences the lobby and the game.</summary>
public sealed partial class GM : SingletonComponent<GM>
{
    private static readonly EngineLocal<SystemLanguage> language = new(SystemLanguage.English);

    /// <summary>The language in use; only Korean versus any other makes a difference.</summary>
    public static SystemLanguage lang
    {
        get => language.Value;
        set => language.Value = value;
    }

    public PlayerInfo pInfo = new();

    /// <summary>The Korean text when the language in use is Korean, the English one otherwise.</summary>
    public static string GetGlobalString(string korea, string english) => lang == SystemLanguage.Korean ? korea : english;
}
