namespace Gravewall.Platform;

/// <summary>
/// Base of the controls: an interactable switch, honoured together with the canvas groups above, and
/// the look of the control's state on a target graphic. A control that is not interactable ignores the
/// pointer but still stops it from reaching what lies below.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    private readonly GroupsAbove groupsAbove = new();
    private Graphic? targetGraphic;
    private Graphic? tinted;
    private bool pointerDown;
    private bool pointerInside;

    public bool Interactable { get; set; } = true;

    public SelectableTransition Transition { get; set; } = SelectableTransition.ColorTint;

    public ColorBlock Colors { get; set; } = ColorBlock.Default;

    /// <summary>The graphic that shows the state; the first graphic on this object unless set.</summary>
    public Graphic? TargetGraphic
    {
        get => targetGraphic ?? GetComponent<Graphic>();
        set => targetGraphic = value;
    }

    /// <summary>Held down by the pointer, which is still over it: the "pressed look".</summary>
    public bool IsPressed => pointerDown && pointerInside && IsInteractable();

    public bool IsInteractable() => Interactable && groupsAbove.StateAt(Transform).Interactable;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (IsInteractable())
            pointerDown = true;
    }

    public virtual void OnPointerUp(PointerEventData eventData) => pointerDown = false;

    public void OnPointerEnter(PointerEventData eventData) => pointerInside = true;

    public void OnPointerExit(PointerEventData eventData) => pointerInside = false;

    protected internal override void LateUpdate() => ShowState();

    protected internal override void OnDisable()
    {
        pointerDown = false;
        pointerInside = false;
        Tint(null, Color.White);
    }

    private void ShowState()
    {
        var colour = !IsInteractable() ? Colors.DisabledColor
            : pointerDown && pointerInside ? Colors.PressedColor : Colors.NormalColor;
        Tint(Transition == SelectableTransition.ColorTint ? TargetGraphic : null, colour);
    }

    /// <summary>Puts a tint on one graphic, taking it off whichever graphic had it before.</summary>
    private void Tint(Graphic? target, Color colour)
    {
        if (tinted is not null && tinted != target)
            tinted.Tint = Color.White;
        tinted = target;
        if (target is not null)
            target.Tint = colour;
    }
}
