namespace Gravewall.Platform;

/// <summary>
/// Makes one waveform sample by sample. Square and saw edges are smoothed (poly-BLEP) so that high
/// notes do not alias into a harsh fizz.
/// </summary>
internal struct Oscillator
{
    private readonly Waveform wave;
    private readonly float pulseWidth;
    private readonly RandomSource noise;
    private double phase;
    private float held;

    public Oscillator(Waveform wave, float pulseWidth, RandomSource noise)
    {
        this.wave = wave;
        this.pulseWidth = Math.Clamp(pulseWidth, 0.05f, 0.95f);
        this.noise = noise;
        held = NextNoise();
    }

    /// <summary>The next sample; <paramref name="step"/> is the frequency over the sample rate.</summary>
    public float Next(double step)
    {
        step = Math.Min(step, 0.5);
        double p = phase;
        float value = wave switch
        {
            Waveform.Sine => MathF.Sin((float)(p * Math.Tau)),
            Waveform.Triangle => (float)(4.0 * Math.Abs(p - 0.5) - 1.0),
            Waveform.Saw => (float)(2.0 * p - 1.0 - Blep(p, step)),
            Waveform.Square => (float)((p < pulseWidth ? 1.0 : -1.0) + Blep(p, step) - Blep(Wrap(p + 1.0 - pulseWidth), step)),
            _ => held,
        };
        phase += step;
        if (phase >= 1.0)
        {
            phase -= 1.0;
            if (wave == Waveform.Noise)
                held = NextNoise();
        }
        return value;
    }

    private float NextNoise() => noise.Value * 2f - 1f;

    private static double Wrap(double p) => p >= 1.0 ? p - 1.0 : p;

    /// <summary>The correction that rounds off a step from -1 to 1 at phase 0.</summary>
    private static double Blep(double p, double step)
    {
        if (p < step)
        {
            double t = p / step;
            return t + t - t * t - 1.0;
        }
        if (p > 1.0 - step)
        {
            double t = (p - 1.0) / step;
            return t * t + t + t + 1.0;
        }
        return 0.0;
    }
}
