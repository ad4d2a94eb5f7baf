using Gravewall.Platform;

namespace Gravewall;

/// <summary>The invisible full-screen surface under the game's buttons that turns touches into aiming.</summary>
public sealed class Canvas_TouchMask : CanvasWindow<Canvas_TouchMask>, IPointerDownHandler, IPointerUpHandler, IDragHandler
{
    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        Hide();
    }

    public void OnPointerDown(PointerEventData eventData) => GM.inst.TouchStart(eventData);

    public void OnPointerUp(PointerEventData eventData) => GM.inst.TouchEnd(eventData);

    public void OnDrag(PointerEventData eventData) => GM.inst.TouchDrag(eventData);
}
