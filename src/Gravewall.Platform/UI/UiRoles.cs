using System.Collections.Concurrent;

namespace Gravewall.Platform;

/// <summary>
/// The parts a component may play that a canvas looks for on every element of its tree, every frame
/// (and a control, on every object above it).
/// An object keeps the roles of all its components together, so the canvas passes over the many
/// elements that play none without looking at their components one by one.
/// </summary>
[Flags]
internal enum UiRoles
{
    None = 0,
    Canvas = 1,
    LayoutController = 2,
    ScrollRect = 4,
    CanvasGroup = 8,
}

internal static class UiRolesOf
{
    private static readonly ConcurrentDictionary<Type, UiRoles> byType = new();

    public static UiRoles For(Type type) => byType.GetOrAdd(type, static t =>
        (typeof(Canvas).IsAssignableFrom(t) ? UiRoles.Canvas : UiRoles.None)
        | (typeof(ILayoutController).IsAssignableFrom(t) ? UiRoles.LayoutController : UiRoles.None)
        | (typeof(ScrollRect).IsAssignableFrom(t) ? UiRoles.ScrollRect : UiRoles.None)
        | (typeof(CanvasGroup).IsAssignableFrom(t) ? UiRoles.CanvasGroup : UiRoles.None));
}
