using System.Diagnostics.CodeAnalysis;

namespace Gravewall.Platform;

/// <summary>
/// Base of scene objects and components. A destroyed object is "gone": <see cref="IsAlive"/> turns
/// false and <see cref="ObjectExtensions.Exists"/> treats it like an empty reference.
/// </summary>
public abstract class EngineObject
{
    public string Name { get; set; } = "";

    public bool IsAlive { get; internal set; } = true;

    /// <summary>Destroys the object (or component) at the end of the frame.</summary>
    public static void Destroy(EngineObject? obj)
    {
        if (obj.Exists())
            Engine.Current.Scene.DestroyLater(obj, 0f);
    }

    /// <summary>Destroys the object after <paramref name="delay"/> seconds of game time.</summary>
    public static void Destroy(EngineObject? obj, float delay)
    {
        if (obj.Exists())
            Engine.Current.Scene.DestroyLater(obj, delay);
    }

    public static void DestroyImmediate(EngineObject? obj)
    {
        if (obj.Exists())
            Engine.Current.Scene.DestroyNow(obj);
    }

    public static GameObject Instantiate(Template template) => Engine.Current.Scene.Instantiate(template);

    public static GameObject Instantiate(Template template, Vector3 position, Quaternion rotation) =>
        Engine.Current.Scene.Instantiate(template, position, rotation);

    public static GameObject Instantiate(Template template, Transform parent) =>
        Engine.Current.Scene.Instantiate(template, parent);

    public static T? FindFirstObjectByType<T>(bool includeInactive = false) where T : Component =>
        Engine.Current.Scene.FindFirst<T>(includeInactive);

    public static List<T> FindObjectsByType<T>(bool includeInactive = false) where T : Component =>
        Engine.Current.Scene.FindAll<T>(includeInactive);

    public override string ToString() => $"{GetType().Name} '{Name}'";
}

public static class ObjectExtensions
{
    /// <summary>True for a reference that holds an object that has not been destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this EngineObject? obj) => obj is not null && obj.IsAlive;
}
