using Gravewall.Platform;

namespace Gravewall;

/// <summary>Everything the game starts with, built in code: what a scene file would hold.</summary>
public static class GameScene
{
    public const string Name = "Game";

    public static readonly Template Template = new(Name, Build);

    private static GameObject Build()
    {
        var root = new GameObject(Name);

        // Managers first: the game manager fixes the language before the data manager reads the sheets.
        var gm = new GameObject("GM").AddComponent<GM>();
        gm.isLanguageTestMode = false;
        gm.pFloatingMsg = MessageLayout.FloatingMsg;
        new GameObject("DM").AddComponent<DM>();
        SoundBuilder.Build();
        new GameObject("AdsManager").AddComponent<AdsManager>();
        new GameObject("EventSystem").AddComponent<EventSystem>();
        BuildTemplates();

        var mainCamera = SceneCameras.BuildMain();
        mainCamera.AddComponent<MainCamera>();
        SceneCameras.BuildUi();

        var backdrop = BoardBackdrop.Build();
        BoardBuilder.Build(backdrop);
        Walls.Build();
        BallHomeBuilder.Build();
        BuildWindows();
        return root;
    }

    private static void BuildTemplates()
    {
        var t = new GameObject("TemplateManager").AddComponent<TemplateManager>();
        t.pBoarderItem = BoardItemTemplate.Template;
        t.pZombies = ZombieModels.All;
        t.pBlocks = [BoardItemTemplate.Template];
        t.pBalls = [BallTemplate.Template];
        t.pFatBulletExplosionBlue = ImpactEffects.Blue;
        t.pFatBulletExplosionGreen = ImpactEffects.Green;
        t.pFatBulletExplosionModular = ImpactEffects.Modular;
        t.pFatBulletExplosionPurple = ImpactEffects.Purple;
        t.pFatBulletExplosionRed = ImpactEffects.Red;
        t.pFatBulletExplosionYellow = ImpactEffects.Yellow;
        t.pCoin = CoinTemplate.Template;
        t.pBoltBlue = BoltTemplates.Blue;
        t.pBoltGreen = BoltTemplates.Green;
        t.pBoltPurple = BoltTemplates.Purple;
        t.pBoltRed = BoltTemplates.Red;
        t.pFloatingMsg = MessageLayout.FloatingMsg;
    }

    /// <summary>The UI root and one canvas per window, in drawing order.</summary>
    private static void BuildWindows()
    {
        var rootObject = new GameObject("UIRoot", withRectTransform: true) { Layer = GameLayers.UI };
        var ui = rootObject.Transform;
        HudLayout.BuildTouchMask(ui);
        HudLayout.BuildInGame(ui);
        HudLayout.BuildCoin(ui);
        MessageLayout.BuildLineMsg(ui);
        PanelLayout.BuildShop(ui);
        PanelLayout.BuildGameOver(ui);
        PanelLayout.BuildSetting(ui);
        PanelLayout.BuildPause(ui);
        MessageLayout.BuildConfirmNoCaption(ui);
        MessageLayout.BuildConfirmWithCaption(ui);
        rootObject.AddComponent<CanvasRoot>();
    }
}
