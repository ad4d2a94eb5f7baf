namespace Gravewall.Platform;

/// <summary>
/// One synthesized note: a waveform at <see cref="Frequency"/> Hz lasting <see cref="Duration"/>
/// seconds (its release included), shaped by an envelope. Optional touches: a pitch sweep to
/// <see cref="SweepTo"/> (even in semitones over the tone), a vibrato, a pulse width for squares and
/// a low-pass filter that softens the bright waveforms.
/// </summary>
public sealed record Tone(Waveform Wave, float Frequency, float Duration)
{
    public Envelope Envelope { get; init; } = Envelope.Pluck;

    public float Volume { get; init; } = 1f;

    /// <summary>Frequency reached at the end of the tone; null keeps the pitch steady.</summary>
    public float? SweepTo { get; init; }

    /// <summary>Vibrato swing in semitones either way; 0 for none.</summary>
    public float VibratoDepth { get; init; }

    public float VibratoRate { get; init; } = 6f;

    /// <summary>Share of a square's cycle spent high: 0.5 is hollow, smaller is thinner and nasal.</summary>
    public float PulseWidth { get; init; } = 0.5f;

    /// <summary>Cut-off of a gentle low-pass filter in Hz; 0 leaves the tone unfiltered.</summary>
    public float LowPass { get; init; }

    public static Tone Note(Waveform wave, int midiNote, float duration) => new(wave, Pitch.Hz(midiNote), duration);

    public Tone Transposed(float semitones)
    {
        float ratio = Pitch.Ratio(semitones);
        return this with { Frequency = Frequency * ratio, SweepTo = SweepTo * ratio };
    }
}
