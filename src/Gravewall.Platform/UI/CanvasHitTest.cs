/*
 * Find walks the canvas in draw order with itself as visitor, and each matching Visit overwrites
 * the hit, so the last one drawn wins.
 */
namespace Gravewall.Platform;

/// <summary>Finds the topmost raycast target of a canvas under a screen point: the last one drawn there.</summary>
internal sealed class CanvasHitTest : ICanvasVisitor
{
    private Vector2 point;
    private CanvasProjection projection;
    private GameObject? hit;

    public GameObject? Find(Canvas canvas, Vector2 screenPoint)
    {
        point = screenPoint;
        projection = CanvasProjection.Of(canvas);
        // Without this reset, a miss would return the previous search's object.
        hit = null;
        CanvasWalk.Run(canvas, projection, this);
        return hit;
    }

    void ICanvasVisitor.Visit(Graphic graphic, in GroupState groups, ScreenRect? clip)
    {
        if (!graphic.RaycastTarget || !groups.BlocksRaycasts || clip is { } area && !area.Contains(point))
            return;
        var element = graphic.RectTransform;
        // Testing in the element's own space keeps rotated elements exact; an edge-on plane, or
        // one behind the camera, gives no hit.
        if (projection.TryToLocal(element, point, out var local) && element.LocalRect.Contains(local))
            hit = graphic.GameObject;
    }

    /// <summary>
    /// Nothing to track: Visit already receives the intersection of the enclosing masks.
    /// </summary>
    void ICanvasVisitor.PushClip(ScreenRect clip) { }

    void ICanvasVisitor.PopClip() { }
}
