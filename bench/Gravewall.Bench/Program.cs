/*
 * Picks what to run by the first argument: each of the four mode names starts its own measurement
 * and returns, and other arguments, or none, go to BenchmarkDotNet.
 */
using BenchmarkDotNet.Running;

namespace Gravewall.Bench;

public static class Program
{
    public static void Main(string[] args)
    {
        if (args.Length > 0 && args[0] == DrawWindow.Mode)
        {
            DrawWindow.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1000);
            return;
        }
        if (args.Length > 0 && args[0] == DemoTurns.Mode)
        {
            DemoTurns.Run(args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 1000);
            return;
        }
        if (args.Length > 0 && args[0] == PhysicsTrace.Mode)
        {
            PhysicsTrace.Run();
            return;
        }
        if (args.Length > 0 && args[0] == PhysicsLoop.Mode)
        {
            PhysicsLoop.Run(args);
            return;
        }
        // Gets the arguments whole, so BenchmarkDotNet's own options work from the command line.
        BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
    }
}
