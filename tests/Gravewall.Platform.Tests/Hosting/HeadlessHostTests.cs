/*
 * Tests the host that runs the engine frame by frame without a window. Time moves only when a test
 * steps the host, so frame counts and clock readings can be stated exactly. Creating or stepping a
 * host makes its engine the current one, which static members such as Time then read.
 */
namespace Gravewall.Platform.Tests.Hosting;

public sealed class HeadlessHostTests
{
    [Fact]
    public void Real_time_and_the_device_clock_advance_with_the_frames_whatever_the_time_scale()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        var start = host.Device.Now;
        host.Engine.Clock.TimeScale = 0f;

        // At 60 frames a second, 1.5 s is 90 frames. The time scale of zero holds back
        // TimeSinceStart alone.
        host.StepSeconds(1.5f);

        Assert.Equal(90, Time.FrameCount);
        Assert.Equal(1.5f, Time.RealtimeSinceStartup, 1e-5f);
        Assert.Equal(0f, Time.TimeSinceStart);
        Assert.Equal(1.5, (host.Device.Now - start).TotalSeconds, 1e-5);
    }

    [Fact]
    public void StepUntil_checks_before_each_frame_and_says_whether_the_condition_came_true()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1 });

        Assert.True(host.StepUntil(() => Time.FrameCount == 5));
        Assert.Equal(5, Time.FrameCount);
        // A condition that already holds runs no frame, so the count stays at 5.
        Assert.True(host.StepUntil(() => true));
        Assert.Equal(5, Time.FrameCount);
        Assert.False(host.StepUntil(() => false, maxFrames: 10));
        Assert.Equal(15, Time.FrameCount);
    }

    [Fact]
    public void Hosts_side_by_side_keep_separate_engines()
    {
        var counter = new EngineLocal<int>(0);
        var first = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        // A new object joins the scene of the current engine, so it must be created before the
        // second host takes over.
        var inFirst = new GameObject("first");
        counter.Value = 7;
        var second = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        Assert.Equal(0, counter.Value);

        second.Step(2);
        // Stepping the first host last makes its engine current again, which brings back its 7.
        first.Step();

        Assert.Equal(7, counter.Value);
        Assert.Same(first.Engine, Engine.Current);
        Assert.Equal((1, 2), (first.Engine.Clock.FrameCount, second.Engine.Clock.FrameCount));
        Assert.Equal([inFirst], first.Engine.Scene.Roots);
        Assert.Empty(second.Engine.Scene.Roots);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_close_request_from_another_thread_reaches_its_handler_on_the_next_frame_and_always_ends_the_run(bool handlerFails)
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        int calls = 0;
        // A handler that does not quit by itself.
        host.Engine.CloseRequested += () =>
        {
            calls++;
            if (handlerFails)
                throw new InvalidOperationException("broken handler");
        };

        var signal = new Thread(host.Engine.RequestClose);
        signal.Start();
        // Join ensures the request has been made, so zero calls shows that the handler does not
        // run on the requesting thread.
        signal.Join();
        Assert.Equal(0, calls);

        if (handlerFails)
            Assert.Throws<InvalidOperationException>(() => host.Step());
        else
            host.Step();
        Assert.Equal(1, calls);
        // The handler never quits, so this comes from the engine, even when the handler's
        // exception has passed out of Step.
        Assert.True(host.QuitRequested);

        // The request is used up by the first frame and must not call the handler again.
        host.Step();
        Assert.Equal(1, calls);
    }
}
