namespace Gravewall.Platform;

/// <summary>How a curve moves into a key from the key before it.</summary>
public enum Ease
{
    Linear,
    In,
    Out,
    InOut,

    /// <summary>Overshoots the key by about a tenth and settles back: the pop of a window opening.</summary>
    OutBack,

    /// <summary>Holds the earlier value and jumps at the key.</summary>
    Stepped,
}

public static class Easing
{
    // The usual "back" constant; it overshoots by about 10 %.
    private const float BackOvershoot = 1.70158f;

    /// <summary>The eased progress for linear progress <paramref name="t"/> in [0, 1]; 0 and 1 map to themselves.</summary>
    // Inlined, as every curve that plays eases once a frame.
    [System.Runtime.CompilerServices.MethodImpl(System.Runtime.CompilerServices.MethodImplOptions.AggressiveInlining)]
    public static float Evaluate(this Ease ease, float t) => ease switch
    {
        Ease.In => t * t,
        Ease.Out => t * (2f - t),
        Ease.InOut => t * t * (3f - 2f * t),
        Ease.OutBack => 1f + (t - 1f) * (t - 1f) * ((BackOvershoot + 1f) * (t - 1f) + BackOvershoot),
        Ease.Stepped => t < 1f ? 0f : 1f,
        _ => t,
    };
}
