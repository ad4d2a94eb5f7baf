/*
 * Tests how queued key and pointer events turn into the input state of a frame. Events wait until
 * the next Step, which applies them and replaces the previous frame's downs, ups and pointer
 * events. Held state carries over between frames.
 */
namespace Gravewall.Platform.Tests.Hosting;

public sealed class InputTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no key or pointer state carries over.
    /// </summary>
    private readonly HeadlessHost host = new(new HeadlessOptions { Seed = 1 });

    [Fact]
    public void A_pressed_key_went_down_in_exactly_one_frame()
    {
        host.PressKey(Key.Escape);
        Assert.False(Input.GetKeyDown(Key.Escape));

        host.Step();
        Assert.True(Input.GetKeyDown(Key.Escape));
        // Press and release fall in the same frame, so both edges are seen although the key is no
        // longer held.
        Assert.True(Input.GetKeyUp(Key.Escape));
        Assert.False(Input.GetKey(Key.Escape));

        host.Step();
        Assert.False(Input.GetKeyDown(Key.Escape) || Input.GetKeyUp(Key.Escape));
    }

    [Fact]
    public void A_held_key_goes_down_once_until_it_is_released()
    {
        var seen = new List<string>();
        void Frame()
        {
            host.Step();
            // D marks going down, H held and U going up, so "DH-" is the first frame of a held
            // key.
            seen.Add($"{(Input.GetKeyDown(Key.Space) ? "D" : "-")}{(Input.GetKey(Key.Space) ? "H" : "-")}{(Input.GetKeyUp(Key.Space) ? "U" : "-")}");
        }

        host.KeyDown(Key.Space);
        Frame();
        host.KeyDown(Key.Space);
        Frame();
        host.KeyUp(Key.Space);
        Frame();
        // Releasing a key that is already up must not count, or this frame would read "DHU".
        host.KeyUp(Key.Space);
        host.KeyDown(Key.Space);
        Frame();

        Assert.Equal(["DH-", "-H-", "--U", "DH-"], seen);
    }

    [Fact]
    public void Events_queued_during_a_frame_belong_to_the_next_one()
    {
        var probe = new GameObject("probe").AddComponent<Probe>();
        // Starts as true so that the test fails if the probe never runs.
        bool downDuringQueueingFrame = true;
        probe.DuringUpdate = () =>
        {
            host.PressKey(Key.Enter);
            host.PointerDown(new Vector2(10, 20));
            downDuringQueueingFrame = Input.GetKeyDown(Key.Enter) || Input.PointerHeld;
        };
        host.Step();
        // This must be checked before the next Step, where the probe runs again and sees the key
        // down.
        Assert.False(downDuringQueueingFrame);

        host.Step();

        Assert.True(Input.GetKeyDown(Key.Enter));
        Assert.Equal([new PointerEvent(PointerPhase.Down, new Vector2(10, 20))], host.Engine.Input.PointerEvents);
    }

    [Fact]
    public void The_pointer_follows_its_events_and_stays_held_between_them()
    {
        host.PointerDown(new Vector2(1, 1));
        host.PointerMove(new Vector2(5, 6));
        host.Step();
        // Both events stay in the frame's list, while the position keeps only the last.
        Assert.Equal(2, host.Engine.Input.PointerEvents.Count);
        Assert.Equal((new Vector2(5, 6), true), (Input.PointerPosition, Input.PointerHeld));

        host.Step();
        Assert.Empty(host.Engine.Input.PointerEvents);
        Assert.True(Input.PointerHeld);

        host.PointerUp(new Vector2(7, 8));
        host.Step();
        Assert.Equal((new Vector2(7, 8), false), (Input.PointerPosition, Input.PointerHeld));
    }
}
