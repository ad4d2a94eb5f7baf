using BenchmarkDotNet.Attributes;
using Gravewall.Platform;

namespace Gravewall.Bench;

/// <summary>
/// One frame of the real game while 1000 balls fly over a board with a zombie in every other cell.
/// Before each iteration every ball is put back in flight, shot from a random free cell in a random
/// direction; an iteration is a handful of frames, too short for more than a few to come home.
/// </summary>
[MemoryDiagnoser]
[InvocationCount(16)]
public class BallFrameBenchmark
{
    private const int Balls = 1000;
    private const float ZombieHp = 1e9f; // no zombie dies, so every iteration meets the same board

    private HeadlessHost host = null!;
    private readonly List<CoordInt> freeCells = new();

    [GlobalSetup]
    public void Setup()
    {
        host = BenchGame.Start(seed: 5);
        var board = Boarder.inst;
        board.InitBoard(GM.BoardRows, GM.BoardColumns, GM.BoardCellSize, board.leftBottomPos);
        for (int row = 0; row < board.RowCnt; row++)
            for (int col = 0; col < board.ColCnt; col++)
            {
                if ((row + col) % 2 == 1)
                {
                    freeCells.Add(new CoordInt(row, col));
                    continue;
                }
                var item = EngineObject.Instantiate(TemplateManager.inst.pBoarderItem!).GetComponent<BoarderItem>()!;
                item.Regen(row, col, 1f, ZombieHp, E_BoarderItemType.Zombie, 0);
                board.boarderItems![row, col] = item;
            }
        BallHome.inst.ReCreateBalls(Balls);
        host.Step();
    }

    [IterationSetup]
    public void PutEveryBallInFlight()
    {
        var board = Boarder.inst;
        var random = host.Engine.Random;
        float spread = board.CellSizeHalf * 0.5f;
        foreach (var ball in BallHome.inst.balls)
        {
            ball.StopAllRoutines();
            var cell = board.GetCellWorldPos(freeCells[random.Range(0, freeCells.Count)]);
            ball.Transform.Position = cell + new Vector3(random.Range(-spread, spread), 0f, random.Range(-spread, spread));
            float angle = random.Range(0f, 2f * MathF.PI);
            ball.Shoot(new Vector3(MathF.Cos(angle), 0f, MathF.Sin(angle)));
            ball.hitCnt = 1; // past its launch: the next touch of the home wall brings it home
        }
        host.Step();
    }

    [Benchmark]
    public void Frame() => host.Step();
}
