namespace Gravewall.Platform;

/// <summary>
/// The game's clock. Game time runs at <see cref="TimeScale"/>; real time does not. Hosts feed it the
/// real length of each frame, so game logic never reads the wall clock.
/// </summary>
public sealed class GameClock
{
    private double fixedAccumulator;
    private double time;
    private double unscaledTime;
    private float timeScale = 1f;

    public int FrameCount { get; private set; }
    public float DeltaTime { get; private set; }
    public float UnscaledDeltaTime { get; private set; }
    public float Time => (float)time;
    public float UnscaledTime => (float)unscaledTime;

    /// <summary>Game time in double precision, so long sessions still time their waits exactly.</summary>
    internal double PreciseTime => time;
    internal double PreciseUnscaledTime => unscaledTime;

    // Tolerance so that a wait of n frames' worth of seconds ends on frame n despite rounding.
    private const double DueTolerance = 1e-6;

    /// <summary>The <see cref="PreciseTime"/> at which <paramref name="seconds"/> of game time from now have passed.</summary>
    internal double GameTimeAfter(double seconds) => time + seconds - DueTolerance;

    /// <summary>The <see cref="PreciseUnscaledTime"/> at which <paramref name="seconds"/> of real time from now have passed.</summary>
    internal double RealTimeAfter(double seconds) => unscaledTime + seconds - DueTolerance;

    public float FixedDeltaTime { get; set; } = 1f / 60f;

    /// <summary>Longest real frame that counts in full; a stall beyond it is not replayed.</summary>
    public float MaximumDeltaTime { get; set; } = 1f / 3f;

    /// <summary>Most physics steps one frame may take, so a slow frame cannot snowball.</summary>
    public int MaximumFixedStepsPerFrame { get; set; } = 16;

    public int TargetFrameRate { get; set; } = 60;

    public float TimeScale
    {
        get => timeScale;
        set
        {
            if (value < 0f || float.IsNaN(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Time scale must be zero or more.");
            timeScale = value;
        }
    }

    internal void BeginFrame(float realDelta)
    {
        float capped = Math.Clamp(realDelta, 0f, MaximumDeltaTime);
        FrameCount++;
        UnscaledDeltaTime = capped;
        unscaledTime += capped;
        DeltaTime = capped * timeScale;
        time += DeltaTime;
        fixedAccumulator += DeltaTime;
    }

    internal int TakeFixedSteps()
    {
        // A hair of tolerance keeps 1/60-s frames at exactly one step despite float rounding.
        double step = FixedDeltaTime;
        int steps = (int)((fixedAccumulator + step * 1e-3) / step);
        if (steps > MaximumFixedStepsPerFrame)
        {
            steps = MaximumFixedStepsPerFrame;
            fixedAccumulator = 0.0;
            return steps;
        }
        // The tolerance may take a step a hair early; the remainder goes below zero and the next frames repay it.
        fixedAccumulator -= steps * step;
        return steps;
    }
}
