using BenchmarkDotNet.Attributes;
using Gravewall.Platform;

namespace Gravewall.Bench;

/// <summary>
/// One whole turn of the real game with 200 balls, headless: the volley fired, every ball out and home,
/// the board's advance, until the next aim is possible. Each turn starts from a freshly started game.
/// </summary>
[MemoryDiagnoser]
public class TurnBenchmark
{
    private const int Balls = 200;
    private const int MaxFrames = 60 * 600;

    private HeadlessHost host = null!;

    [IterationSetup]
    public void StartGame()
    {
        host = BenchGame.Start(seed: 7);
        GM.inst.pInfo.curBallCnt = Balls;
        BallHome.inst.ReCreateBalls(Balls);
    }

    [Benchmark]
    public int FullTurn()
    {
        BallHome.inst.Shoot(0.08f, Vector3.Normalize(new Vector3(0.3f, 0f, 1f)));
        int frames = 0;
        do
        {
            host.Step();
            if (++frames > MaxFrames)
                throw new InvalidOperationException("the turn did not end");
        }
        while (!GM.inst.CanPlayerAim);
        return frames;
    }
}
