/*
 * Measures a column of children and writes their anchors, sizes and positions. The size getters
 * add padding to the widest child or to the summed heights, while the two Set passes take the
 * padding off the group's current rectangle and divide what is left. Both sides read children
 * through SizeOf, so reported and applied sizes follow the same control and expand flags. Gather
 * refills one shared list for each query and pass, so its result holds only until the next call.
 */
namespace Gravewall.Platform;

/// <summary>
/// Stacks its active children from the top down. Along the stack, children get their preferred heights,
/// shrunk toward their minimums when space is short and grown by their flexible shares when there is
/// more; across it, they fill or are aligned within the inner width. Laid-out children are anchored to
/// the group's top-left corner.
/// </summary>
public sealed class VerticalLayoutGroup : Behaviour, ILayoutElement, ILayoutController
{
    private readonly List<RectTransform> children = new();
    /// <summary>
    /// Parallel to children: entry i belongs to child i. Only the vertical pass fills it, since it
    /// needs the totals before it can place the first child.
    /// </summary>
    private readonly List<(float Min, float Preferred, float Flexible)> sizes = new();

    public Padding Padding { get; set; }
    public float Spacing { get; set; }

    /// <summary>Where children sit when they do not fill the group.</summary>
    public TextAlign ChildAlignment { get; set; } = TextAlign.UpperLeft;

    /// <summary>Sets children's widths (from their layout sizes) instead of only placing them.</summary>
    public bool ChildControlWidth { get; set; } = true;

    public bool ChildControlHeight { get; set; } = true;

    /// <summary>Counts every child as at least 1 flexible across, so it takes the whole inner width.</summary>
    public bool ChildForceExpandWidth { get; set; } = true;

    /// <summary>Counts every child as at least 1 flexible along the stack, sharing out any spare height.</summary>
    public bool ChildForceExpandHeight { get; set; } = true;

    /// <summary>
    /// The cast is checked on use, so an object without a rect transform fails in the layout passes
    /// and not when its sizes are read.
    /// </summary>
    private RectTransform Element =>
        Transform as RectTransform ?? throw new InvalidOperationException($"Layout group '{Name}' needs an object made with a rect transform.");

    /// <summary>
    /// Reads the alignment as row * 3 + column, each step worth half: value 5 is column 2, row 1,
    /// giving X 1 and Y 0.5.
    /// </summary>
    private float AlignX => (int)ChildAlignment % 3 * 0.5f;
    private float AlignY => (int)ChildAlignment / 3 * 0.5f;

    public float MinWidth => Padding.Horizontal + Widest(preferred: false);
    public float PreferredWidth => Padding.Horizontal + Widest(preferred: true);
    public float FlexibleWidth => -1f;
    public float MinHeight => Padding.Vertical + Stacked(preferred: false);
    public float PreferredHeight => Padding.Vertical + Stacked(preferred: true);
    public float FlexibleHeight => -1f;
    public int LayoutPriority => 0;

    bool ILayoutController.SizesSelf => false;

    void ILayoutController.SetLayoutHorizontal()
    {
        float inner = Element.LocalRect.Width - Padding.Horizontal;
        foreach (var child in Gather())
        {
            var (min, preferred, flexible) = SizeOf(child, RectAxis.Horizontal);
            // A flexible child takes the whole inner width and others at most that, but the
            // minimum wins: with 100 inside and a minimum of 120 the child gets 120 and overflows.
            float space = MathF.Max(min, MathF.Min(inner, flexible > 0f ? inner : preferred));
            float start = Padding.Left + (inner - space) * AlignX;
            // An uncontrolled child keeps its width and is aligned within its slot, which is wider
            // than the child only when force-expand stretched it.
            if (ChildControlWidth)
                Place(child, RectAxis.Horizontal, start, space);
            else
                Place(child, RectAxis.Horizontal, start + (space - child.Size.X) * AlignX, child.Size.X);
        }
    }

    /// <summary>
    /// Must follow the horizontal pass when heights depend on widths: a wrapping Text measures its
    /// preferred height at its current width.
    /// </summary>
    void ILayoutController.SetLayoutVertical()
    {
        float inner = Element.LocalRect.Height - Padding.Vertical;
        Gather();
        sizes.Clear();
        float totalMin = 0f, totalPreferred = 0f, totalFlexible = 0f;
        foreach (var child in children)
        {
            var s = SizeOf(child, RectAxis.Vertical);
            sizes.Add(s);
            totalMin += s.Min;
            totalPreferred += s.Preferred;
            totalFlexible += s.Flexible;
        }
        // Gaps go into both totals, so they cancel out in the shrink ratio and never shrink
        // themselves. The Max keeps an empty group from counting a negative gap.
        float gaps = Spacing * MathF.Max(children.Count - 1, 0);
        totalMin += gaps;
        totalPreferred += gaps;

        float spare = inner - totalPreferred;
        float position = Padding.Top;
        // The stack moves as a block only when no child is flexible; otherwise the flexible shares
        // use up the spare height.
        if (totalFlexible == 0f && spare > 0f)
            position += spare * AlignY;
        // Fraction of the way from minimum to preferred: 100 inside, minimum 60 and preferred 140
        // give 0.5. Below the minimum it stays 0 and the stack overflows; equal totals skip the
        // division by zero.
        float towardPreferred = totalPreferred > totalMin ? Math.Clamp((inner - totalMin) / (totalPreferred - totalMin), 0f, 1f) : 0f;
        // A spare 30 over shares of 1 and 2 gives 10 per share, so those children grow by 10 and
        // 20.
        float perFlexible = spare > 0f && totalFlexible > 0f ? spare / totalFlexible : 0f;

        for (int i = 0; i < children.Count; i++)
        {
            var child = children[i];
            var (min, preferred, flexible) = sizes[i];
            float height = min + (preferred - min) * towardPreferred + flexible * perFlexible;
            if (ChildControlHeight)
                Place(child, RectAxis.Vertical, position, height);
            else
                Place(child, RectAxis.Vertical, position + (height - child.Size.Y) * AlignY, child.Size.Y);
            // Advances by the slot's height even where an uncontrolled child is shorter or taller
            // than its slot.
            position += height + Spacing;
        }
    }

    private List<RectTransform> Gather()
    {
        children.Clear();
        for (int i = 0; i < Transform.ChildCount; i++)
            if (Transform.GetChild(i) is RectTransform child && child.GameObject.ActiveSelf && !LayoutUtility.IgnoresLayout(child))
                children.Add(child);
        return children;
    }

    private (float Min, float Preferred, float Flexible) SizeOf(RectTransform child, RectAxis axis)
    {
        bool controls = axis == RectAxis.Horizontal ? ChildControlWidth : ChildControlHeight;
        bool expands = axis == RectAxis.Horizontal ? ChildForceExpandWidth : ChildForceExpandHeight;
        float min, preferred, flexible;
        if (controls)
        {
            min = LayoutUtility.GetMinSize(child, axis);
            preferred = LayoutUtility.GetPreferredSize(child, axis);
            flexible = LayoutUtility.GetFlexibleSize(child, axis);
        }
        else
        {
            // Equal minimum and preferred sizes mean short space cannot shrink an uncontrolled
            // child.
            min = preferred = axis == RectAxis.Horizontal ? child.Size.X : child.Size.Y;
            flexible = 0f;
        }
        // Raises the share to at least 1 without flattening larger ones: 0 becomes 1, 3 stays 3.
        return (min, preferred, expands ? MathF.Max(flexible, 1f) : flexible);
    }

    private float Widest(bool preferred)
    {
        float widest = 0f;
        foreach (var child in Gather())
        {
            var s = SizeOf(child, RectAxis.Horizontal);
            widest = MathF.Max(widest, preferred ? s.Preferred : s.Min);
        }
        return widest;
    }

    private float Stacked(bool preferred)
    {
        float total = 0f;
        foreach (var child in Gather())
        {
            var s = SizeOf(child, RectAxis.Vertical);
            total += preferred ? s.Preferred : s.Min;
        }
        return total + Spacing * MathF.Max(children.Count - 1, 0);
    }

    /// <summary>Puts a child <paramref name="offset"/> in from the group's left or top edge, <paramref name="size"/> long.</summary>
    private static void Place(RectTransform child, RectAxis axis, float offset, float size)
    {
        if (axis == RectAxis.Horizontal)
        {
            // With both anchors on one edge the size delta is the child's actual size, not a
            // difference from its parent's.
            child.AnchorMin = child.AnchorMin with { X = 0f };
            child.AnchorMax = child.AnchorMax with { X = 0f };
            child.SizeDelta = child.SizeDelta with { X = size };
            child.AnchoredPosition = child.AnchoredPosition with { X = offset + size * child.Pivot.X };
        }
        else
        {
            child.AnchorMin = child.AnchorMin with { Y = 1f };
            child.AnchorMax = child.AnchorMax with { Y = 1f };
            child.SizeDelta = child.SizeDelta with { Y = size };
            // Y points up, so going down is negative, and the position is that of the pivot:
            // offset 10, size 40 and pivot 0.5 give -30.
            child.AnchoredPosition = child.AnchoredPosition with { Y = -offset - size * (1f - child.Pivot.Y) };
        }
    }
}
