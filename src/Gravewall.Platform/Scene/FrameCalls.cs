using System.Collections.Concurrent;
using System.Reflection;

namespace Gravewall.Platform;

/// <summary>
/// Which per-frame calls a behaviour's class has its own code for. Most behaviours override neither
/// <c>Update</c> nor <c>LateUpdate</c>, so the scene calls only those that do; the answer is looked up
/// once per class.
/// </summary>
[Flags]
internal enum FrameCalls
{
    None = 0,
    Update = 1,
    LateUpdate = 2,
}

internal static class FrameCallsOf
{
    private static readonly ConcurrentDictionary<Type, FrameCalls> byType = new();

    public static FrameCalls For(Type type) => byType.GetOrAdd(type, static t =>
        (Overrides(t, nameof(Behaviour.Update)) ? FrameCalls.Update : FrameCalls.None)
        | (Overrides(t, nameof(Behaviour.LateUpdate)) ? FrameCalls.LateUpdate : FrameCalls.None));

    private static bool Overrides(Type type, string name) =>
        type.GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes)!
            .DeclaringType != typeof(Behaviour);
}
