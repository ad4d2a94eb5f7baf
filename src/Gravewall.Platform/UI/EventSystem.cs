namespace Gravewall.Platform;

/// <summary>
/// Turns each frame's pointer events into UI events, right after input. The topmost raycast target
/// under the pointer takes an event: canvases are tried from the one drawn last (overlays by sorting
/// order, then camera passes from the greatest depth), and within a canvas the graphic drawn last. A
/// press becomes a drag once the pointer is <see cref="DragThreshold"/> pixels from where it went down;
/// from then on the drag goes to the object that took the press and no click follows. One event system
/// serves an engine: another one enabled while it runs is ignored.
/// </summary>
public sealed class EventSystem : Behaviour
{
    private static readonly EngineLocal<EventSystem?> current = new(() => null);
    private readonly List<(Canvas Canvas, int Joined)> canvases = new();
    private readonly CanvasHitTest hitTest = new();
    private PointerEventData? press;
    private GameObject? hovered;
    private float dragThreshold = 10f;

    public static EventSystem? Current => current.Value;

    /// <summary>How far, in screen pixels, the pointer must move from its press for a drag to begin.</summary>
    public float DragThreshold
    {
        get => dragThreshold;
        set => dragThreshold = value >= 0f ? value : throw new ArgumentOutOfRangeException(nameof(value), $"A drag threshold cannot be negative, got {value}.");
    }

    /// <summary>The pointer's position is over a raycast target of some canvas.</summary>
    public bool IsPointerOverUI => Raycast(Engine.Current.Input.PointerPosition) is not null;

    /// <summary>The object that would take a pointer event at <paramref name="screenPoint"/>, if any.</summary>
    public GameObject? Raycast(Vector2 screenPoint)
    {
        OrderCanvases();
        return Pick(screenPoint);
    }

    protected internal override void OnEnable()
    {
        if (current.Value is { } other && other != this)
        {
            Engine.Current.Log.Warning($"event system '{Name}' is ignored: '{other.Name}' already handles the pointer");
            return;
        }
        current.Value = this;
        Engine.Current.InputProcessed += Process;
    }

    protected internal override void OnDisable()
    {
        if (current.Value != this)
            return;
        Release(click: false);
        Engine.Current.InputProcessed -= Process;
        current.Value = null;
    }

    private void Process()
    {
        var events = Engine.Current.Input.PointerEvents;
        for (int i = 0; i < events.Count; i++)
        {
            // Handlers of one event may open or move UI the next one meets.
            OrderCanvases();
            var e = events[i];
            switch (e.Phase)
            {
                case PointerPhase.Down:
                    Release(click: false);
                    Press(e.Position);
                    break;
                case PointerPhase.Move:
                    Move(e.Position);
                    break;
                case PointerPhase.Up:
                    Move(e.Position);
                    Release(click: true);
                    break;
            }
        }
    }

    private void Press(Vector2 position)
    {
        var hit = Pick(position);
        var data = new PointerEventData { Position = position, PressPosition = position, RawPointerPress = hit };
        press = data;
        Hover(hit, data);
        var down = HandlerFor<IPointerDownHandler>(hit);
        down?.OnPointerDown(data);
        data.PointerPress = OwnerOf(down) ?? OwnerOf(HandlerFor<IPointerClickHandler>(hit));
        data.PointerDrag = OwnerOf(HandlerFor<IDragHandler>(hit));
        HandlerOn<IInitializePotentialDragHandler>(data.PointerDrag)?.OnInitializePotentialDrag(data);
    }

    private void Move(Vector2 position)
    {
        if (press is not { } data || position == data.Position)
            return;
        data.Delta = position - data.Position;
        data.Position = position;
        Hover(Pick(position), data);
        if (!data.IsDragging && StartsDrag(data))
            BeginDrag(data);
        if (data.IsDragging)
            HandlerOn<IDragHandler>(data.PointerDrag)?.OnDrag(data);
    }

    private bool StartsDrag(PointerEventData data) =>
        Vector2.DistanceSquared(data.Position, data.PressPosition) >= dragThreshold * dragThreshold
        || !data.UseDragThreshold && data.PointerDrag is not null;

    private static void BeginDrag(PointerEventData data)
    {
        data.IsDragging = true;
        data.EligibleForClick = false;
        HandlerOn<IBeginDragHandler>(data.PointerDrag)?.OnBeginDrag(data);
        // A button under a scroll view lets go once the view takes the drag, so it no longer looks pressed.
        if (data.PointerPress is { } pressed && pressed != data.PointerDrag)
        {
            HandlerOn<IPointerUpHandler>(pressed)?.OnPointerUp(data);
            data.PointerPress = null;
        }
    }

    private void Release(bool click)
    {
        if (press is not { } data)
            return;
        press = null;
        if (data.PointerPress is { } pressed)
        {
            HandlerOn<IPointerUpHandler>(pressed)?.OnPointerUp(data);
            if (click && data.EligibleForClick && HandlerFor<IPointerClickHandler>(Pick(data.Position)) is { } clicked
                && OwnerOf(clicked) == pressed)
                clicked.OnPointerClick(data);
            data.PointerPress = null;
        }
        if (data.IsDragging)
            HandlerOn<IEndDragHandler>(data.PointerDrag)?.OnEndDrag(data);
        // A finger that lifts is over nothing.
        Hover(null, data);
    }

    /// <summary>Sends exits to the objects the pointer left and enters to those it came into, below their shared parent.</summary>
    private void Hover(GameObject? now, PointerEventData data)
    {
        if (now == hovered)
            return;
        var shared = SharedParent(hovered, now);
        for (var t = hovered?.Transform; t is not null && t != shared; t = t.Parent)
            SendToAll<IPointerExitHandler>(t.GameObject, data, static (h, d) => h.OnPointerExit(d));
        hovered = now;
        data.PointerEnter = now;
        for (var t = now?.Transform; t is not null && t != shared; t = t.Parent)
            SendToAll<IPointerEnterHandler>(t.GameObject, data, static (h, d) => h.OnPointerEnter(d));
    }

    private static Transform? SharedParent(GameObject? a, GameObject? b)
    {
        for (var ta = a?.Transform; ta is not null; ta = ta.Parent)
            for (var tb = b?.Transform; tb is not null; tb = tb.Parent)
                if (ta == tb)
                    return ta;
        return null;
    }

    private void OrderCanvases()
    {
        canvases.Clear();
        var live = Canvas.Live;
        for (int i = 0; i < live.Count; i++)
        {
            var canvas = live[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsRootCanvas
                || !canvas.IsOverlay && canvas.ViewCamera is not { IsActiveAndEnabled: true })
                continue;
            canvas.Prepare();
            canvases.Add((canvas, i));
        }
        canvases.Sort(TopFirst);
    }

    /// <summary>The reverse of the drawing order: overlays after every camera, deeper cameras after shallower ones.</summary>
    private static int TopFirst((Canvas Canvas, int Joined) a, (Canvas Canvas, int Joined) b)
    {
        if (a.Canvas.IsOverlay != b.Canvas.IsOverlay)
            return a.Canvas.IsOverlay ? -1 : 1;
        Camera? ca = a.Canvas.ViewCamera, cb = b.Canvas.ViewCamera;
        if (!a.Canvas.IsOverlay && ca != cb)
            return ca!.Depth != cb!.Depth ? cb.Depth.CompareTo(ca.Depth) : cb.Order.CompareTo(ca.Order);
        if (a.Canvas.SortingOrder != b.Canvas.SortingOrder)
            return b.Canvas.SortingOrder.CompareTo(a.Canvas.SortingOrder);
        return b.Joined.CompareTo(a.Joined);
    }

    private GameObject? Pick(Vector2 position)
    {
        foreach (var (canvas, _) in canvases)
            if (hitTest.Find(canvas, position) is { } hit)
                return hit;
        return null;
    }

    /// <summary>The first listening handler on <paramref name="hit"/>, or on its nearest parent that has one.</summary>
    private static T? HandlerFor<T>(GameObject? hit) where T : class
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
            if (HandlerOn<T>(t.GameObject) is { } handler)
                return handler;
        return null;
    }

    private static T? HandlerOn<T>(GameObject? go) where T : class
    {
        if (go is null)
            return null;
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T handler && Listens(components[i]))
                return handler;
        return null;
    }

    private static void SendToAll<T>(GameObject go, PointerEventData data, Action<T, PointerEventData> send) where T : class
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is T handler && Listens(components[i]))
                send(handler, data);
    }

    private static bool Listens(Component c) =>
        c.IsAlive && c.GameObject.ActiveInHierarchy && (c is not Behaviour b || b.Enabled);

    private static GameObject? OwnerOf(object? handler) => (handler as Component)?.GameObject;
}
