/*
 * Measures that a running scene with a far-off delayed call, an endless routine and several idle
 * behaviours allocates nothing per frame. Busy sets up the call and the routine in Start, so the
 * frames stepped before the measurement absorb that cost.
 */
namespace Gravewall.Platform.Tests.Timing;

public sealed class FrameAllocationTests
{
    private sealed class Busy : Behaviour
    {
        public int Updates;
        /// <summary>
        /// Kept so that Cancel can hand over the very delegate that was scheduled.
        /// </summary>
        private Action? never;

        protected internal override void Update() => Updates++;

        protected internal override void Start()
        {
            Invoke(never = () => { }, 1e6f);
            StartRoutine(Runner.Forever(() => { }));
        }

        public void Cancel() => CancelInvoke(never!);
    }

    [Fact]
    public void Frames_with_a_call_pending_and_a_routine_running_allocate_nothing()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        var busy = new GameObject("busy").AddComponent<Busy>();
        for (int i = 0; i < 5; i++)
            new GameObject("idle " + i).AddComponent<Runner>();
        host.Step(10);

        long allocated = Allocations.Of(() => host.Step(120));

        Assert.Equal(0, allocated);
        // Shows that the frames really updated the behaviour, since an idle host would pass the
        // allocation check too.
        Assert.True(busy.Updates > 120);
        Assert.Equal(0, Allocations.Of(busy.Cancel));
    }
}
