/*
 * Assembles the running game from one load of the build settings. Build creates the managers and
 * services first, then the template table, the cameras, the board with its walls and ball home,
 * the windows, and last the frame counter. BuildTemplates hands the spawnable templates to the
 * TemplateManager, and BuildWindows runs the Windows table under a single UI root. Objects are
 * wired by plain field assignment, so each one has to exist before the line that refers to it.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>Everything the game starts with, built in code: what a scene file would hold.</summary>
public static class GameScene
{
    public const string Name = "Game";

    public static readonly Template Template = new(Name, Build);

    private static GameObject Build()
    {
        // Loaded once and passed on, so the ads, service ids, leaderboard and credits all work
        // from the same values.
        var settings = BuildSettings.Load();
        var root = new GameObject(Name);

        // Managers first: the game manager fixes the language before the data manager reads the sheets.
        var gm = new GameObject("GM").AddComponent<GM>();
        gm.isLanguageTestMode = false;
        gm.isAdsTest = settings.GameAdsTest;
        gm.pFloatingMsg = FloatingMsgTemplate.Template;
        var dm = new GameObject("DM").AddComponent<DM>();
        dm.STR_Twitter = settings.TwitterAddress;
        dm.STR_FaceBookAddress = settings.FaceBookAddress;
        // The field names differ from the settings here: the game's own store address goes into
        // STR_AssetmentAddress, and the developer's into STR_OtherGameAddress on the next line.
        dm.STR_AssetmentAddress = settings.GameStoreAddress;
        dm.STR_OtherGameAddress = settings.DeveloperStoreAddress;
        SoundBuilder.Build();
        AdsBuilder.Build(settings);
        new GameObject("GooglePlayManager").AddComponent<GooglePlayManager>();
        GPGSIds.Fill(settings);
        var webLeaderboard = new GameObject("WebLeaderboard").AddComponent<WebLeaderboard>();
        webLeaderboard.serviceAddress = settings.WebLeaderboardAddress;
        webLeaderboard.publicCode = settings.WebLeaderboardPublicCode;
        // The game manager was created before the leaderboard, so the link between them can only
        // be made here, once both exist.
        gm.webLeaderBoard = webLeaderboard;
        new GameObject("EventSystem").AddComponent<EventSystem>();
        // Filled before the board, walls and windows are built, so the templates are already in
        // place for whatever is created after this.
        BuildTemplates();

        var mainCamera = CamerasBuilder.BuildMain();
        // Added here and not in BuildMain because the gallery uses the same camera without this
        // component.
        mainCamera.AddComponent<MainCamera>();
        CamerasBuilder.BuildUi();

        var backdrop = BoardBackdropBuilder.Build();
        // The board keeps a reference to the backdrop as its backGroundSprite, which is why the
        // backdrop is built first.
        BoardBuilder.Build(backdrop);
        WallsBuilder.Build();
        BallHomeBuilder.Build();
        BuildWindows(settings);
        FrameCounterBuilder.Build();
        return root;
    }

    private static void BuildTemplates()
    {
        var t = new GameObject("TemplateManager").AddComponent<TemplateManager>();
        t.pBoarderItem = BoardItemTemplate.Template;
        t.pZombies = ZombieModelTemplates.All;
        // Block and ball templates are held as arrays, here with one entry each; the single block
        // is the same template as pBoarderItem.
        t.pBlocks = [BoardItemTemplate.Template];
        t.pBalls = [BallTemplate.Template];
        t.pFatBulletExplosionBlue = ImpactEffectTemplates.Blue;
        t.pFatBulletExplosionGreen = ImpactEffectTemplates.Green;
        t.pFatBulletExplosionModular = ImpactEffectTemplates.Modular;
        t.pFatBulletExplosionPurple = ImpactEffectTemplates.Purple;
        t.pFatBulletExplosionRed = ImpactEffectTemplates.Red;
        t.pFatBulletExplosionYellow = ImpactEffectTemplates.Yellow;
        t.pCoin = CoinTemplate.Template;
        t.pBoltBlue = BoltTemplates.Blue;
        t.pBoltGreen = BoltTemplates.Green;
        t.pBoltPurple = BoltTemplates.Purple;
        t.pBoltRed = BoltTemplates.Red;
        // The same template also went to the game manager's pFloatingMsg in Build, so replacing it
        // means changing both places.
        t.pFloatingMsg = FloatingMsgTemplate.Template;
    }

    /// <summary>Every window by its canvas name with the layout that builds it, in the order they are built.</summary>
    public static readonly (string Name, Action<Transform> Build)[] Windows =
    [
        (nameof(Canvas_TouchMask), TouchMaskLayout.Build),
        (nameof(Canvas_InGame), InGameLayout.Build),
        (nameof(Canvas_Coin), CoinLayout.Build),
        (nameof(Canvas_Score), ScoreLayout.Build),
        (nameof(Canvas_Heart), HeartLayout.Build),
        (nameof(Canvas_LineMsg), LineMsgLayout.Build),
        (nameof(Canvas_Shop), ShopLayout.Build),
        (nameof(Canvas_GameOver), GameOverLayout.Build),
        (nameof(Canvas_Setting), SettingLayout.Build),
        (nameof(Canvas_Pause), PauseLayout.Build),
        (nameof(Canvas_Help), HelpLayout.Build),
        (nameof(Canvas_Credit), CreditLayout.Build),
        (nameof(Canvas_ConfirmNoCaption), ConfirmNoCaptionLayout.Build),
        (nameof(Canvas_ConfirmWithCaption), ConfirmWithCaptionLayout.Build),
        (nameof(Canvas_Ok), OkLayout.Build),
        (nameof(Canvas_Logo), LogoLayout.Build),
        (nameof(Canvas_Fade), FadeLayout.Build),
        (nameof(Canvas_Lobby), LobbyLayout.Build),
        (nameof(Canvas_Quit), QuitLayout.Build),
        (nameof(Canvas_StageSelect), StageSelectLayout.Build),
        (nameof(Canvas_StageClear), StageClearLayout.Build),
        (nameof(Canvas_LeaderBoard), LeaderBoardLayout.Build),
    ];

    /// <summary>The UI root with one canvas per window; which draws over which is the windows' own sort order.</summary>
    private static void BuildWindows(BuildSettings settings)
    {
        // Created with a RectTransform because the window canvases become its children.
        var rootObject = new GameObject("UIRoot", withRectTransform: true) { Layer = GameLayers.UI };
        // Only the build action is used; the name in each entry plays no part here. A window
        // missing from the table is not built.
        foreach (var (_, build) in Windows)
            build(rootObject.Transform);
        // Attached after the loop, so every window in the table is already under the root when
        // this component is added.
        rootObject.AddComponent<CanvasRoot>();
        // The search includes inactive objects so a credit window that was built hidden is still
        // found. The result is not checked: taking Canvas_Credit out of the Windows table would
        // make this line throw and stop the scene from being built.
        rootObject.GetComponentInChildren<Canvas_Credit>(includeInactive: true)!.strBgmSongWritterAddress = settings.MusicAuthorAddress;
    }
}
