/*
 * Tests the conversions between quaternions, Euler angles and directions. Angles are in degrees,
 * and turns follow the right-hand rule. Quaternions are mostly compared through Close, by the
 * angle between them, because a quaternion and its negation are the same rotation.
 */
namespace Gravewall.Platform.Tests.Mathematics;

public sealed class RotationsTests
{
    [Theory]
    [InlineData(30, 0, 0)]
    [InlineData(0, 45, 0)]
    [InlineData(0, 0, 60)]
    [InlineData(30, 45, 60)]
    [InlineData(-20, 170, 95)]
    public void Euler_turns_about_z_then_x_then_y(float x, float y, float z)
    {
        // In a quaternion product the right factor acts first, so this turns about z, then x, then
        // y. Only the rows with several angles can tell the order.
        var expected = Rotations.AngleAxis(y, Vector3.UnitY) * Rotations.AngleAxis(x, Vector3.UnitX) * Rotations.AngleAxis(z, Vector3.UnitZ);

        Close.Equal(expected, Rotations.Euler(x, y, z));
    }

    [Fact]
    public void Turns_follow_the_right_hand_rule_about_each_axis()
    {
        Close.Equal(new Vector3(0, 0, -1), Vector3.Transform(Vector3.UnitX, Rotations.Euler(0, 90, 0)));
        Close.Equal(new Vector3(0, -1, 0), Vector3.Transform(Vector3.UnitZ, Rotations.Euler(90, 0, 0)));
        Close.Equal(new Vector3(0, 1, 0), Vector3.Transform(Vector3.UnitX, Rotations.Euler(0, 0, 90)));
        // The turn about z takes X to Y, then the turn about x takes Y to Z. In the other order X
        // would end up at Y.
        Close.Equal(new Vector3(0, 0, 1), Vector3.Transform(Vector3.UnitX, Rotations.Euler(90, 0, 90)));
        Close.Equal(new Vector3(0.98481f, 0, 0.17365f), Vector3.Transform(Vector3.UnitX, Rotations.AngleAxis(-10, Vector3.UnitY)));
    }

    /// <summary>
    /// Several triples can make one rotation: (120, 0, 0) equals (60, 180, 180), and at x = 90 or
    /// -90 the y and z turns share an axis. So the rotations are compared, not the angles. The tiny
    /// negative angles test the wrap, since -0.00001 + 360 rounds to 360 in a float, which is
    /// outside the range.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 30)]
    [InlineData(-10, -20, -30)]
    [InlineData(120, 0, 0)]
    [InlineData(90, 30, 0)]
    [InlineData(-90, 30, 40)]
    [InlineData(0, -0.00001f, 0)]
    [InlineData(-0.00001f, 0, -0.00001f)]
    public void ToEuler_gives_angles_in_0_to_360_that_make_the_same_rotation(float x, float y, float z)
    {
        var rotation = Rotations.Euler(x, y, z);

        var angles = Rotations.ToEuler(rotation);

        foreach (var angle in new[] { angles.X, angles.Y, angles.Z })
            Assert.InRange(angle, 0f, 359.9999f);
        Close.Equal(rotation, Rotations.Euler(angles), degrees: 0.05f);
    }

    [Fact]
    public void ToEuler_reads_back_the_angles_it_was_made_from()
    {
        Close.Equal(new Vector3(10, 20, 30), Rotations.ToEuler(Rotations.Euler(10, 20, 30)), 1e-3f);
        // Negative angles come back with 360 added, so -10 reads as 350.
        Close.Equal(new Vector3(350, 340, 330), Rotations.ToEuler(Rotations.Euler(-10, -20, -30)), 1e-3f);
    }

    [Theory]
    [InlineData(0, 0, 1)]
    [InlineData(1, 0, 0)]
    [InlineData(0, 0, -1)]
    [InlineData(1, 2, 3)]
    [InlineData(0, 1, 0)]
    [InlineData(0, -2, 0)]
    public void LookRotation_points_forward_along_the_direction_with_an_upright_frame(float x, float y, float z)
    {
        var direction = new Vector3(x, y, z);

        var look = Rotations.LookRotation(direction);

        Close.Equal(Vector3.Normalize(direction), Vector3.Transform(Vector3.UnitZ, look));
        var right = Vector3.Transform(Vector3.UnitX, look);
        Assert.Equal(0f, Vector3.Dot(right, direction), 1e-5f);
        // For a direction almost straight up or down, the world's up gives no usable right vector,
        // so there the right vector only has to be perpendicular.
        if (MathF.Abs(direction.Y) < direction.Length() * 0.99f)
            Assert.Equal(0f, right.Y, 1e-5f);
    }

    [Fact]
    public void LookRotation_along_x_has_minus_z_as_right_and_honours_a_given_up()
    {
        var look = Rotations.LookRotation(new Vector3(1, 0, 0));
        // Right is up cross forward, and Y cross X is minus Z.
        Close.Equal(new Vector3(0, 0, -1), Vector3.Transform(Vector3.UnitX, look));
        Close.Equal(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, look));

        var tilted = Rotations.LookRotation(Vector3.UnitZ, Vector3.UnitX);
        Close.Equal(Vector3.UnitX, Vector3.Transform(Vector3.UnitY, tilted));
        // A zero direction gives no rotation instead of NaN.
        Assert.Equal(Quaternion.Identity, Rotations.LookRotation(Vector3.Zero));
    }

    [Fact]
    public void Angle_measures_rotations_and_RotateTowards_turns_by_at_most_the_step()
    {
        var from = Rotations.Euler(0, 10, 0);
        var to = Rotations.Euler(0, 100, 0);

        Assert.Equal(90f, Rotations.Angle(from, to), 1e-2f);
        // Comparing the four components would call these two different.
        Assert.Equal(0f, Rotations.Angle(to, Quaternion.Negate(to)));

        var step = Rotations.RotateTowards(from, to, 30);
        Assert.Equal(30f, Rotations.Angle(from, step), 1e-2f);
        Assert.Equal(60f, Rotations.Angle(step, to), 1e-2f);
        // A step of 200 is larger than the 90 degrees left, so it must stop at the target.
        Close.Equal(to, Rotations.RotateTowards(from, to, 200));
        Close.Equal(from, Rotations.RotateTowards(from, to, 0));
    }
}
