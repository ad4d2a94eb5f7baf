using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Gravewall.Platform;

/// <summary>
/// Equality to the bit, for caches that skip work when their inputs stand as they were: unlike ==, a
/// zero of the other sign counts as different (it can still place or write differently) and a NaN as
/// equal to the same NaN.
/// </summary>
internal static class Bitwise
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Same(Vector4 a, Vector4 b) => Vector128.EqualsAll(a.AsVector128().AsInt32(), b.AsVector128().AsInt32());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Same(Vector3 a, Vector3 b) => Vector128.EqualsAll(a.AsVector128().AsInt32(), b.AsVector128().AsInt32());

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Same(Quaternion a, Quaternion b) => Vector128.EqualsAll(a.AsVector128().AsInt32(), b.AsVector128().AsInt32());
}
