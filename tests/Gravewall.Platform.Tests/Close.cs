namespace Gravewall.Platform.Tests;

/// <summary>Float comparisons with a tolerance that fits placements built from a few rotations.</summary>
public static class Close
{
    public static void Equal(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");

    public static void Equal(Quaternion expected, Quaternion actual, float degrees = 0.01f) =>
        Assert.True(Rotations.Angle(expected, actual) <= degrees, $"expected {expected}, got {actual}");
}
