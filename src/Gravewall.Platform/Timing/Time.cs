/*
 * Forwards each access to the clock of Engine.Current, looked up anew, and holds no state itself.
 */
namespace Gravewall.Platform;

/// <summary>The clock of the engine running on this thread.</summary>
public static class Time
{
    private static GameClock Clock => Engine.Current.Clock;

    public static float DeltaTime => Clock.DeltaTime;
    public static float UnscaledDeltaTime => Clock.UnscaledDeltaTime;
    public static float FixedDeltaTime => Clock.FixedDeltaTime;
    public static float TimeSinceStart => Clock.Time;
    /// <summary>
    /// Sums frame lengths capped at MaximumDeltaTime, so a longer stall leaves it behind the wall
    /// clock.
    /// </summary>
    public static float RealtimeSinceStartup => Clock.UnscaledTime;
    public static int FrameCount => Clock.FrameCount;

    public static float TimeScale
    {
        get => Clock.TimeScale;
        // The clock throws ArgumentOutOfRangeException for a negative or NaN scale.
        set => Clock.TimeScale = value;
    }

    public static int TargetFrameRate
    {
        get => Clock.TargetFrameRate;
        set => Clock.TargetFrameRate = value;
    }
}
