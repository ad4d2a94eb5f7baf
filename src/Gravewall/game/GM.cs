using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// The game manager: owns the player record and the ball-impact effect pools, holds the cameras and
/// sequences the lobby and the game. Its operations live in the partial files beside this one.
/// </summary>
public sealed partial class GM : SingletonComponent<GM>
{
    private static readonly EngineLocal<SystemLanguage> language = new(SystemLanguage.English);

    public bool isLanguageTestMode = true;
    public SystemLanguage testLanguage = SystemLanguage.English;

    /// <summary>The language in use; only Korean versus any other makes a difference.</summary>
    public static SystemLanguage lang
    {
        get => language.Value;
        set => language.Value = value;
    }

    public bool isAdsTest = true;
    public Template? pFloatingMsg;
    public PoolSystem<Behaviour>? Effect_FatBulletExplosionYellow;
    public PoolSystem<Behaviour>? Effect_FatBulletExplosionRed;
    public PoolSystem<Behaviour>? Effect_FatBulletExplosionPurple;
    public PoolSystem<Behaviour>? Effect_FatBulletExplosionModular;
    public PoolSystem<Behaviour>? Effect_FatBulletExplosionGreen;
    public PoolSystem<Behaviour>? Effect_FatBulletExplosionBlue;
    private E_GameStep gameStep = E_GameStep.Lobby;
    public MainCamera? mainCamCon;
    public Camera? mainCam;
    public Camera? uiCamCon;
    public Camera? boarderItemUICam;
    public PlayerInfo pInfo = new();
    public bool IsButtonDown { get; set; }
    public bool IsDragged { get; set; }
    public bool newCombineBest;

    /// <summary>Bursts for where the player touches; nothing builds this pool, so the game shows none.</summary>
    public PoolSystem<TouchEffect>? poolTouchEffect;

    public E_GameStep GameStep => gameStep;

    /// <summary>The impact-effect pools by the number a ball draws: 0 blue, 1 green, 2 modular, 3 purple, 4 red, 5 yellow.</summary>
    public PoolSystem<Behaviour>? EffectPool(int index) => index switch
    {
        0 => Effect_FatBulletExplosionBlue,
        1 => Effect_FatBulletExplosionGreen,
        2 => Effect_FatBulletExplosionModular,
        3 => Effect_FatBulletExplosionPurple,
        4 => Effect_FatBulletExplosionRed,
        5 => Effect_FatBulletExplosionYellow,
        _ => null,
    };

    /// <summary>The Korean text when the language in use is Korean, the English one otherwise.</summary>
    public static string GetGlobalString(string korea, string english) => lang == SystemLanguage.Korean ? korea : english;
}
