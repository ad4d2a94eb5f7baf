/*
 * Logs each pointer callback in the order the calls arrive, so tests can check a whole sequence at
 * once. The handlers go through Record, which copies the positions out of the event data, so an
 * entry stays as it was at the call.
 */
namespace Gravewall.Platform.Tests.UI;

/// <summary>A component that takes every pointer event and writes down what it got, where, and from which press.</summary>
internal sealed class PointerRecorder : Behaviour,
    IPointerDownHandler, IPointerUpHandler, IPointerClickHandler, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    /// <summary>
    /// Record equality lets a test compare the Log with a list of expected entries.
    /// </summary>
    public readonly record struct Seen(string Event, Vector2 Position, Vector2 PressPosition);

    public List<Seen> Log { get; } = new();

    public string[] Events => Log.Select(s => s.Event).ToArray();

    public void OnPointerDown(PointerEventData e) => Record("down", e);
    public void OnPointerUp(PointerEventData e) => Record("up", e);
    public void OnPointerClick(PointerEventData e) => Record("click", e);
    public void OnBeginDrag(PointerEventData e) => Record("begin", e);
    public void OnDrag(PointerEventData e) => Record("drag", e);
    public void OnEndDrag(PointerEventData e) => Record("end", e);

    private void Record(string what, PointerEventData e) => Log.Add(new Seen(what, e.Position, e.PressPosition));
}
