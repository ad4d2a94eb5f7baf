namespace Gravewall.Platform;

/// <summary>
/// A view onto content larger than itself, scrolled by dragging and held inside its bounds. The content
/// sits directly in the viewport, whose rectangle clips it (a <see cref="RectMask2D"/> is added to the
/// viewport when it has none). A drag that starts on a button inside scrolls the view and clicks nothing.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private Vector2 pointerStart;
    private Vector2 contentStart;
    private bool dragging;

    public RectTransform? Content { get; set; }

    /// <summary>The visible area; the scroll view's own rectangle unless set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; } = true;
    public bool Vertical { get; set; } = true;

    /// <summary>0 shows the content's bottom, 1 its top.</summary>
    public float VerticalNormalizedPosition
    {
        get => NormalizedPosition(RectAxis.Vertical);
        set => SetNormalizedPosition(RectAxis.Vertical, value);
    }

    /// <summary>0 shows the content's left edge, 1 its right edge.</summary>
    public float HorizontalNormalizedPosition
    {
        get => NormalizedPosition(RectAxis.Horizontal);
        set => SetNormalizedPosition(RectAxis.Horizontal, value);
    }

    private RectTransform View => Viewport ?? (RectTransform)Transform;

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (Content is null || !View.ScreenPointToLocal(eventData.Position, out pointerStart))
            return;
        contentStart = Content.AnchoredPosition;
        dragging = true;
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (!dragging || Content is null || !View.ScreenPointToLocal(eventData.Position, out var pointer))
            return;
        var moved = pointer - pointerStart;
        var at = Content.AnchoredPosition;
        Content.AnchoredPosition = new Vector2(
            Horizontal ? contentStart.X + moved.X : at.X,
            Vertical ? contentStart.Y + moved.Y : at.Y);
        KeepInBounds();
    }

    public void OnEndDrag(PointerEventData eventData) => dragging = false;

    protected internal override void OnDisable() => dragging = false;

    /// <summary>Moves the content back so that it covers the viewport on each scrolling axis.</summary>
    internal void KeepInBounds()
    {
        if (Content is null)
            return;
        if (View.GetComponent<RectMask2D>() is null)
            View.GameObject.AddComponent<RectMask2D>();
        var (view, content) = Bounds();
        var shift = new Vector2(
            Horizontal ? Shift(view.XMin, view.XMax, content.XMin, content.XMax) : 0f,
            Vertical ? Shift(view.YMin, view.YMax, content.YMin, content.YMax) : 0f);
        if (shift != Vector2.Zero)
            Content.AnchoredPosition += shift;
    }

    private static float Shift(float viewMin, float viewMax, float contentMin, float contentMax) =>
        contentMin > viewMin ? viewMin - contentMin : contentMax < viewMax ? viewMax - contentMax : 0f;

    /// <summary>
    /// The view and the content in the viewport's space. Content smaller than the view counts as
    /// view-sized about its pivot, so a short list rests where its pivot puts it (a top pivot: at the top).
    /// </summary>
    private (Rect View, Rect Content) Bounds()
    {
        var view = View.LocalRect;
        var content = Content!.Rect;
        var grown = Vector2.Max(content.Size, view.Size);
        return (view, new Rect(content.Min - (grown - content.Size) * Content.Pivot, grown));
    }

    private float NormalizedPosition(RectAxis axis)
    {
        if (Content is null)
            return 0f;
        var (view, content) = Bounds();
        float viewMin = Along(view.Min, axis), contentMin = Along(content.Min, axis);
        float hidden = Along(content.Size, axis) - Along(view.Size, axis);
        if (hidden <= 0f)
            return viewMin > contentMin ? 1f : 0f;
        return (viewMin - contentMin) / hidden;
    }

    private void SetNormalizedPosition(RectAxis axis, float value)
    {
        if (Content is null)
            return;
        var (view, content) = Bounds();
        float hidden = Along(content.Size, axis) - Along(view.Size, axis);
        if (hidden <= 0f)
            return;
        float shift = Along(view.Min, axis) - Math.Clamp(value, 0f, 1f) * hidden - Along(content.Min, axis);
        Content.AnchoredPosition += axis == RectAxis.Horizontal ? new Vector2(shift, 0f) : new Vector2(0f, shift);
    }

    private static float Along(Vector2 v, RectAxis axis) => axis == RectAxis.Horizontal ? v.X : v.Y;
}
