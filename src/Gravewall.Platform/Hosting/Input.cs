namespace Gravewall.Platform;

/// <summary>Keys and pointer of the engine running on this thread.</summary>
public static class Input
{
    private static InputState State => Engine.Current.Input;

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);
    public static bool GetKey(Key key) => State.GetKey(key);
    public static bool GetKeyUp(Key key) => State.GetKeyUp(key);
    public static Vector2 PointerPosition => State.PointerPosition;
    public static bool PointerHeld => State.PointerHeld;
}
