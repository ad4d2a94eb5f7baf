namespace Gravewall.Platform.Tests.Physics;

public sealed class BoxSweepTests
{
    // The rectangle [1, 2] x [-1, 1], grown by a reach of 0.5: its near face is at x = 0.5.
    private static readonly FlatBounds Rectangle = new(new Vector2(1, -1), new Vector2(2, 1));
    private static readonly Vector2 Reach = new(0.5f);
    private const float Horizon = 1f;

    public static TheoryData<string, Vector2, Vector2, float> Cases => new()
    {
        { "ahead", Vector2.Zero, new Vector2(2, 0), 0.25f },
        { "already within", new Vector2(0.7f, 1.4f), new Vector2(-3, 5), 0f },
        { "on the face, standing", new Vector2(0.5f, 0), Vector2.Zero, 0f },
        { "moving away", Vector2.Zero, new Vector2(-2, 0), float.PositiveInfinity },
        { "past the horizon", Vector2.Zero, new Vector2(0.4f, 0), float.PositiveInfinity },
        { "standing off it", Vector2.Zero, Vector2.Zero, float.PositiveInfinity },
        // Through the slab across X only after it has left the one across Y.
        { "passing by the corner", new Vector2(0, 1.4f), new Vector2(1, 1), float.PositiveInfinity },
        { "through the corner", new Vector2(0, 0.9f), new Vector2(1, 1), 0.5f },
        // No motion across X, exactly on the face's line: on a side counts as within, no NaN.
        { "sliding along the face's line", new Vector2(0.5f, -3f), new Vector2(0, 2), 0.75f },
        { "sliding along beside it", new Vector2(0.4f, -3f), new Vector2(0, 2), float.PositiveInfinity },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Finds_when_the_point_first_lies_within_the_grown_rectangle(string name, Vector2 point, Vector2 velocity, float expected)
    {
        var sweep = new BoxSweep(point, velocity, Reach, Horizon);

        Assert.True(expected == sweep.Entry(Rectangle.LowSides), name);
    }
}
