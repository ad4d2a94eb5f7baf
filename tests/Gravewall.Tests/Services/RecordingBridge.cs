/*
 * Each class lookup, object creation, static read and method call adds one line of text to a
 * single Calls list, which the nested class and object records share, so the order holds across
 * all of them. Answers carry fixed names that reappear when they are passed on as arguments, as in
 * "activity.startActivity(chooser)".
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Services;

/// <summary>An Android bridge that writes down every call made through it, in order, and answers with named stand-ins.</summary>
internal sealed class RecordingBridge : IAndroidBridge
{
    public List<string> Calls { get; } = new();

    /// <summary>
    /// Reading this property is not recorded; only what is then asked of the class is.
    /// </summary>
    public IJavaClass PlayerClass => new JavaClass(this, "player");

    public IJavaClass FindClass(string className)
    {
        Calls.Add($"class {className}");
        return new JavaClass(this, className);
    }

    public IJavaObject NewObject(string className, params object?[] args)
    {
        Calls.Add($"new {className}({Join(args)})");
        // Named "intent" whatever class was asked for.
        return new JavaObject(this, "intent");
    }

    private static string Join(object?[] args) => string.Join(", ", args.Select(a => a?.ToString() ?? "null"));

    private sealed record JavaClass(RecordingBridge Bridge, string Name) : IJavaClass
    {
        public object? GetStatic(string fieldName)
        {
            Bridge.Calls.Add($"{Name}.{fieldName}");
            return fieldName == "currentActivity" ? new JavaObject(Bridge, "activity") : "<" + fieldName + ">";
        }

        public object? CallStatic(string methodName, params object?[] args)
        {
            Bridge.Calls.Add($"{Name}.{methodName}({Join(args)})");
            return new JavaObject(Bridge, "chooser");
        }
    }

    private sealed record JavaObject(RecordingBridge Bridge, string Name) : IJavaObject
    {
        public object? Call(string methodName, params object?[] args)
        {
            Bridge.Calls.Add($"{Name}.{methodName}({Join(args)})");
            // Callers get nothing back, so they cannot chain on a result such as that of
            // setAction.
            return null;
        }

        /// <summary>
        /// Replaces the text a record generates from its members, so Join prints just the name.
        /// </summary>
        public override string ToString() => Name;
    }
}
