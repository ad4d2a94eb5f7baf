/*
 * Checks how KeyFeed passes a polled keyboard on to the engine's input, with no window. A scripted
 * keyboard holds the press queue and the key sets, the local Frame feeds them and steps the host
 * once, and the static Input is then read for that frame. The stages run in order, each from the
 * state the last one left.
 */
using Gravewall.Platform;
using Gravewall.Platform.Raylib;
using Gravewall.Tests.Game;
using Raylib_cs;

namespace Gravewall.Tests.Window;

public class KeyFeedTests
{
    /// <summary>The keyboard as raylib leaves it after a frame's poll: its queue of presses and which keys are down or just let go.</summary>
    private sealed class PolledKeyboard : IKeyboard
    {
        public readonly Queue<KeyboardKey> Pressed = new();
        public readonly HashSet<KeyboardKey> Down = new();
        public readonly HashSet<KeyboardKey> Released = new();

        /// <summary>
        /// An empty queue answers Null, raylib's own sign that no press is left.
        /// </summary>
        public KeyboardKey NextPressed() => Pressed.TryDequeue(out var key) ? key : KeyboardKey.Null;

        public bool IsDown(KeyboardKey key) => Down.Contains(key);

        public bool IsReleased(KeyboardKey key) => Released.Contains(key);
    }

    [Fact]
    public void A_tap_between_two_frames_counts_once_every_time_and_a_held_key_goes_up_when_let_go()
    {
        var game = new GameFixture();
        var keyboard = new PolledKeyboard();
        void Frame()
        {
            // Feeding comes first so that this step sees the keys. Released is emptied afterwards
            // because a release lasts one frame, while Down stays until the test changes it.
            KeyFeed.Feed(keyboard, game.Host.Engine.Input);
            game.Host.Step();
            keyboard.Released.Clear();
        }

        // Down and up again before the frame: only the queue saw it.
        keyboard.Pressed.Enqueue(KeyboardKey.Escape);
        Frame();
        Assert.True(Input.GetKeyDown(Key.Escape) && Input.GetKeyUp(Key.Escape) && !Input.GetKey(Key.Escape));
        Assert.True(Canvas_ConfirmNoCaption.inst.isShow, "the back key did not open the back menu");
        Frame();
        Assert.False(Input.GetKeyDown(Key.Escape));

        keyboard.Pressed.Enqueue(KeyboardKey.Escape);
        Frame();
        Assert.True(Input.GetKeyDown(Key.Escape), "a second tap was lost");

        // Queued and down together: the key must stay held into the next frame without counting as
        // pressed again.
        keyboard.Pressed.Enqueue(KeyboardKey.Escape);
        keyboard.Down.Add(KeyboardKey.Escape);
        Frame();
        Assert.True(Input.GetKeyDown(Key.Escape) && Input.GetKey(Key.Escape));
        Frame();
        Assert.True(Input.GetKey(Key.Escape) && !Input.GetKeyDown(Key.Escape));
        keyboard.Down.Clear();
        keyboard.Released.Add(KeyboardKey.Escape);
        Frame();
        Assert.True(Input.GetKeyUp(Key.Escape) && !Input.GetKey(Key.Escape));
    }
}
