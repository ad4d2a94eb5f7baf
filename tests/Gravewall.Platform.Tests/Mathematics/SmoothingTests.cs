/*
 * Tests the smoothing spring at 60 frames a second, comparing the scalar form with the formula for
 * critical damping and the vector form with the scalar one. The velocity passed by ref carries the
 * motion from frame to frame, so a run must keep handing back the same variable.
 */
namespace Gravewall.Platform.Tests.Mathematics;

public sealed class SmoothingTests
{
    /// <summary>Runs the scalar spring from rest at 0 towards 1 for <paramref name="seconds"/> at 60 frames a second.</summary>
    private static List<float> Run(float smoothTime, float seconds)
    {
        float value = 0f, velocity = 0f;
        var path = new List<float>();
        // Rounds because a product such as 0.3f * 60f need not be a whole number, and cutting it
        // off could lose a frame.
        for (int i = 0; i < (int)MathF.Round(seconds * 60f); i++)
            path.Add(value = Smoothing.SmoothDamp(value, 1f, ref velocity, smoothTime, 1f / 60f));
        return path;
    }

    [Theory]
    [InlineData(0.4f)]
    [InlineData(0.3f)]
    [InlineData(1f)]
    public void A_spring_from_rest_closes_like_a_critically_damped_one_without_ever_overshooting(float smoothTime)
    {
        var path = Run(smoothTime, smoothTime * 6f);

        // Critical damping from rest leaves (1 + 2t/T) e^(-2t/T) of the way: 0.406 at t = T.
        float leftAtSmoothTime = 1f - path[(int)MathF.Round(smoothTime * 60f) - 1];
        // Entry i holds the value after i + 1 frames, hence the -1 in the index above.
        Assert.InRange(leftAtSmoothTime, 0.38f, 0.43f);
        Assert.True(1f - path[^1] < 0.001f, $"still {1f - path[^1]} away after six smoothing times");
        for (int i = 1; i < path.Count; i++)
            Assert.InRange(path[i], path[i - 1], 1f);
    }

    [Fact]
    public void The_vector_spring_matches_the_scalar_one_along_a_line_and_a_frame_of_no_time_changes_nothing()
    {
        float x = 0f, vx = 0f;
        Vector3 p = Vector3.Zero, vp = Vector3.Zero;
        for (int i = 0; i < 30; i++)
        {
            x = Smoothing.SmoothDamp(x, 2f, ref vx, 0.3f, 1f / 60f);
            p = Smoothing.SmoothDamp(p, new Vector3(2f, 0f, 0f), ref vp, 0.3f, 1f / 60f);
        }
        Close.Equal(new Vector3(x, 0f, 0f), p, 1e-5f);

        // After 30 frames the spring is still moving. The targets below differ from the current
        // values, so motion in a frame of zero length would show.
        var still = vp;
        Assert.Equal(p, Smoothing.SmoothDamp(p, Vector3.One, ref vp, 0.3f, 0f));
        Assert.Equal(still, vp);
        Assert.Equal(x, Smoothing.SmoothDamp(x, 5f, ref vx, 0.3f, 0f));
    }
}
