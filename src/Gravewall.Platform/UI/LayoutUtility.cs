/*
 * Answers a layout's size questions for one element on one axis. The size getters choose which
 * property to read and pass it to Combined, which reduces the object's components to one number.
 * Nothing is cached, so each call scans again.
 */
namespace Gravewall.Platform;

/// <summary>The sizes an element reports to layouts, combined from the <see cref="ILayoutElement"/> components on it.</summary>
public static class LayoutUtility
{
    public static float GetMinSize(RectTransform element, RectAxis axis) =>
        Combined(element, axis == RectAxis.Horizontal ? static e => e.MinWidth : static e => e.MinHeight);

    /// <summary>Never less than the minimum size.</summary>
    public static float GetPreferredSize(RectTransform element, RectAxis axis) =>
        MathF.Max(GetMinSize(element, axis),
            Combined(element, axis == RectAxis.Horizontal ? static e => e.PreferredWidth : static e => e.PreferredHeight));

    public static float GetFlexibleSize(RectTransform element, RectAxis axis) =>
        Combined(element, axis == RectAxis.Horizontal ? static e => e.FlexibleWidth : static e => e.FlexibleHeight);

    internal static bool IgnoresLayout(RectTransform element) =>
        element.GetComponent<LayoutElement>() is { Enabled: true, IgnoreLayout: true };

    /// <summary>
    /// Returns 0 when no component has a say. Values of 80 and 120 at priority 0, then 50 at
    /// priority 1, give 50.
    /// </summary>
    private static float Combined(RectTransform element, Func<ILayoutElement, float> size)
    {
        float value = 0f;
        int priority = int.MinValue;
        var components = element.GameObject.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ILayoutElement e || !IsOn(components[i]))
                continue;
            float v = size(e);
            // Skipped before priorities are compared, so a LayoutElement left at -1 does not hide
            // a lower-priority size.
            if (v < 0f)
                continue;
            if (e.LayoutPriority > priority)
                (value, priority) = (v, e.LayoutPriority);
            else if (e.LayoutPriority == priority)
                value = MathF.Max(value, v);
        }
        return value;
    }

    /// <summary>
    /// A component that is not a Behaviour has no switch, so being alive is enough.
    /// </summary>
    private static bool IsOn(Component c) => c.IsAlive && (c is not Behaviour b || b.Enabled);
}
