namespace Gravewall.Platform;

/// <summary>
/// Reaches Android's own Java classes from the game: make objects, call their methods, read static
/// fields. Only an Android build has one; the desktop has none.
/// </summary>
public interface IAndroidBridge
{
    IJavaClass FindClass(string className);

    IJavaObject NewObject(string className, params object?[] args);

    /// <summary>The class of the engine's Android player, whose static field "currentActivity" is the activity that hosts the game.</summary>
    IJavaClass PlayerClass { get; }
}

/// <summary>A Java class: its static fields and static methods.</summary>
public interface IJavaClass
{
    object? GetStatic(string fieldName);

    object? CallStatic(string methodName, params object?[] args);
}

/// <summary>A Java object.</summary>
public interface IJavaObject
{
    object? Call(string methodName, params object?[] args);
}
