/*
 * Tests angles between vectors and bounded steps towards a point, including vectors too short to
 * have a direction.
 */
namespace Gravewall.Platform.Tests.Mathematics;

public sealed class VectorsTests
{
    /// <summary>
    /// Flipping the axis flips the sign, and a half turn reads as 180, not -180.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 1, 90)]
    [InlineData(-1, 0, 0, 1, -90)]
    [InlineData(1, 0, 1, 1, 45)]
    [InlineData(0, 0, -1, 1, 180)]
    [InlineData(0, 0, 3, 1, 0)]
    [InlineData(1, 0, 0, -1, -90)]
    public void SignedAngle_from_forward_about_up_is_positive_toward_plus_x(float x, float y, float z, float axisY, float expected)
    {
        float angle = Vectors.SignedAngle(Vector3.UnitZ, new Vector3(x, y, z), new Vector3(0, axisY, 0));

        Assert.Equal(expected, angle, 1e-3f);
    }

    [Fact]
    public void Angle_ignores_lengths_and_is_zero_without_a_direction()
    {
        Assert.Equal(90f, Vectors.Angle(new Vector3(0, 0, 2), new Vector3(3, 0, 0)), 1e-4f);
        Assert.Equal(0f, Vectors.Angle(Vector3.Zero, Vector3.UnitX));
        Assert.Equal(Vector3.Zero, Vectors.NormalizedOrZero(new Vector3(1e-7f, 0, 0)));
    }

    [Fact]
    public void MoveTowards_walks_a_bounded_step_and_lands_exactly_on_the_target()
    {
        var target = new Vector3(3, 4, 0);
        // The target is 5 away, so a step of 2 covers two fifths of (3, 4).
        Close.Equal(new Vector3(1.2f, 1.6f, 0), Vectors.MoveTowards(Vector3.Zero, target, 2));

        var at = Vector3.Zero;
        float left = 5f;
        // Seven steps of 0.7 cover 4.9, and the eighth has only 0.1 left, so it must be cut short.
        for (int i = 0; i < 8; i++)
        {
            at = Vectors.MoveTowards(at, target, 0.7f);
            float distance = Vector3.Distance(at, target);
            Assert.True(distance <= left, $"step {i} moved away");
            left = distance;
        }

        // Compared without tolerance, because the last step has to land on the target itself and
        // not just near it.
        Assert.Equal(target, at);
    }
}
