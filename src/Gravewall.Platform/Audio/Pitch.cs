namespace Gravewall.Platform;

/// <summary>Musical pitch: MIDI note numbers (69 is A4 at 440 Hz) and semitone steps.</summary>
public static class Pitch
{
    public static float Hz(int midiNote) => 440f * Ratio(midiNote - 69);

    /// <summary>The frequency factor of a step of <paramref name="semitones"/> (12 is an octave up).</summary>
    public static float Ratio(float semitones) => MathF.Pow(2f, semitones / 12f);
}
