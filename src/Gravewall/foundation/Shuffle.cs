using Gravewall.Platform;

namespace Gravewall;

/// <summary>Forward Fisher–Yates shuffles in place: every order equally likely from a uniform source.</summary>
public static class Shuffle
{
    public static void Do<T>(List<T>? arr) => Run(arr, EngineRandom.Range);

    public static void Do<T>(T[]? arr) => Run(arr, EngineRandom.Range);

    public static void Do<T>(T[]? arr, System.Random rnd)
    {
        ArgumentNullException.ThrowIfNull(rnd);
        Run(arr, rnd.Next);
    }

    /// <summary>Draws j in [k, count) for each k but the last, and swaps only when j differs from k.</summary>
    private static void Run<T>(IList<T>? items, Func<int, int, int> range)
    {
        if (items is null || items.Count < 2)
            return;
        for (int k = 0; k < items.Count - 1; k++)
        {
            int j = range(k, items.Count);
            if (j != k)
                (items[k], items[j]) = (items[j], items[k]);
        }
    }
}
