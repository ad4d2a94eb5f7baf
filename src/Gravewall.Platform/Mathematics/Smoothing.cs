namespace Gravewall.Platform;

/// <summary>
/// Critically damped springs: a value eases towards its target as fast as it can without overshooting
/// it, and a moving target is followed smoothly. The caller keeps the velocity between frames.
/// </summary>
public static class Smoothing
{
    /// <summary>
    /// One frame of the spring from <paramref name="current"/> towards <paramref name="target"/>, which it
    /// reaches roughly in <paramref name="smoothTime"/> seconds. No speed cap; a frame of no time changes nothing.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        if (deltaTime <= 0f)
            return current;
        var (omega, decay) = Spring(smoothTime, deltaTime);
        float change = current - target;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        float output = target + (change + temp) * decay;
        if ((target - current > 0f) == (output > target))
        {
            velocity = 0f;
            return target;
        }
        return output;
    }

    /// <inheritdoc cref="SmoothDamp(float, float, ref float, float, float)"/>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime)
    {
        if (deltaTime <= 0f)
            return current;
        var (omega, decay) = Spring(smoothTime, deltaTime);
        var change = current - target;
        var temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * decay;
        var output = target + (change + temp) * decay;
        if (Vector3.Dot(target - current, output - target) > 0f)
        {
            velocity = Vector3.Zero;
            return target;
        }
        return output;
    }

    /// <summary>The spring's stiffness and its decay over one frame (a close fit of e^-x that stays cheap).</summary>
    private static (float Omega, float Decay) Spring(float smoothTime, float deltaTime)
    {
        float omega = 2f / MathF.Max(0.0001f, smoothTime);
        float x = omega * deltaTime;
        return (omega, 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x));
    }
}
