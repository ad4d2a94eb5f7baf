using System.Runtime.CompilerServices;

namespace Gravewall.Platform;

/// <summary>
/// A store of a reference that skips itself when the field already holds it. A step writes the same
/// bodies and colliders into the same places turn after turn, and even an unchanged reference store
/// pays the collector's write barrier.
/// </summary>
internal static class SteadyReference
{
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static void Store<T>(ref T field, T value) where T : class?
    {
        if (!ReferenceEquals(field, value))
            field = value;
    }
}
