using System.Collections.Concurrent;
using System.Reflection;

namespace Gravewall.Platform;

/// <summary>
/// Which collision callbacks a behaviour type overrides. Most behaviours override neither and many only
/// the enter, so touches skip calls that would do nothing. Worked out once per type, for every engine.
/// </summary>
internal readonly record struct CollisionCallbacks(bool Enter, bool Exit)
{
    private static readonly ConcurrentDictionary<Type, CollisionCallbacks> known = new();

    public static CollisionCallbacks Of(Type behaviourType) =>
        known.GetOrAdd(behaviourType, static type => new(
            Overrides(type, nameof(Behaviour.OnCollisionEnter)),
            Overrides(type, nameof(Behaviour.OnCollisionExit))));

    // Walked type by type, so that a method that merely hides the callback with the same name is not
    // taken for an override, and one hidden further down still is.
    private static bool Overrides(Type type, string callback)
    {
        const BindingFlags declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        for (var at = type; at is not null && at != typeof(Behaviour); at = at.BaseType)
        {
            var method = at.GetMethod(callback, declared, [typeof(Collision)]);
            if (method is not null && method.GetBaseDefinition().DeclaringType == typeof(Behaviour))
                return true;
        }
        return false;
    }
}
