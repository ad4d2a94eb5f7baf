namespace Gravewall.Platform;

/// <summary>One press of the pointer from down to up, in screen pixels with the origin at the bottom left.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    /// <summary>Where the pointer went down; it stays the same for the whole press.</summary>
    public Vector2 PressPosition { get; internal set; }

    /// <summary>The movement since the previous event of this press.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>The pointer has moved past the drag threshold: drag events flow and no click will follow.</summary>
    public bool IsDragging { get; internal set; }

    /// <summary>False starts a drag at the first move instead of after the threshold; a potential drag handler may set it.</summary>
    public bool UseDragThreshold { get; set; } = true;

    /// <summary>The object that took the press (its down handler, or else its click handler), until it is released or the press becomes a drag.</summary>
    public GameObject? PointerPress { get; internal set; }

    /// <summary>The object that was under the pointer when it went down.</summary>
    public GameObject? RawPointerPress { get; internal set; }

    /// <summary>The object whose drag handler gets this press's drag.</summary>
    public GameObject? PointerDrag { get; internal set; }

    /// <summary>The object under the pointer now.</summary>
    public GameObject? PointerEnter { get; internal set; }

    internal bool EligibleForClick { get; set; } = true;
}
