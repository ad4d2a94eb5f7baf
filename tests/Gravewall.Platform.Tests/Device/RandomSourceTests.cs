/*
 * Tests the random source for replay, range limits and even spread. Fixed seeds make the
 * statistical checks repeatable, so they either pass on each run or fail on each run. One test
 * goes through the static EngineRandom, which draws from the engine of the host just created.
 */
namespace Gravewall.Platform.Tests.Device;

public sealed class RandomSourceTests
{
    /// <summary>
    /// ToArray draws the numbers at once; a lazy sequence would draw new ones each time it was
    /// read.
    /// </summary>
    private static uint[] Draw(RandomSource random, int count) => Enumerable.Range(0, count).Select(_ => random.NextUInt()).ToArray();

    [Fact]
    public void A_seed_replays_the_same_sequence_and_other_seeds_differ()
    {
        var first = new RandomSource(42);
        var sequence = Draw(first, 100);

        Assert.Equal(sequence, Draw(new RandomSource(42), 100));
        Assert.NotEqual(sequence, Draw(new RandomSource(43), 100));
        Assert.NotEqual(sequence, Draw(new RandomSource(-42), 100));
        // The source has already moved on by 100 draws, so Reseed has to restore the whole state.
        first.Reseed(42);
        Assert.Equal(sequence, Draw(first, 100));
    }

    /// <summary>
    /// A range of (0, 1) can only give 0. The widest one spans 2^32 - 1 values, which overflows an
    /// int if the width is computed as one.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(-3, 3)]
    [InlineData(int.MinValue, int.MaxValue)]
    public void Integer_ranges_leave_out_the_maximum(int min, int max)
    {
        var random = new RandomSource(7);

        for (int i = 0; i < 10_000; i++)
            Assert.InRange(random.Range(min, max), min, max - 1);
    }

    /// <summary>
    /// A maximum below the minimum counts as empty too and does not throw.
    /// </summary>
    [Theory]
    [InlineData(5, 5)]
    [InlineData(5, 2)]
    public void An_empty_integer_range_gives_its_minimum(int min, int max) =>
        Assert.Equal(min, new RandomSource(7).Range(min, max));

    [Fact]
    public void A_small_integer_range_comes_out_evenly()
    {
        var random = new RandomSource(3);
        var counts = new int[4];

        for (int i = 0; i < 40_000; i++)
            counts[random.Range(0, 4)]++;

        // Each count should be near 10,000 with a standard deviation of about 87, so the margin of
        // 500 is wide.
        Assert.All(counts, count => Assert.InRange(count, 9_500, 10_500));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-1f, 0.1f)]
    public void Float_ranges_include_both_ends_and_nothing_beyond(float min, float max)
    {
        // Enough draws that the ends themselves come up: each is one draw in 2^23.
        var random = new RandomSource(1);
        float lowest = float.MaxValue, highest = float.MinValue;
        // These 2^25 draws should hit each end about four times.
        for (int i = 0; i < 1 << 25; i++)
        {
            float value = random.Range(min, max);
            lowest = MathF.Min(lowest, value);
            highest = MathF.Max(highest, value);
        }

        // Exact equality shows both that the ends were reached and that rounding never went past
        // them.
        Assert.Equal((min, max), (lowest, highest));
    }

    [Fact]
    public void Value_lies_between_zero_and_one()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 9 });
        var values = Enumerable.Range(0, 10_000).Select(_ => EngineRandom.Value).ToArray();

        Assert.All(values, v => Assert.InRange(v, 0f, 1f));
        Assert.InRange(values.Average(), 0.48, 0.52);
        host.Engine.Random.Reseed(9);
        // Reseeding with the host's own seed gives the first value again, so creating the host
        // must not use up any draws.
        Assert.Equal(values[0], EngineRandom.Value);
    }

    [Fact]
    public void Points_in_the_unit_sphere_and_circle_stay_inside_and_reach_every_side_out_to_the_rim()
    {
        var random = new RandomSource(11);
        var sphere = Enumerable.Range(0, 4000).Select(_ => random.InsideUnitSphere()).ToList();
        var circle = Enumerable.Range(0, 4000).Select(_ => random.InsideUnitCircle()).ToList();

        Assert.All(sphere, p => Assert.True(p.LengthSquared() <= 1f));
        Assert.All(circle, p => Assert.True(p.LengthSquared() <= 1f));
        // Evenly spread: a sphere holds half its volume beyond 0.79 of its radius, a disc half its area beyond 0.71.
        Assert.InRange(sphere.Count(p => p.Length() > 0.7937f), 1800, 2200);
        // Half of 4000 points is 2000, and the margin of 200 is about six standard deviations.
        Assert.InRange(circle.Count(p => p.Length() > 0.7071f), 1800, 2200);
        // The bits of the number choose the signs of X, Y and Z: octant 5 is binary 101, so X and
        // Z are positive and Y is not.
        foreach (int octant in Enumerable.Range(0, 8))
            Assert.Contains(sphere, p => (p.X > 0) == ((octant & 1) != 0) && (p.Y > 0) == ((octant & 2) != 0) && (p.Z > 0) == ((octant & 4) != 0));
        foreach (int quadrant in Enumerable.Range(0, 4))
            Assert.Contains(circle, p => (p.X > 0) == ((quadrant & 1) != 0) && (p.Y > 0) == ((quadrant & 2) != 0));
    }
}
