using BenchmarkDotNet.Attributes;
using Gravewall.Platform;

namespace Gravewall.Bench;

/// <summary>
/// One frame of the animators alone, as steady play has them: 17 zombies of the real game, each with
/// its model looping "Idle" and its HP label's damage pop held at its end. Only the animators run, each
/// through its LateUpdate as the scene calls it, by the clock's frame time, so their cost shows apart
/// from the rest of the frame; the two kinds are timed apart, as a loop makes a new pose every frame
/// and a held pop does not.
/// </summary>
[MemoryDiagnoser]
public class AnimatorFrameBenchmark
{
    private const int Zombies = 17;
    private readonly List<Animator> models = new();
    private readonly List<Animator> labels = new();

    [GlobalSetup]
    public void Setup()
    {
        var host = BenchGame.Start(seed: 5);
        var board = Boarder.inst;
        board.InitBoard(GM.BoardRows, GM.BoardColumns, GM.BoardCellSize, board.leftBottomPos);
        for (int i = 0; i < Zombies; i++)
        {
            int row = i / board.ColCnt, col = i % board.ColCnt;
            var item = EngineObject.Instantiate(TemplateManager.inst.pBoarderItem!).GetComponent<BoarderItem>()!;
            item.Regen(row, col, 1f, 1e9f, E_BoarderItemType.Zombie, i % TemplateManager.inst.pZombies.Length);
            board.boarderItems![row, col] = item;
            item.Animator_TextHp!.Play(DM.id_TextDamagePopup, 0, 0f);
            models.Add(item.zc!.Animator!);
            labels.Add(item.Animator_TextHp);
        }
        // Past the pop and into the idle loop.
        for (int frame = 0; frame < 60; frame++)
            host.Step();
    }

    [Benchmark]
    public void IdleModels() => Advance(models);

    [Benchmark]
    public void HeldLabels() => Advance(labels);

    private static void Advance(List<Animator> animators)
    {
        for (int i = 0; i < animators.Count; i++)
            animators[i].LateUpdate();
    }
}
