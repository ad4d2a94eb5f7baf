namespace Gravewall.Platform;

/// <summary>A named piece of mono sound: samples in [-1, 1] at a fixed rate. Clips never change once made.</summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> samples;

    /// <summary>Copies <paramref name="samples"/>; a sample outside [-1, 1] (or not a number) is refused, since a backend would clip it.</summary>
    public AudioClip(string name, int sampleRate, ReadOnlySpan<float> samples)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Check(name, samples);
        Name = name;
        SampleRate = sampleRate;
        SampleCount = samples.Length;
        this.samples = new Lazy<float[]>(samples.ToArray());
    }

    /// <summary>A clip of <paramref name="sampleCount"/> samples made by <paramref name="make"/> when they are first read.</summary>
    internal AudioClip(string name, int sampleRate, int sampleCount, Func<float[]> make)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        SampleRate = sampleRate;
        SampleCount = sampleCount;
        // Clips are shared by every engine of the process, so two threads may ask at once.
        samples = new Lazy<float[]>(() =>
        {
            var made = make();
            if (made.Length != sampleCount)
                throw new InvalidOperationException($"Clip '{name}' was to have {sampleCount} samples, not {made.Length}.");
            Check(name, made);
            return made;
        }, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string Name { get; }

    public int SampleRate { get; }

    public ReadOnlySpan<float> Samples => samples.Value;

    public int SampleCount { get; }

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float Length => (float)SampleCount / SampleRate;

    public override string ToString() => $"AudioClip '{Name}' ({Length:0.###} s)";

    private static void Check(string name, ReadOnlySpan<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
            if (!(Math.Abs(samples[i]) <= 1f))
                throw new ArgumentException($"Sample {i} of clip '{name}' is {samples[i]}, outside [-1, 1].", nameof(samples));
    }
}
