namespace Gravewall.Platform;

/// <summary>
/// Mixes tones into one clip. A one-shot grows to fit its last tone. A loop has a fixed length and
/// wraps whatever rings past its end back onto its start, so the loop joins without a seam. Noise
/// comes from the engine's seeded generator: the same calls always make the same samples.
/// The tones are only noted as they come; the samples are mixed the first time a clip's samples are
/// read, so a clip that is never heard (in every headless run) costs no synthesis.
/// </summary>
public sealed class AudioSynth
{
    public const int DefaultSampleRate = 44100;

    private readonly int seed;
    private readonly int loopSamples;
    private readonly List<(Tone Tone, int Start, int Count)> tones = new();
    private int used;

    public AudioSynth(int sampleRate = DefaultSampleRate, int seed = 1) : this(sampleRate, seed, 0) { }

    private AudioSynth(int sampleRate, int seed, int loopSamples)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        SampleRate = sampleRate;
        this.seed = seed;
        this.loopSamples = loopSamples;
        used = loopSamples;
    }

    /// <summary>A synth for a loop exactly <paramref name="seconds"/> long.</summary>
    public static AudioSynth Loop(float seconds, int sampleRate = DefaultSampleRate, int seed = 1)
    {
        int samples = (int)MathF.Round(seconds * sampleRate);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(samples, nameof(seconds));
        return new AudioSynth(sampleRate, seed, samples);
    }

    public int SampleRate { get; }

    private bool Looping => loopSamples > 0;

    /// <summary>Mixes <paramref name="tone"/> in, starting <paramref name="at"/> seconds into the clip.</summary>
    public AudioSynth Add(Tone tone, float at = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(at);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(tone.Frequency, nameof(tone));
        ArgumentOutOfRangeException.ThrowIfNegative(tone.Duration, nameof(tone));
        int start = (int)MathF.Round(at * SampleRate);
        int count = (int)MathF.Round(tone.Duration * SampleRate);
        if (!Looping)
            used = Math.Max(used, start + count);
        tones.Add((tone, start, count));
        return this;
    }

    /// <summary>The tone and its transpositions by <paramref name="semitones"/>, all at once.</summary>
    public AudioSynth Chord(Tone tone, float at, params ReadOnlySpan<float> semitones)
    {
        foreach (float s in semitones)
            Add(tone.Transposed(s), at);
        return this;
    }

    /// <summary>The tone transposed by each of <paramref name="semitones"/> in turn, <paramref name="spacing"/> seconds apart.</summary>
    public AudioSynth Arpeggio(Tone tone, float at, float spacing, params ReadOnlySpan<float> semitones)
    {
        for (int i = 0; i < semitones.Length; i++)
            Add(tone.Transposed(semitones[i]), at + i * spacing);
        return this;
    }

    /// <summary>The mix so far as a clip whose loudest sample is <paramref name="peak"/> (0..1]; a silent mix stays silent.</summary>
    public AudioClip ToClip(string name, float peak)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(peak);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(peak, 1f);
        var noted = tones.ToArray();
        int length = used;
        return new AudioClip(name, SampleRate, length, () => Scaled(Mix(noted, length), peak));
    }

    private float[] Mix((Tone Tone, int Start, int Count)[] noted, int length)
    {
        var mix = new float[length];
        var noise = new RandomSource(seed);
        foreach (var (tone, start, count) in noted)
        {
            var oscillator = new Oscillator(tone.Wave, tone.PulseWidth, noise);
            double step = (double)tone.Frequency / SampleRate;
            double sweep = tone.SweepTo is { } end && count > 0 ? Math.Pow(end / tone.Frequency, 1.0 / count) : 1.0;
            float smoothing = tone.LowPass > 0f ? 1f - MathF.Exp(-MathF.Tau * tone.LowPass / SampleRate) : 1f;
            double vibratoStep = Math.Tau * tone.VibratoRate / SampleRate;
            float filtered = 0f;
            for (int i = 0; i < count; i++)
            {
                double wobble = tone.VibratoDepth == 0f ? 1.0 : Math.Pow(2.0, tone.VibratoDepth * Math.Sin(i * vibratoStep) / 12.0);
                filtered += smoothing * (oscillator.Next(step * wobble) - filtered);
                float level = tone.Envelope.Level((float)i / SampleRate, tone.Duration);
                int index = start + i;
                mix[Looping ? index % mix.Length : index] += filtered * level * tone.Volume;
                step *= sweep;
            }
        }
        return mix;
    }

    private static float[] Scaled(float[] mix, float peak)
    {
        float loudest = 0f;
        foreach (float s in mix)
            loudest = Math.Max(loudest, Math.Abs(s));
        var scaled = new float[mix.Length];
        if (loudest > 0f)
        {
            float gain = peak / loudest;
            // The clamp only catches rounding at the peak.
            for (int i = 0; i < scaled.Length; i++)
                scaled[i] = Math.Clamp(mix[i] * gain, -1f, 1f);
        }
        return scaled;
    }
}
