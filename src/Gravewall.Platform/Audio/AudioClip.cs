namespace Gravewall.Platform;

/// <summary>A named piece of mono sound: samples in [-1, 1] at a fixed rate. Clips never change once made.</summary>
public sealed class AudioClip
{
    private readonly float[] samples;

    /// <summary>Copies <paramref name="samples"/>; a sample outside [-1, 1] (or not a number) is refused, since a backend would clip it.</summary>
    public AudioClip(string name, int sampleRate, ReadOnlySpan<float> samples)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        for (int i = 0; i < samples.Length; i++)
            if (!(Math.Abs(samples[i]) <= 1f))
                throw new ArgumentException($"Sample {i} of clip '{name}' is {samples[i]}, outside [-1, 1].", nameof(samples));
        Name = name;
        SampleRate = sampleRate;
        this.samples = samples.ToArray();
    }

    public string Name { get; }

    public int SampleRate { get; }

    public ReadOnlySpan<float> Samples => samples;

    public int SampleCount => samples.Length;

    /// <summary>Seconds the clip lasts at pitch 1.</summary>
    public float Length => (float)samples.Length / SampleRate;

    public override string ToString() => $"AudioClip '{Name}' ({Length:0.###} s)";
}
