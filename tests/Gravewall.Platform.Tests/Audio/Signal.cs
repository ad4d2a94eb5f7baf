namespace Gravewall.Platform.Tests.Audio;

/// <summary>Measurements of a clip that tell what it sounds like without listening.</summary>
internal static class Signal
{
    public static float Rms(ReadOnlySpan<float> samples)
    {
        double sum = 0;
        foreach (float s in samples)
            sum += s * s;
        return samples.IsEmpty ? 0f : (float)Math.Sqrt(sum / samples.Length);
    }

    public static float Loudest(ReadOnlySpan<float> samples)
    {
        float loudest = 0f;
        foreach (float s in samples)
            loudest = Math.Max(loudest, Math.Abs(s));
        return loudest;
    }

    /// <summary>The frequency of a periodic stretch in Hz, from how often it crosses zero.</summary>
    public static float Frequency(ReadOnlySpan<float> samples, int sampleRate)
    {
        int crossings = 0;
        for (int i = 1; i < samples.Length; i++)
            if (samples[i - 1] < 0f != samples[i] < 0f)
                crossings++;
        return crossings / 2f / samples.Length * sampleRate;
    }

    /// <summary>The largest jump between neighbouring samples.</summary>
    public static float LargestStep(ReadOnlySpan<float> samples)
    {
        float largest = 0f;
        for (int i = 1; i < samples.Length; i++)
            largest = Math.Max(largest, Math.Abs(samples[i] - samples[i - 1]));
        return largest;
    }

    public static ReadOnlySpan<float> Between(AudioClip clip, float from, float to) =>
        clip.Samples[(int)(from * clip.SampleRate)..(int)(to * clip.SampleRate)];
}
