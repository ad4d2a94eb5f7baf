using BenchmarkDotNet.Attributes;
using Gravewall.Platform;

namespace Gravewall.Bench;

/// <summary>
/// The drawing work the game does on the CPU each frame: a thousand balls with trails over a full board
/// of zombies, turned into the draw list the window paints. The window's own painting is measured by
/// the draw-window mode of this program.
/// </summary>
[MemoryDiagnoser]
public class DrawListBenchmark
{
    private HeadlessHost host = null!;
    private DrawScene scene = null!;

    [Params(1000)]
    public int Balls { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new HeadlessOptions { Seed = 3 });
        scene = new DrawScene(Balls, host.Engine.Random);
        for (int i = 0; i < 60; i++)
        {
            scene.Move(1f / 60f);
            host.Step();
        }
    }

    [Benchmark]
    public int Frame()
    {
        scene.Move(1f / 60f);
        host.Step();
        return host.Engine.Rendering.BuildFrame().Commands.Length;
    }

    /// <summary>The draw list alone, of a scene that stands still: the frame's drawing share without its update.</summary>
    [Benchmark]
    public int Build() => host.Engine.Rendering.BuildFrame().Commands.Length;
}
