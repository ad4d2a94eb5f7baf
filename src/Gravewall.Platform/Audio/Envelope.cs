namespace Gravewall.Platform;

/// <summary>
/// How loud a tone is over its life: it rises over <see cref="Attack"/> seconds, falls over
/// <see cref="Decay"/> to the <see cref="Sustain"/> level (0..1) and fades out over the last
/// <see cref="Release"/> seconds of the tone, reaching exactly zero at its end so it never clicks.
/// </summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    /// <summary>A struck sound: instant start, a quick fall, a short tail.</summary>
    public static Envelope Pluck => new(0.002f, 0.12f, 0.25f, 0.08f);

    /// <summary>A short hit that dies at once.</summary>
    public static Envelope Hit => new(0.001f, 0.04f, 0.3f, 0.05f);

    /// <summary>A held note that swells in and out.</summary>
    public static Envelope Pad => new(0.25f, 0.3f, 0.7f, 0.6f);

    /// <summary>Level at <paramref name="time"/> seconds into a tone lasting <paramref name="length"/> seconds.</summary>
    public float Level(float time, float length)
    {
        if (time < 0f || time >= length)
            return 0f;
        float releaseStart = Math.Max(0f, length - Release);
        if (time < releaseStart)
            return Held(time);
        float fade = 1f - (time - releaseStart) / (length - releaseStart);
        // A squared fade lands softly: no kink at the end.
        return Held(releaseStart) * fade * fade;
    }

    private float Held(float time)
    {
        if (time < Attack)
            return time / Attack;
        if (time < Attack + Decay)
        {
            float left = 1f - (time - Attack) / Decay;
            return Sustain + (1f - Sustain) * left * left;
        }
        return Sustain;
    }
}
