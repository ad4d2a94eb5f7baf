/*
 * Drives a GameClock by hand with BeginFrame and checks the times it reports and the fixed steps
 * it hands out. TakeFixedSteps is called once after each BeginFrame, and game time too short for a
 * whole step is carried into the next frame. The last test goes through the static Time instead,
 * which reaches the clock of the host just created.
 */
namespace Gravewall.Platform.Tests.Timing;

public sealed class GameClockTests
{
    [Fact]
    public void Game_time_is_the_capped_real_delta_times_the_time_scale()
    {
        var clock = new GameClock { TimeScale = 2f };

        clock.BeginFrame(0.1f);
        Assert.Equal((0.2f, 0.1f, 1), (clock.DeltaTime, clock.UnscaledDeltaTime, clock.FrameCount));

        // Five seconds exceed the cap, so real time advances by MaximumDeltaTime only. The cap
        // comes before the scale, which is why game time advances by twice the maximum.
        clock.BeginFrame(5f);
        Assert.Equal(clock.MaximumDeltaTime, clock.UnscaledDeltaTime);
        Assert.Equal(2f * clock.MaximumDeltaTime, clock.DeltaTime, 1e-6f);
        Assert.Equal(0.1f + clock.MaximumDeltaTime, clock.UnscaledTime, 1e-6f);
        Assert.Equal(2f * (0.1f + clock.MaximumDeltaTime), clock.Time, 1e-6f);
        Assert.Equal(2, clock.FrameCount);
    }

    /// <summary>
    /// Each digit is the step count of one frame. At scale 1.5 the first frame takes 1 step and
    /// keeps half a step, and the second has 0.5 + 1.5 = 2 to take.
    /// </summary>
    [Theory]
    [InlineData(1f, "1111")]
    [InlineData(4f, "4444")]
    [InlineData(0f, "0000")]
    [InlineData(0.5f, "0101")]
    [InlineData(1.5f, "1212")]
    public void Each_frame_takes_as_many_fixed_steps_as_game_time_passed(float timeScale, string steps)
    {
        var clock = new GameClock { TimeScale = timeScale };
        var taken = "";
        for (int i = 0; i < steps.Length; i++)
        {
            clock.BeginFrame(1f / 60f);
            taken += clock.TakeFixedSteps();
        }

        Assert.Equal(steps, taken);
    }

    /// <summary>
    /// 60,000 frames of a sixtieth are 1000 seconds, so scale 0.9995 with 60 steps a second gives
    /// 59,970. A remainder that lost a little each frame would drift away from that total.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f / 60f, 60_000)]
    [InlineData(0.25f, 1f / 60f, 15_000)]
    [InlineData(0.9995f, 1f / 60f, 59_970)]
    [InlineData(1f, 1f / 50f, 50_000)]
    [InlineData(1f, 1f / 144f, 144_000)]
    public void Over_a_long_run_the_steps_add_up_to_the_game_time(float timeScale, float fixedDelta, int expected)
    {
        var clock = new GameClock { TimeScale = timeScale, FixedDeltaTime = fixedDelta };
        int total = 0;
        for (int i = 0; i < 60_000; i++)
        {
            clock.BeginFrame(1f / 60f);
            total += clock.TakeFixedSteps();
        }

        // One step fewer is accepted, as rounding may leave the last one just short of due.
        Assert.InRange(total, expected - 1, expected);
    }

    [Fact]
    public void A_frame_never_takes_more_than_the_step_limit()
    {
        var clock = new GameClock { TimeScale = 100f };

        // This frame holds 100 fixed steps' worth of game time.
        clock.BeginFrame(1f / 60f);

        Assert.Equal(clock.MaximumFixedStepsPerFrame, clock.TakeFixedSteps());
    }

    [Theory]
    [InlineData(-0.5f)]
    [InlineData(float.NaN)]
    public void A_time_scale_below_zero_is_refused(float timeScale)
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1 });

        Assert.Throws<ArgumentOutOfRangeException>(() => Time.TimeScale = timeScale);
        Assert.Equal(1f, host.Engine.Clock.TimeScale);
    }
}
