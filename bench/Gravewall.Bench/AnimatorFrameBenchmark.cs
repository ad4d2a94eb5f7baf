using BenchmarkDotNet.Attributes;
using Gravewall.Platform;

namespace Gravewall.Bench;

/// <summary>
/// One frame of the animators alone, as steady play has them: 17 zombies of the real game, each with
/// its model looping "Idle" and its HP label's damage pop held at its end. Only the animators run, each
/// through its LateUpdate as the scene calls it, by the clock's frame time, so their cost shows apart
/// from the rest of the frame; the two kinds are timed apart, as a loop makes a new pose every frame
/// and a held pop does not. In the game the rest of the frame pushes the animators' objects out of a
/// core's own caches; the cold cases keep many such boards of zombies and pose one board a call, in turn,
/// so each board's objects come back from the shared cache, as they do in play.
/// </summary>
[MemoryDiagnoser]
public class AnimatorFrameBenchmark
{
    private const int Zombies = 17;

    // Boards of zombies far more than a core's own caches hold, few enough for the shared one.
    private const int ColdBoards = 64;
    private readonly List<Animator> models = new();
    private readonly List<Animator> labels = new();
    private readonly List<Animator>[] coldModels = new List<Animator>[ColdBoards];
    private readonly List<Animator>[] coldLabels = new List<Animator>[ColdBoards];
    private int coldTurn;

    [GlobalSetup]
    public void Setup()
    {
        var host = BenchGame.Start(seed: 5);
        var board = Boarder.inst;
        board.InitBoard(GM.BoardRows, GM.BoardColumns, GM.BoardCellSize, board.leftBottomPos);
        for (int i = 0; i < Zombies; i++)
        {
            int row = i / board.ColCnt, col = i % board.ColCnt;
            var item = Zombie(row, col, i);
            board.boarderItems![row, col] = item;
            models.Add(item.zc!.Animator!);
            labels.Add(item.Animator_TextHp!);
        }
        // Off the board's grid: only their animators are ever asked for anything.
        for (int b = 0; b < ColdBoards; b++)
        {
            (coldModels[b], coldLabels[b]) = (new List<Animator>(), new List<Animator>());
            for (int i = 0; i < Zombies; i++)
            {
                var item = Zombie(i / board.ColCnt, i % board.ColCnt, i);
                coldModels[b].Add(item.zc!.Animator!);
                coldLabels[b].Add(item.Animator_TextHp!);
            }
        }
        // Past the pop and into the idle loop.
        for (int frame = 0; frame < 60; frame++)
            host.Step();
    }

    [Benchmark]
    public void IdleModels() => Advance(models);

    [Benchmark]
    public void HeldLabels() => Advance(labels);

    [Benchmark]
    public void IdleModelsCold() => Advance(coldModels[NextColdBoard()]);

    [Benchmark]
    public void HeldLabelsCold() => Advance(coldLabels[NextColdBoard()]);

    private int NextColdBoard() => coldTurn = (coldTurn + 1) % ColdBoards;

    private static BoarderItem Zombie(int row, int col, int kind)
    {
        var item = EngineObject.Instantiate(TemplateManager.inst.pBoarderItem!).GetComponent<BoarderItem>()!;
        item.Regen(row, col, 1f, 1e9f, E_BoarderItemType.Zombie, kind % TemplateManager.inst.pZombies.Length);
        item.Animator_TextHp!.Play(DM.id_TextDamagePopup, 0, 0f);
        return item;
    }

    private static void Advance(List<Animator> animators)
    {
        for (int i = 0; i < animators.Count; i++)
            animators[i].LateUpdate();
    }
}
