using Gravewall.Platform;

namespace Gravewall.Bench;

/// <summary>The real game on the headless host, started on its real scene and stepped until the first aim is possible.</summary>
internal static class BenchGame
{
    public static HeadlessHost Start(int seed)
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = seed });
        GameStartup.LoadInto(host);
        if (!host.StepUntil(() => GM.inst.CanPlayerAim, 600))
            throw new InvalidOperationException("the game did not start");
        return host;
    }
}
