namespace Gravewall.Platform;

public enum Key
{
    Escape,
    Enter,
    Space,
    Backspace,
    F1,
    F3,
}

public enum PointerPhase
{
    Down,
    Move,
    Up,
}

/// <summary>One touch (or mouse) event, in screen pixels with the origin at the bottom left.</summary>
public readonly record struct PointerEvent(PointerPhase Phase, Vector2 Position);

/// <summary>
/// Input as the game sees it in one frame. Hosts queue events as they arrive; at the start of each
/// frame the queue becomes that frame's input, so a press lasts exactly one frame for "went down".
/// </summary>
public sealed class InputState
{
    private readonly List<PointerEvent> queuedPointer = new();
    private readonly List<(Key Key, bool Down)> queuedKeys = new();
    private readonly List<PointerEvent> framePointer = new();
    private readonly HashSet<Key> held = new();
    private readonly HashSet<Key> wentDown = new();
    private readonly HashSet<Key> wentUp = new();

    public IReadOnlyList<PointerEvent> PointerEvents => framePointer;
    public Vector2 PointerPosition { get; private set; }
    public bool PointerHeld { get; private set; }

    public void Enqueue(PointerEvent e) => queuedPointer.Add(e);

    public void EnqueueKey(Key key, bool down) => queuedKeys.Add((key, down));

    public bool GetKey(Key key) => held.Contains(key);
    public bool GetKeyDown(Key key) => wentDown.Contains(key);
    public bool GetKeyUp(Key key) => wentUp.Contains(key);

    /// <summary>Takes this frame's press of the key for the caller: whoever reads the key after it this frame sees no press.</summary>
    internal bool TakeKeyDown(Key key) => wentDown.Remove(key);

    internal void BeginFrame()
    {
        framePointer.Clear();
        framePointer.AddRange(queuedPointer);
        queuedPointer.Clear();
        foreach (var e in framePointer)
        {
            PointerPosition = e.Position;
            PointerHeld = e.Phase != PointerPhase.Up;
        }

        wentDown.Clear();
        wentUp.Clear();
        foreach (var (key, down) in queuedKeys)
        {
            if (down && held.Add(key))
                wentDown.Add(key);
            else if (!down && held.Remove(key))
                wentUp.Add(key);
        }
        queuedKeys.Clear();
    }
}
