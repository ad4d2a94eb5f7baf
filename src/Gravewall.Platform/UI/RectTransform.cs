namespace Gravewall.Platform;

/// <summary>
/// The placement of a UI element inside its parent's rectangle: anchors (fractions of the parent), a pivot
/// (a fraction of its own size), a position of the pivot relative to the anchors and a size added to the
/// anchors' span, all in canvas units with y up.
/// </summary>
/// <remarks>
/// The element's x, y <see cref="Transform.LocalPosition"/> is kept equal to the pivot's place in the
/// parent, so world positions of UI elements mean what they look like. The transform tells only the
/// animators that pose it of writes, not the rect, so a local position that differs from the one this
/// rect last wrote was set from outside (a move through <see cref="Transform.Position"/>, a re-parenting
/// keeping the world place) and becomes the new anchored position on the next read.
/// </remarks>
public sealed class RectTransform : Transform
{
    private Vector2 anchorMin = new(0.5f, 0.5f);
    private Vector2 anchorMax = new(0.5f, 0.5f);
    private Vector2 pivot = new(0.5f, 0.5f);
    private Vector2 anchoredPosition;
    private Vector2 sizeDelta = new(100f, 100f);
    private Vector2 placedAt;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Reshape(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Reshape(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Reshape(ref pivot, value);
    }

    /// <summary>Size beyond the span of the anchors: the whole size when both anchors meet.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Reshape(ref sizeDelta, value);
    }

    /// <summary>The pivot's offset from the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync();
            return anchoredPosition;
        }
        set
        {
            anchoredPosition = value;
            Place();
        }
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - sizeDelta * pivot;
        set
        {
            var shift = value - OffsetMin;
            SizeDelta = sizeDelta - shift;
            AnchoredPosition = anchoredPosition + shift * (Vector2.One - pivot);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + sizeDelta * (Vector2.One - pivot);
        set
        {
            var shift = value - OffsetMax;
            SizeDelta = sizeDelta + shift;
            AnchoredPosition = anchoredPosition + shift * pivot;
        }
    }

    /// <summary>The element's rectangle in its own space: the pivot is the origin.</summary>
    public Rect LocalRect
    {
        get
        {
            var size = Size;
            return new Rect(-pivot * size, size);
        }
    }

    /// <summary>The element's rectangle in its parent's space (its own rotation and scale aside).</summary>
    public Rect Rect
    {
        get
        {
            Sync();
            var local = LocalRect;
            return local with { X = local.X + LocalPosition.X, Y = local.Y + LocalPosition.Y };
        }
    }

    /// <summary>Width and height: the parent's size across the anchors' span, plus <see cref="SizeDelta"/>.</summary>
    public Vector2 Size => ParentRect().Size * (anchorMax - anchorMin) + sizeDelta;

    /// <summary>Makes the element <paramref name="size"/> long on one axis, keeping its anchors.</summary>
    public void SetSizeWithCurrentAnchors(RectAxis axis, float size)
    {
        var span = ParentRect().Size * (anchorMax - anchorMin);
        SizeDelta = axis == RectAxis.Horizontal
            ? sizeDelta with { X = size - span.X }
            : sizeDelta with { Y = size - span.Y };
    }

    /// <summary>The corners in world space: bottom-left, bottom-right, top-right, top-left (the draw list's order).</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        SyncWithParents();
        var r = LocalRect;
        corners[0] = TransformPoint(new Vector3(r.XMin, r.YMin, 0f));
        corners[1] = TransformPoint(new Vector3(r.XMax, r.YMin, 0f));
        corners[2] = TransformPoint(new Vector3(r.XMax, r.YMax, 0f));
        corners[3] = TransformPoint(new Vector3(r.XMin, r.YMax, 0f));
    }

    /// <summary>The screen-pixel box around the element as its canvas shows it (through the canvas's camera if it has one).</summary>
    public ScreenRect GetScreenRect()
    {
        SyncWithParents();
        return CanvasProjection.Of(Canvas.RootOf(this)).Bounds(this, LocalRect);
    }

    /// <summary>The point of the element's plane under a screen point, in the element's own space.</summary>
    public bool ScreenPointToLocal(Vector2 screen, out Vector2 local)
    {
        SyncWithParents();
        return CanvasProjection.Of(Canvas.RootOf(this)).TryToLocal(this, screen, out local);
    }

    public bool ContainsScreenPoint(Vector2 screen) => ScreenPointToLocal(screen, out var local) && LocalRect.Contains(local);

    /// <summary>Takes in a move made through the transform, then puts the pivot where the anchors say.</summary>
    internal void Sync() => Sync(ParentRect());

    /// <summary>As <see cref="Sync()"/>, for a walk down the tree that has the parent's rectangle at hand.</summary>
    internal void Sync(in Rect parentRect)
    {
        var reference = AnchorReference(parentRect);
        if (MovedFromOutside)
        {
            var local = LocalPosition;
            anchoredPosition = new Vector2(local.X, local.Y) - reference;
            placedAt = new Vector2(local.X, local.Y);
        }
        Place(reference);
    }

    /// <summary>The local position is not the one this rect last wrote: something moved the element through its transform.</summary>
    internal bool MovedFromOutside
    {
        get
        {
            var local = LocalPosition;
            return local.X != placedAt.X || local.Y != placedAt.Y;
        }
    }

    /// <summary>The element's <see cref="LocalRect"/> when its parent's rectangle is <paramref name="parentRect"/>.</summary>
    internal Rect LocalRectIn(in Rect parentRect)
    {
        var size = parentRect.Size * (anchorMax - anchorMin) + sizeDelta;
        return new Rect(-pivot * size, size);
    }

    /// <summary>World placement reads the whole chain, so every rect above must be in place too.</summary>
    private void SyncWithParents()
    {
        (Parent as RectTransform)?.SyncWithParents();
        Sync();
    }

    private void Place() => Place(AnchorReference(ParentRect()));

    private void Place(Vector2 reference)
    {
        var p = reference + anchoredPosition;
        var local = LocalPosition;
        if (local.X != p.X || local.Y != p.Y)
            LocalPosition = new Vector3(p.X, p.Y, local.Z);
        placedAt = p;
    }

    /// <summary>Where the pivot sits, in the parent's space, when the anchored position is zero.</summary>
    private Vector2 AnchorReference(in Rect parentRect) => parentRect.PointAt(Vector2.Lerp(anchorMin, anchorMax, pivot));

    internal Rect ParentRect() => Parent is RectTransform parent ? parent.LocalRect : default;

    /// <summary>
    /// Changes a field that moves or resizes this element and so everything anchored inside it: moves
    /// made from outside are taken in first, against the old shape, then the whole subtree is placed anew.
    /// </summary>
    private void Reshape(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        SyncTree();
        field = value;
        SyncTree();
    }

    private void SyncTree()
    {
        Sync();
        for (int i = 0; i < ChildCount; i++)
            if (GetChild(i) is RectTransform child)
                child.SyncTree();
    }
}
