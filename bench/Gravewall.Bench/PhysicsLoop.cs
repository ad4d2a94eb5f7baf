using System.Diagnostics;
using System.Globalization;

namespace Gravewall.Bench;

/// <summary>
/// The physics step benchmark's volley stepped in a plain loop, in this one process, for a given number
/// of seconds: a target for a profiler, where BenchmarkDotNet's own processes would mix in, and a quick
/// comparison of two builds run at the same time on separate cores. It prints the median and the tenth
/// percentile of the time per ball over batches of steps; on a shared machine the tenth percentile is
/// the steadier of the two.
/// </summary>
internal static class PhysicsLoop
{
    public const string Mode = "physics-loop";
    private const int WarmUpSteps = 3000;
    private const int StepsPerBatch = 200;

    public static void Run(string[] args)
    {
        int balls = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1000;
        double seconds = args.Length > 2 ? double.Parse(args[2], CultureInfo.InvariantCulture) : 10;
        var benchmark = new PhysicsStepBenchmark { Balls = balls };
        benchmark.Setup();
        // Past the JIT's tiers, so what is measured is the code that a long run settles on.
        for (int i = 0; i < WarmUpSteps; i++)
            benchmark.Step();

        var perBall = new List<double>();
        var total = Stopwatch.StartNew();
        while (total.Elapsed.TotalSeconds < seconds)
        {
            long start = Stopwatch.GetTimestamp();
            for (int i = 0; i < StepsPerBatch; i++)
                benchmark.Step();
            perBall.Add(Stopwatch.GetElapsedTime(start).TotalNanoseconds / StepsPerBatch / balls);
        }
        perBall.Sort();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"{Mode}: {balls} balls, median {perBall[perBall.Count / 2]:F1} ns a ball, p10 {perBall[perBall.Count / 10]:F1} ns, {perBall.Count} batches of {StepsPerBatch} steps"));
    }
}
