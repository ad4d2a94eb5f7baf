using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Gravewall.Platform.Raylib;

/// <summary>The keyboard as raylib reports it between two frames.</summary>
internal interface IKeyboard
{
    /// <summary>The next key pressed since the last frame, from raylib's queue of presses; <see cref="KeyboardKey.Null"/> once it is empty.</summary>
    KeyboardKey NextPressed();

    bool IsDown(KeyboardKey key);

    bool IsReleased(KeyboardKey key);
}

internal sealed class RaylibKeyboard : IKeyboard
{
    public KeyboardKey NextPressed() => (KeyboardKey)RL.GetKeyPressed();

    public bool IsDown(KeyboardKey key) => RL.IsKeyDown(key);

    public bool IsReleased(KeyboardKey key) => RL.IsKeyReleased(key);
}

/// <summary>
/// Hands the game's keys to the engine. Presses come from the queue, which keeps every press made
/// between two frames, so a tap that goes down and up again within one frame still counts once.
/// </summary>
internal static class KeyFeed
{
    private static readonly (KeyboardKey From, Key To)[] Keys =
    [
        (KeyboardKey.Escape, Key.Escape),
        (KeyboardKey.Enter, Key.Enter),
        (KeyboardKey.Space, Key.Space),
        (KeyboardKey.Backspace, Key.Backspace),
        (KeyboardKey.F1, Key.F1),
        (KeyboardKey.F3, Key.F3),
    ];

    public static void Feed(IKeyboard keyboard, InputState input)
    {
        Span<bool> pressed = stackalloc bool[Keys.Length];
        for (var key = keyboard.NextPressed(); key != KeyboardKey.Null; key = keyboard.NextPressed())
        {
            int i = Array.FindIndex(Keys, k => k.From == key);
            if (i < 0)
                continue;
            input.EnqueueKey(Keys[i].To, down: true);
            pressed[i] = true;
        }
        for (int i = 0; i < Keys.Length; i++)
        {
            // A key pressed since the last frame and already up again was a tap: it goes up in the same frame.
            var key = Keys[i].From;
            if (pressed[i] ? !keyboard.IsDown(key) : keyboard.IsReleased(key))
                input.EnqueueKey(Keys[i].To, down: false);
        }
    }
}
