using Gravewall.Platform;
using static Gravewall.Platform.Waveform;

namespace Gravewall;

/// <summary>
/// The two music beds, made in code as seamless loops a few seconds long: calm for the lobby, tense
/// for play. They peak lower than the effects so that effects stay on top.
/// </summary>
public static class GameMusic
{
    private const float MusicPeak = 0.45f;

    /// <summary>The lobby: 80 bpm, Am7 - Fmaj7 - Cmaj7 - G6, warm pads under a soft echoing pluck; 6 s.</summary>
    public static AudioClip Lobby()
    {
        const float beat = 60f / 80f;
        int[] bass = [45, 41, 48, 43];
        int[][] chords = [[57, 60, 64, 67], [53, 57, 60, 64], [55, 59, 60, 64], [55, 59, 62, 64]];
        var synth = AudioSynth.Loop(8 * beat, seed: 81);

        var pad = new Tone(Triangle, 1f, 2 * beat + 0.6f) { LowPass = 1800f, Volume = 0.16f, Envelope = Envelope.Pad };
        var low = new Tone(Sine, 1f, 2 * beat - 0.1f) { Volume = 0.5f, Envelope = new(0.02f, 0.3f, 0.6f, 0.3f) };
        var pluck = new Tone(Sine, 1f, 0.5f) { Volume = 0.22f, Envelope = new(0.003f, 0.25f, 0f, 0.2f) };
        var shaker = new Tone(Noise, 10000f, 0.03f) { LowPass = 7000f, Volume = 0.05f, Envelope = Envelope.Hit };
        for (int bar = 0; bar < 4; bar++)
        {
            float at = bar * 2 * beat;
            foreach (int note in chords[bar])
            {
                synth.Add(AtNote(pad, note), at);
                // A hair-detuned twin makes the pad shimmer like a chorus.
                synth.Add(AtNote(pad, note).Transposed(0.08f) with { Volume = 0.1f }, at);
            }
            synth.Add(AtNote(low, bass[bar]), at);
            for (int step = 0; step < 4; step++)
            {
                var note = AtNote(pluck, chords[bar][step] + 12);
                float when = at + step * beat / 2;
                synth.Add(note, when);
                synth.Add(note with { Volume = 0.09f }, when + 0.75f * beat);
                synth.Add(shaker, when + beat / 4);
            }
        }
        return synth.ToClip("music-lobby", MusicPeak);
    }

    /// <summary>Play: 120 bpm in D minor, Dm - Dm - Bb - A, a driving bass, a heartbeat kick and a lone lead; 8 s.</summary>
    public static AudioClip InGame()
    {
        const float beat = 60f / 120f;
        int[] roots = [38, 38, 34, 33];
        int[][] chords = [[62, 65, 69], [62, 65, 69], [62, 65, 70], [61, 64, 69]];
        (int Note, float Beat, float Beats)[] lead =
        [
            (69, 0f, 1.5f), (70, 6f, 0.5f), (69, 6.5f, 1.5f),
            (65, 8f, 1f), (67, 9f, 1f), (69, 10f, 2f), (73, 12f, 3f),
        ];
        var synth = AudioSynth.Loop(16 * beat, seed: 82);

        var bass = new Tone(Saw, 1f, 0.22f) { LowPass = 600f, Volume = 0.5f, Envelope = new(0.003f, 0.12f, 0.35f, 0.06f) };
        var stab = new Tone(Square, 1f, 4 * beat) { PulseWidth = 0.3f, LowPass = 1200f, Volume = 0.1f, Envelope = new(0.05f, 0.4f, 0.5f, 0.4f) };
        var kick = new Tone(Sine, 130f, 0.2f) { SweepTo = 45f, Volume = 0.4f, Envelope = new(0.001f, 0.08f, 0.3f, 0.1f) };
        var hat = new Tone(Noise, 12000f, 0.04f) { LowPass = 9000f, Volume = 0.12f, Envelope = new(0.001f, 0.015f, 0.2f, 0.02f) };
        var voice = new Tone(Triangle, 1f, 1f) { LowPass = 3000f, Volume = 0.22f, VibratoDepth = 0.15f, VibratoRate = 5f, Envelope = new(0.02f, 0.2f, 0.6f, 0.2f) };
        for (int bar = 0; bar < 4; bar++)
        {
            float at = bar * 4 * beat;
            foreach (int note in chords[bar])
                synth.Add(AtNote(stab, note), at);
            for (int eighth = 0; eighth < 8; eighth++)
            {
                float when = at + eighth * beat / 2;
                synth.Add(AtNote(bass, roots[bar] + (eighth % 4 == 3 ? 12 : 0)), when);
                if (eighth % 2 == 1)
                    synth.Add(hat, when);
            }
            synth.Add(kick, at);
            synth.Add(kick with { Volume = 0.25f }, at + beat / 2);
            synth.Add(kick, at + 2 * beat);
            synth.Add(kick with { Volume = 0.25f }, at + 2.5f * beat);
        }
        foreach (var (note, start, beats) in lead)
            synth.Add(AtNote(voice, note) with { Duration = beats * beat }, start * beat);
        return synth.ToClip("music-in-game", MusicPeak);
    }

    private static Tone AtNote(Tone tone, int midiNote) => tone with { Frequency = Pitch.Hz(midiNote) };
}
