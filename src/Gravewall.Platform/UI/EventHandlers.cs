namespace Gravewall.Platform;

// Pointer events a component can take. The event system hands each press, click and drag event to the
// first enabled component with the interface on the object under the pointer, or failing that on its
// nearest parent that has one; enter and exit go to every such component on each object entered or left.

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData eventData);
}

/// <summary>Sent to the object that took the press, wherever the pointer is released.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData eventData);
}

/// <summary>Sent when the pointer goes up over the object it went down on, without having been dragged.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData eventData);
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData eventData);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData eventData);
}

/// <summary>Sent at the press to the object that would take a drag; it may switch the drag threshold off.</summary>
public interface IInitializePotentialDragHandler
{
    void OnInitializePotentialDrag(PointerEventData eventData);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData eventData);
}

/// <summary>Sent for every move of a drag to the object that took the press, even when the pointer has left it.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData eventData);
}
