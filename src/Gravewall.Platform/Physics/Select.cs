using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Gravewall.Platform;

/// <summary>
/// Picks between two floats without a branch. Which side of a shape a moving point lies on is a coin
/// toss, and a mispredicted branch there costs more than all the arithmetic around it. The results are
/// exactly those of the comparisons in the summaries, NaNs and signed zeros included (which is what the
/// min/max instructions do, unlike <see cref="MathF.Min"/> and <see cref="MathF.Max"/>).
/// </summary>
internal static class Select
{
    /// <summary><c>a &gt; b ? a : b</c>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Larger(float a, float b) =>
        Sse.IsSupported
            ? Sse.MaxScalar(Vector128.CreateScalarUnsafe(a), Vector128.CreateScalarUnsafe(b)).ToScalar()
            : a > b ? a : b;

    /// <summary><c>a &lt; b ? a : b</c>.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Smaller(float a, float b) =>
        Sse.IsSupported
            ? Sse.MinScalar(Vector128.CreateScalarUnsafe(a), Vector128.CreateScalarUnsafe(b)).ToScalar()
            : a < b ? a : b;
}
