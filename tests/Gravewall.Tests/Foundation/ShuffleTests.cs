/*
 * Checks the shuffle mostly by predicting it: a second generator with the same seed replays the
 * draws, and comparing the next number of both shows how many draws the shuffle took. Each test
 * builds a headless host first, because the shuffle without a generator argument draws from the
 * current engine's Random, which the host seeds. The form that takes a System.Random is compared
 * with a shuffle written out in the test, and must leave the engine's sequence where it was.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Foundation;

public class ShuffleTests
{
    private const int Seed = 12345;

    /// <summary>The random values a fresh engine with <see cref="Seed"/> would draw, for predicting draws.</summary>
    private static RandomSource Twin() => new(Seed);

    [Fact]
    public void Too_short_or_missing_lists_are_left_alone_without_drawing()
    {
        _ = new HeadlessHost(new HeadlessOptions { Seed = Seed });
        var empty = new List<int>();
        var single = new List<int> { 7 };

        Shuffle.Do(empty);
        Shuffle.Do(single);
        Shuffle.Do((List<int>?)null);
        Shuffle.Do((int[]?)null);

        Assert.Empty(empty);
        Assert.Equal(new[] { 7 }, single);
        // A fresh twin's first number equals the engine's next one only if none of the four calls
        // drew.
        Assert.Equal(Twin().NextUInt(), Engine.Current.Random.NextUInt());
    }

    [Fact]
    public void Two_elements_take_one_draw_and_swap_only_on_one()
    {
        for (int seed = 0; seed < 20; seed++)
        {
            _ = new HeadlessHost(new HeadlessOptions { Seed = seed });
            var twin = new RandomSource(seed);
            var list = new List<string> { "a", "b" };

            Shuffle.Do(list);

            // Range(0, 2) gives 0 or 1: index 1 swaps the pair, index 0 keeps it. The twin is now
            // one draw in, so the comparison of the next numbers fails if the shuffle took none or
            // two.
            bool swapped = twin.Range(0, 2) == 1;
            Assert.Equal(swapped ? new[] { "b", "a" } : new[] { "a", "b" }, list);
            Assert.Equal(twin.NextUInt(), Engine.Current.Random.NextUInt());
        }
    }

    [Fact]
    public void Every_order_of_three_comes_up_about_equally_often()
    {
        _ = new HeadlessHost(new HeadlessOptions { Seed = Seed });
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < 6000; i++)
        {
            var list = new List<int> { 1, 2, 3 };
            Shuffle.Do(list);
            string key = string.Concat(list);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        Assert.Equal(6, counts.Count);
        // 6000 shuffles over 6 orders average 1000 each, and the fixed seed repeats the same
        // counts on every run.
        Assert.All(counts.Values, n => Assert.InRange(n, 850, 1150));
    }

    [Fact]
    public void The_seeded_form_follows_its_own_generator_and_leaves_the_engine_alone()
    {
        _ = new HeadlessHost(new HeadlessOptions { Seed = Seed });
        var shuffled = Enumerable.Range(0, 10).ToArray();
        Shuffle.Do(shuffled, new System.Random(99));

        var expected = Enumerable.Range(0, 10).ToArray();
        var rnd = new System.Random(99);
        // Slot k swaps with an index from k to the end, so 10 elements take 9 draws and the last
        // slot needs none.
        for (int k = 0; k < expected.Length - 1; k++)
        {
            int j = rnd.Next(k, expected.Length);
            (expected[k], expected[j]) = (expected[j], expected[k]);
        }

        Assert.Equal(expected, shuffled);
        Assert.Equal(Twin().NextUInt(), Engine.Current.Random.NextUInt());
    }
}
