namespace Gravewall.Platform.Tests.Physics;

public sealed class PointSweepTests
{
    private const float Skin = PhysicsWorld.ContactSkin;

    // A zombie box grown by a ball's radius, as the search sees it.
    private static readonly Vector2 BoxCenter = new(1.25f, 2.75f);
    private static readonly Vector2 BoxHalf = new(0.225f, 0.225f);
    private const float BallRadius = 0.1f;

    /// <summary>Is <see cref="Point"/> farther than <see cref="Distance"/> from a rounded rectangle?</summary>
    public sealed record Question(Vector2 Point, Vector2 Center, Vector2 Half, float Radius, float Distance)
    {
        internal Footprint Shape => new(Center, Half, Radius);
    }

    private static Question OfBox(float x, float y, float distance, float radius = BallRadius) =>
        new(new Vector2(x, y), BoxCenter, BoxHalf, radius, distance);

    public static TheoryData<Question> Questions => new()
    {
        // Far off, beside a face and off a corner.
        OfBox(3f, 2.75f, Skin),
        OfBox(1.6f, 3.1f, 0f),
        // On the outline and a hair either side of it, through a face and through a corner.
        OfBox(1.25f + 0.325f, 2.75f, 0f),
        OfBox(1.25f + 0.325f + Skin, 2.75f, Skin),
        OfBox(MathF.BitIncrement(1.25f + 0.325f + Skin), 2.75f, Skin),
        OfBox(MathF.BitDecrement(1.25f + 0.325f + Skin), 2.75f, Skin),
        OfBox(1.25f + 0.225f + 0.1f / MathF.Sqrt(2f), 2.75f + 0.225f + 0.1f / MathF.Sqrt(2f), 0f),
        // Inside the core, where there is no gap to square.
        OfBox(1.3f, 2.7f, 0f),
        OfBox(1.25f, 2.75f, Skin),
        // Shapes with nothing to round: no radius, and no distance either.
        new(new Vector2(2f, 2f), new Vector2(2f, 2f), Vector2.Zero, 0f, 0f),
        new(new Vector2(2f + 1e-30f, 2f), new Vector2(2f, 2f), Vector2.Zero, 0f, 0f),
        new(new Vector2(1f, 1f), Vector2.Zero, Vector2.One, 0f, 0f),
        new(new Vector2(MathF.BitIncrement(1f), 1f), Vector2.Zero, Vector2.One, 0f, 0f),
        // Far from the origin, where a unit in the last place is wide.
        new(new Vector2(1e6f + 0.5f, 3f), new Vector2(1e6f, 3f), new Vector2(0.25f, 0.25f), 0.25f, 0f),
        new(new Vector2(1e7f + 2f, 3f), new Vector2(1e7f, 3f), Vector2.One, 1f, Skin),
        // Values that are not finite.
        OfBox(float.NaN, 2.75f, 0f),
        OfBox(float.PositiveInfinity, 2.75f, Skin),
        OfBox(3f, 2.75f, 0f, radius: float.PositiveInfinity),
        OfBox(3f, 2.75f, Skin, radius: float.NaN),
        OfBox(1e20f, 1e20f, 0f),
    };

    [Theory]
    [MemberData(nameof(Questions))]
    public void Farther_than_and_within_answer_as_the_separation_does(Question question)
    {
        var shape = question.Shape;
        float separation = PointSweep.Separation(question.Point, shape);

        Assert.Equal(separation > question.Distance, PointSweep.FartherThan(question.Point, shape, question.Distance));
        Assert.Equal(separation <= question.Distance, PointSweep.Within(question.Point, shape, question.Distance));
    }

    [Fact]
    public void Farther_than_and_within_agree_with_the_separation_all_round_the_threshold()
    {
        // Gaps a few units in the last place either side of the threshold, and a thousandth either side,
        // to round shapes of many sizes: the squares must never decide where the root would not. The
        // shape sits at the origin so that the gap is exactly the point, and the rounding under test is
        // only that of the squares and the root (the gap itself is worked out alike for both).
        var random = new Random(17);
        int disagreements = 0;
        for (int i = 0; i < 400_000; i++)
        {
            float radius = random.Next(3) == 0 ? 0f : (float)random.NextDouble();
            float distance = random.Next(2) == 0 ? 0f : Skin;
            float reach = (radius + distance) * (random.Next(2) == 0 ? 1f : 1f + Spread(random, 1e-3f));
            float angle = (float)(random.NextDouble() * Math.PI / 2);
            var gap = new Vector2(Nudged(random, reach * MathF.Cos(angle)), random.Next(4) == 0 ? 0f : Nudged(random, reach * MathF.Sin(angle)));
            var shape = new Footprint(Vector2.Zero, Vector2.Zero, radius);

            float separation = PointSweep.Separation(gap, shape);
            if (PointSweep.FartherThan(gap, shape, distance) != separation > distance ||
                PointSweep.Within(gap, shape, distance) != separation <= distance)
                disagreements++;
        }
        Assert.Equal(0, disagreements);
    }

    // A few units in the last place up or down.
    private static float Nudged(Random random, float value)
    {
        for (int steps = random.Next(5); steps > 0; steps--)
            value = random.Next(2) == 0 ? MathF.BitIncrement(value) : MathF.BitDecrement(value);
        return value;
    }

    private static float Spread(Random random, float size) => (float)(random.NextDouble() * 2 - 1) * size;
}
