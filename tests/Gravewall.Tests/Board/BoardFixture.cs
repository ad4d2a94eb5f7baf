using Gravewall.Platform;

namespace Gravewall.Tests.Board;

/// <summary>
/// Just enough of the game for the board: the templates, a dormant game manager (its record and
/// cameras, none of its flow), the sound manager, the coin counter, the line-message feed with the
/// strike's text, the ball home that takes the extra balls, and the game's 8 x 6 board, after its first frame.
/// </summary>
internal sealed class BoardFixture
{
    public const string ThunderBoltText = "Thunderbolt";

    public readonly HeadlessHost Host;
    public readonly Boarder Board;
    public readonly TemplateManager Templates;
    public readonly GameObject Background;

    public BoardFixture(int seed = 7, Vector3? homePos = null)
    {
        Host = new HeadlessHost(new HeadlessOptions { Seed = seed });
        foreach (var (index, name) in GameLayers.Named)
            Host.Engine.Physics.Layers.Define(index, name);

        Templates = new GameObject("TemplateManager").AddComponent<TemplateManager>();
        Templates.pBoarderItem = BoardItemTemplate.Template;
        Templates.pZombies = ZombieModelTemplates.All;
        Templates.pCoin = CoinTemplate.Template;
        Templates.pBoltBlue = BoltTemplates.Blue;
        Templates.pBoltPurple = BoltTemplates.Purple;
        Templates.pBoltRed = BoltTemplates.Red;
        Templates.pBoltGreen = BoltTemplates.Green;
        Templates.pFloatingMsg = FloatingMsgTemplate.Template;
        Templates.pBalls = [BallTemplate.Template];

        // Registered but never started: the tests drive the board themselves.
        new GameObject("GM").AddComponent<GM>().Enabled = false;
        Host.Engine.Log.InfoEnabled = true;
        new GameObject("SM").AddComponent<SM>();
        new GameObject("Canvas_Coin", withRectTransform: true).AddComponent<Canvas_Coin>();
        var feed = new GameObject("Canvas_LineMsg", withRectTransform: true).AddComponent<Canvas_LineMsg>();
        feed.itemTemplate = LineMsgItemTemplate.Template;
        feed.ContentTransform = UiFactory.Node("Content", feed.Transform);
        TextInfo.Parser_TextToRecords($"#\t0\t0\t{E_TextInfo.ItemName_ThunderBolt}\t번개\t{ThunderBoltText}\t", "texts");

        var home = BallHomeBuilder.Build();
        home.Transform.Position = BallHome.pos = homePos ?? Vector3.Zero;

        Background = new GameObject("BoardBackground");
        Background.SetActive(false);
        Board = BoardBuilder.Build(Background).GetComponent<Boarder>()!;
        // The bolt pools are made in the board's first frame and lend from the frame after.
        Host.Step(2);
        Board.InitBoard(GM.BoardRows, GM.BoardColumns, GM.BoardCellSize, new Vector3(GM.BoardLeft, 0f, BallHome.pos.Z));
    }

    public PlayerInfo Player => GM.inst.pInfo;

    /// <summary>A zombie put straight into a cell, the way line generation does it.</summary>
    public BoarderItem Zombie(int row, int col, float hp = 20f)
    {
        var item = EngineObject.Instantiate(BoardItemTemplate.Template).GetComponent<BoarderItem>()!;
        item.Regen(row, col, 1f, hp, E_BoarderItemType.Zombie, 0);
        Board.boarderItems![row, col] = item;
        return item;
    }

    /// <summary>A bare block: an item without a model or a label, as the block templates may be.</summary>
    public static readonly Template Block = new("Block", () =>
    {
        var go = new GameObject("Block");
        go.AddComponent<BoarderItem>();
        go.AddComponent<Rigidbody>().IsKinematic = true;
        go.AddComponent<BoxCollider>();
        return go;
    });

    public BoarderItem BlockAt(int row, int col, float hp = 20f)
    {
        var item = EngineObject.Instantiate(Block).GetComponent<BoarderItem>()!;
        item.Regen(row, col, 1f, hp, E_BoarderItemType.Block, 0);
        Board.boarderItems![row, col] = item;
        return item;
    }

    /// <summary>Steps frames until at least <paramref name="seconds"/> of game time have passed.</summary>
    public void Wait(float seconds)
    {
        float until = Time.TimeSinceStart + seconds;
        Host.StepUntil(() => Time.TimeSinceStart >= until - 1e-4f);
    }

    public IEnumerable<BoarderItem> Grid()
    {
        for (int row = 0; row < Board.RowCnt; row++)
            for (int col = 0; col < Board.ColCnt; col++)
                if (Board[row, col] is { } item)
                    yield return item;
    }
}
