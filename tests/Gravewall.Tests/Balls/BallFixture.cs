using Gravewall.Platform;

namespace Gravewall.Tests.Balls;

/// <summary>
/// The walls, the ball home with its balls, the board, the in-game HUD and the sound, with a dormant
/// game manager (its record and its six impact pools, none of its own flow): enough for volleys to fly,
/// hit, come home and hand over to the turn.
/// </summary>
internal sealed class BallFixture
{
    public readonly HeadlessHost Host;
    public readonly BallHome Home;
    public readonly Boarder Board;
    public readonly Canvas_InGame Hud;

    public BallFixture(int ballCount = 20)
    {
        Host = new HeadlessHost(new HeadlessOptions { Seed = 7 });
        foreach (var (index, name) in GameLayers.Named)
            Host.Engine.Physics.Layers.Define(index, name);
        Physics.IgnoreLayerCollision(GameLayers.Ball, GameLayers.Ball);

        var templates = new GameObject("TemplateManager").AddComponent<TemplateManager>();
        templates.pBalls = [BallTemplate.Template];
        templates.pBoarderItem = BoardItemTemplate.Template;
        templates.pZombies = ZombieModelTemplates.All;
        templates.pCoin = CoinTemplate.Template;
        templates.pFloatingMsg = FloatingMsgTemplate.Template;

        new GameObject("DM").AddComponent<DM>();
        var gm = new GameObject("GM").AddComponent<GM>();
        gm.Enabled = false;
        gm.Effect_FatBulletExplosionBlue = Pool(ImpactEffectTemplates.Blue, templates);
        gm.Effect_FatBulletExplosionGreen = Pool(ImpactEffectTemplates.Green, templates);
        gm.Effect_FatBulletExplosionModular = Pool(ImpactEffectTemplates.Modular, templates);
        gm.Effect_FatBulletExplosionPurple = Pool(ImpactEffectTemplates.Purple, templates);
        gm.Effect_FatBulletExplosionRed = Pool(ImpactEffectTemplates.Red, templates);
        gm.Effect_FatBulletExplosionYellow = Pool(ImpactEffectTemplates.Yellow, templates);
        // Built as a template so the sound manager wakes with its channels in place.
        EngineObject.Instantiate(new Template("SM", SoundBuilder.Build));

        var ui = new GameObject("UIRoot", withRectTransform: true);
        InGameLayout.Build(ui.Transform);
        CoinLayout.Build(ui.Transform);
        Hud = Canvas_InGame.inst;
        Hud.Show(E_GameType.Classic);

        WallsBuilder.Build();
        var background = new GameObject("BoardBackground");
        background.SetActive(false);
        Board = BoardBuilder.Build(background).GetComponent<Boarder>()!;
        Home = BallHomeBuilder.Build().GetComponent<BallHome>()!;
        // Pools lend from the frame after they were filled.
        Host.Step();
        Board.InitBoard(GM.BoardRows, GM.BoardColumns, GM.BoardCellSize, new Vector3(GM.BoardLeft, 0f, BallHome.pos.Z));
        Home.ReCreateBalls(ballCount);
        PlayerInfo.IsCanPlayerInput = true;
    }

    private static PoolSystem<Behaviour> Pool(Template effect, TemplateManager templates) =>
        new(effect, templates.Transform, GM.EffectPoolSize, true);

    public PlayerInfo Player => GM.inst.pInfo;

    public string Label => Home.Text_BallCounter!.Content;

    public bool UtilButtonsShown => Hud.Button_Magnet!.GameObject.ActiveSelf && Hud.Button_TimeSpeedInc!.GameObject.ActiveSelf;

    /// <summary>Impact effects idle in the six pools.</summary>
    public int IdleEffects => Enumerable.Range(0, Ball.ImpactEffectKinds).Sum(i => GM.inst.EffectPool(i)!.Count);

    public BoarderItem Zombie(int row, int col, float hp = 20f)
    {
        var item = EngineObject.Instantiate(BoardItemTemplate.Template).GetComponent<BoarderItem>()!;
        item.Regen(row, col, 1f, hp, E_BoarderItemType.Zombie, 0);
        Board.boarderItems![row, col] = item;
        return item;
    }

    /// <summary>The unit direction from the ball home toward a point of the board.</summary>
    public static Vector3 Toward(float x, float z) => Vector3.Normalize(new Vector3(x, 0f, z) - BallHome.pos);

    /// <summary>Steps frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Wait(float seconds)
    {
        float until = Time.TimeSinceStart + seconds;
        Host.StepUntil(() => Time.TimeSinceStart >= until - 1e-4f);
    }

    /// <summary>Steps until the condition holds, failing the test if it does not within the given game time.</summary>
    public void WaitUntil(Func<bool> condition, float maxSeconds = 20f)
    {
        float until = Time.TimeSinceStart + maxSeconds;
        Assert.True(Host.StepUntil(() => condition() || Time.TimeSinceStart > until) && condition(), "The condition never held.");
    }
}
