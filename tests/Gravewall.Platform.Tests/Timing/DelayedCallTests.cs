/*
 * Checks when calls scheduled with Invoke fire, how they are cancelled and that waiting for them
 * allocates nothing. Caller notes each call together with the frame it ran in, and the tests move
 * time only through host.Step, so the expected frame numbers are exact. A frame lasts a sixtieth
 * of a second of game time, which turns a delay of 0.1 seconds into 6 frames and 0.5 seconds into
 * 30.
 */
namespace Gravewall.Platform.Tests.Timing;

public sealed class DelayedCallTests
{
    private sealed class Caller : Behaviour
    {
        public List<string> Calls { get; } = new();
        public void Ping() => Calls.Add($"ping@{Time.FrameCount}");
        public void Pong() => Calls.Add($"pong@{Time.FrameCount}");
    }

    /// <summary>
    /// Field initialisers run in the order they are written, so the host exists before the game
    /// object that will live in it.
    /// </summary>
    private readonly HeadlessHost host = new(new HeadlessOptions { Seed = 1 });
    private readonly Caller caller = new GameObject("caller").AddComponent<Caller>();

    /// <summary>
    /// The run of 100,000 frames beforehand shows that a delay still ends on the exact frame when
    /// the clock is already far along, where rounding of a large time could shift it by one.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(100_000)]
    public void Invoke_calls_once_when_the_delay_in_game_time_has_passed(int framesBefore)
    {
        host.Step(framesBefore);

        caller.Invoke(caller.Ping, 0.5f);
        caller.Invoke(caller.Pong, 0f);
        host.Step(60);

        // A delay of zero waits for the next frame instead of calling at once, so pong comes at +1
        // although it was scheduled after ping.
        Assert.Equal([$"pong@{framesBefore + 1}", $"ping@{framesBefore + 30}"], caller.Calls);
        Assert.False(caller.IsInvoking(caller.Ping));
    }

    [Fact]
    public void Delayed_calls_wait_while_game_time_is_frozen()
    {
        host.Engine.Clock.TimeScale = 0f;

        caller.Invoke(caller.Ping, 0.1f);
        host.Step(100);

        Assert.Empty(caller.Calls);
        Assert.True(caller.IsInvoking(caller.Ping));
    }

    [Fact]
    public void Calls_are_told_apart_by_method_and_target()
    {
        var other = new GameObject("other").AddComponent<Caller>();
        caller.Invoke(caller.Ping, 0.1f);
        caller.Invoke(caller.Pong, 0.1f);

        Assert.True(caller.IsInvoking(caller.Ping));
        // Same method but another instance, so it is a different call.
        Assert.False(caller.IsInvoking(other.Ping));
        caller.CancelInvoke(other.Ping);
        caller.CancelInvoke(caller.Ping);
        Assert.False(caller.IsInvoking(caller.Ping));
        Assert.True(caller.IsInvoking(caller.Pong));
        host.Step(10);

        Assert.Equal(["pong@6"], caller.Calls);
    }

    [Fact]
    public void CancelInvoke_without_a_method_cancels_every_call_of_that_behaviour_only()
    {
        var other = new GameObject("other").AddComponent<Caller>();
        caller.Invoke(caller.Ping, 0.1f);
        caller.Invoke(caller.Pong, 0.1f);
        other.Invoke(other.Ping, 0.1f);

        caller.CancelInvoke();
        host.Step(10);

        Assert.Empty(caller.Calls);
        Assert.Equal(["ping@6"], other.Calls);
    }

    [Fact]
    public void Delayed_calls_fire_while_the_behaviour_is_disabled_and_die_with_it()
    {
        var doomed = new GameObject("doomed").AddComponent<Caller>();
        caller.Invoke(caller.Ping, 0.1f);
        doomed.Invoke(doomed.Ping, 0.1f);

        // Disabling does not hold back a pending call, whereas destroying the object drops it. The
        // destroyed behaviour can still be asked for its calls below.
        caller.Enabled = false;
        EngineObject.Destroy(doomed.GameObject);
        host.Step(10);

        Assert.Equal(["ping@6"], caller.Calls);
        Assert.Empty(doomed.Calls);
        Assert.False(doomed.IsInvoking(doomed.Ping));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Frames_allocate_nothing_whether_or_not_a_call_is_waiting(bool waiting)
    {
        // 1000 seconds are 60,000 frames, so the call is still waiting after the 110 frames
        // stepped here.
        if (waiting)
            caller.Invoke(caller.Ping, 1000f);
        // Lets the first frames do their one-time allocations before the measurement.
        host.Step(10);

        long allocated = Allocations.Of(() => host.Step(100));

        Assert.Equal(0, allocated);
        Assert.Equal(waiting, caller.IsInvoking(caller.Ping));
    }

    [Fact]
    public void Scheduling_a_call_anew_at_every_frame_allocates_nothing_once_the_list_has_room()
    {
        // The delegate is made once, because converting the method group anew at each use would
        // allocate and spoil the measurement.
        Action ping = caller.Ping;
        void Reschedule()
        {
            caller.CancelInvoke(ping);
            // The delay is three frames, but the call is cancelled after one, so it doesn't come
            // due inside the loops. Only the last one survives to fire in the final ten frames.
            caller.Invoke(ping, 0.05f);
            host.Step();
        }
        for (int i = 0; i < 10; i++)
            Reschedule();

        long allocated = Allocations.Of(() =>
        {
            for (int i = 0; i < 100; i++)
                Reschedule();
        });

        Assert.Equal(0, allocated);
        Assert.Empty(caller.Calls);
        host.Step(10);
        Assert.Single(caller.Calls);
    }
}
