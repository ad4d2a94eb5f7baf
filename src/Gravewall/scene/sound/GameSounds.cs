using Gravewall.Platform;
using static Gravewall.Platform.Waveform;

namespace Gravewall;

/// <summary>
/// The game's sound effects, made in code. Each call builds a fresh clip, so make them once at
/// start-up. Frequent sounds (launch, hit, pick-up, click) are short and peak lower, so that a
/// volley of them does not swamp the rest.
/// </summary>
public static class GameSounds
{
    /// <summary>A ball leaving home: a rising bubble pop, short enough for balls fired 0.08 s apart.</summary>
    public static AudioClip Pop() => new AudioSynth(seed: 11)
        .Add(new Tone(Sine, 380f, 0.065f) { SweepTo = 1100f, Envelope = new(0.001f, 0.03f, 0.4f, 0.03f) })
        .Add(new Tone(Triangle, 190f, 0.05f) { SweepTo = 550f, Volume = 0.4f, Envelope = Envelope.Hit })
        .Add(new Tone(Noise, 8000f, 0.012f) { LowPass = 5000f, Volume = 0.25f, Envelope = new(0.0005f, 0.004f, 0.3f, 0.006f) })
        .ToClip("pop", 0.6f);

    /// <summary>A ball striking a zombie: a soft, fleshy low thump.</summary>
    public static AudioClip Thud() => new AudioSynth(seed: 12)
        .Add(new Tone(Sine, 170f, 0.14f) { SweepTo = 55f, Envelope = new(0.001f, 0.06f, 0.35f, 0.07f) })
        .Add(new Tone(Noise, 3000f, 0.06f) { LowPass = 700f, Volume = 0.6f, Envelope = new(0.001f, 0.02f, 0.3f, 0.035f) })
        .ToClip("thud", 0.7f);

    /// <summary>Three zombie deaths, groan and squish, told apart by voice and length, to be picked at random.</summary>
    public static AudioClip[] ZombieDeaths() =>
    [
        ZombieDeath("zombie-death-1", 150f, 0.45f, 7f, seed: 21),
        ZombieDeath("zombie-death-2", 118f, 0.55f, 5.5f, seed: 22),
        ZombieDeath("zombie-death-3", 175f, 0.4f, 9f, seed: 23),
    ];

    private static AudioClip ZombieDeath(string name, float voice, float length, float wobble, int seed) => new AudioSynth(seed: seed)
        .Add(new Tone(Saw, voice, length)
        {
            SweepTo = voice * 0.55f, VibratoDepth = 0.6f, VibratoRate = wobble, LowPass = 700f, Volume = 0.7f,
            Envelope = new(0.02f, 0.1f, 0.7f, length * 0.45f),
        })
        .Add(new Tone(Triangle, voice * 1.5f, length * 0.8f) { SweepTo = voice * 0.7f, Volume = 0.25f, Envelope = new(0.03f, 0.1f, 0.6f, length * 0.3f) })
        .Add(new Tone(Noise, 6000f, 0.18f) { SweepTo = 500f, LowPass = 2500f, Volume = 0.6f, Envelope = new(0.002f, 0.06f, 0.4f, 0.1f) })
        .ToClip(name, 0.75f);

    /// <summary>A zombie showing up: a low, wobbling growl with breath in it.</summary>
    public static AudioClip ZombieAppear() => new AudioSynth(seed: 24)
        .Add(new Tone(Saw, 85f, 0.5f)
        {
            SweepTo = 100f, VibratoDepth = 1f, VibratoRate = 9f, LowPass = 450f, Volume = 0.8f, Envelope = new(0.06f, 0.1f, 0.8f, 0.2f),
        })
        .Add(new Tone(Noise, 900f, 0.45f) { LowPass = 600f, Volume = 0.3f, Envelope = new(0.08f, 0.1f, 0.7f, 0.2f) })
        .ToClip("zombie-appear", 0.6f);

    /// <summary>A coin or a ball picked up: the classic two-note bling, B5 then E6, with a little shimmer.</summary>
    public static AudioClip Bling() => new AudioSynth(seed: 31)
        .Add(Tone.Note(Square, 83, 0.07f) with { LowPass = 7000f, Volume = 0.5f, Envelope = new(0.001f, 0.03f, 0.6f, 0.02f) })
        .Add(Tone.Note(Square, 88, 0.26f) with { LowPass = 7000f, Volume = 0.5f, Envelope = new(0.001f, 0.08f, 0.35f, 0.16f) }, 0.06f)
        .Add(Tone.Note(Sine, 100, 0.2f) with { Volume = 0.15f, Envelope = new(0.001f, 0.05f, 0.2f, 0.12f) }, 0.06f)
        .ToClip("bling", 0.55f);

    /// <summary>A purchase: the cash drawer's "cha" (two scrapes and a knock), then a bright bell "ching".</summary>
    public static AudioClip ChaChing()
    {
        var scrape = new Tone(Noise, 9000f, 0.05f) { LowPass = 9000f, Volume = 0.5f, Envelope = new(0.001f, 0.015f, 0.3f, 0.03f) };
        var bell = Tone.Note(Sine, 91, 0.7f) with { Volume = 0.5f, Envelope = new(0.001f, 0.25f, 0.15f, 0.4f) };
        // Bell partials sit off the harmonic series (about 2.4 and 3.9 times the note): that is what rings.
        return new AudioSynth(seed: 32)
            .Add(scrape)
            .Add(scrape with { Volume = 0.6f }, 0.07f)
            .Add(new Tone(Sine, 220f, 0.06f) { SweepTo = 110f, Volume = 0.5f, Envelope = Envelope.Hit }, 0.07f)
            .Chord(bell, 0.13f, 0f, 15.16f, 23.56f)
            .Chord(bell.Transposed(5f) with { Volume = 0.35f }, 0.17f, 0f, 15.16f)
            .ToClip("cha-ching", 0.8f);
    }

    /// <summary>A button press: a tiny, soft tick.</summary>
    public static AudioClip Click() => new AudioSynth(seed: 41)
        .Add(new Tone(Sine, 2200f, 0.03f) { SweepTo = 1400f, Volume = 0.6f, Envelope = new(0.0005f, 0.01f, 0.2f, 0.015f) })
        .Add(new Tone(Noise, 12000f, 0.008f) { LowPass = 6000f, Volume = 0.3f, Envelope = new(0.0003f, 0.002f, 0.3f, 0.004f) })
        .ToClip("click", 0.5f);

    /// <summary>A yes: a rising fifth, E5 to B5, soft and round.</summary>
    public static AudioClip Confirm()
    {
        var note = Tone.Note(Triangle, 76, 0.22f) with { Volume = 0.7f, Envelope = new(0.002f, 0.08f, 0.4f, 0.12f) };
        return new AudioSynth(seed: 42)
            .Arpeggio(note, 0f, 0.08f, 0f, 7f)
            .Arpeggio(note.Transposed(12f) with { Wave = Sine, Volume = 0.2f }, 0f, 0.08f, 0f, 7f)
            .ToClip("confirm", 0.6f);
    }

    /// <summary>A no: two low, slightly sour buzzes, the second one lower.</summary>
    public static AudioClip Denied()
    {
        var buzz = new Tone(Square, 150f, 0.12f) { LowPass = 1800f, Volume = 0.5f, Envelope = new(0.003f, 0.02f, 0.8f, 0.03f) };
        return new AudioSynth(seed: 43)
            .Chord(buzz, 0f, 0f, 0.4f)
            .Chord(buzz.Transposed(-1f), 0.15f, 0f, 0.4f)
            .ToClip("denied", 0.6f);
    }

    /// <summary>A volley's points: a quick major arpeggio; four keys (C, D, E, G) so repeats do not nag.</summary>
    public static AudioClip[] Scores() =>
        [Score("score-1", 72), Score("score-2", 74), Score("score-3", 76), Score("score-4", 79)];

    private static AudioClip Score(string name, int root) => new AudioSynth(seed: 51)
        .Arpeggio(ScoreNote(root), 0f, 0.05f, 0f, 4f, 7f)
        .ToClip(name, 0.6f);

    /// <summary>A best volley: the arpeggio climbs two notes higher and rings out.</summary>
    public static AudioClip ScoreBest() => new AudioSynth(seed: 52)
        .Arpeggio(ScoreNote(72), 0f, 0.055f, 0f, 4f, 7f, 12f)
        .Add(ScoreNote(88) with { Duration = 0.45f, Envelope = new(0.002f, 0.12f, 0.35f, 0.25f) }, 0.22f)
        .Add(Tone.Note(Sine, 100, 0.4f) with { Volume = 0.15f, Envelope = new(0.002f, 0.1f, 0.2f, 0.25f) }, 0.22f)
        .ToClip("score-best", 0.7f);

    private static Tone ScoreNote(int midiNote) =>
        Tone.Note(Square, midiNote, 0.14f) with { PulseWidth = 0.25f, LowPass = 5000f, Volume = 0.45f, Envelope = new(0.002f, 0.05f, 0.3f, 0.07f) };

    /// <summary>A heart gained: an upward swoop into a bright A5 and E6.</summary>
    public static AudioClip HeartUp() => new AudioSynth(seed: 53)
        .Add(new Tone(Sine, 440f, 0.12f) { SweepTo = 880f, Volume = 0.5f, Envelope = new(0.005f, 0.05f, 0.7f, 0.03f) })
        .Chord(Tone.Note(Triangle, 81, 0.3f) with { Volume = 0.5f, Envelope = new(0.002f, 0.1f, 0.4f, 0.16f) }, 0.1f, 0f, 7f)
        .ToClip("heart-up", 0.65f);

    /// <summary>Game over: a falling minor line, G4, Eb4, C4, sinking into a low C minor chord.</summary>
    public static AudioClip GameOver()
    {
        var line = Tone.Note(Triangle, 67, 0.3f) with { Volume = 0.6f, Envelope = new(0.005f, 0.1f, 0.5f, 0.1f) };
        var chord = Tone.Note(Saw, 48, 1.3f) with { LowPass = 1400f, Volume = 0.3f, Envelope = new(0.01f, 0.4f, 0.5f, 0.7f) };
        return new AudioSynth(seed: 61)
            .Arpeggio(line, 0f, 0.22f, 0f, -4f, -7f)
            .Arpeggio(line with { Wave = Square, LowPass = 2500f, Volume = 0.15f }, 0f, 0.22f, 0f, -4f, -7f)
            .Chord(chord, 0.66f, 0f, 7f, 15f)
            .Add(Tone.Note(Triangle, 63, 1.3f) with { VibratoDepth = 0.25f, VibratoRate = 5f, Volume = 0.35f, Envelope = new(0.01f, 0.4f, 0.5f, 0.7f) }, 0.66f)
            .Add(Tone.Note(Sine, 36, 1.3f) with { SweepTo = Pitch.Hz(35), Volume = 0.6f, Envelope = new(0.01f, 0.4f, 0.6f, 0.7f) }, 0.66f)
            .ToClip("game-over", 0.8f);
    }

    /// <summary>The thunderbolt: a bright crack, a crackling electric fall and a rumble under it.</summary>
    public static AudioClip Zap() => new AudioSynth(seed: 71)
        .Add(new Tone(Noise, 14000f, 0.08f) { LowPass = 8000f, Volume = 0.7f, Envelope = new(0.0005f, 0.03f, 0.3f, 0.04f) })
        .Add(new Tone(Saw, 1800f, 0.35f)
        {
            SweepTo = 90f, VibratoDepth = 4f, VibratoRate = 35f, LowPass = 5000f, Volume = 0.5f, Envelope = new(0.001f, 0.1f, 0.4f, 0.2f),
        })
        .Add(new Tone(Square, 900f, 0.3f) { SweepTo = 60f, PulseWidth = 0.2f, LowPass = 3000f, Volume = 0.25f, Envelope = new(0.001f, 0.08f, 0.4f, 0.15f) })
        .Add(new Tone(Noise, 300f, 0.45f) { LowPass = 400f, Volume = 0.6f, Envelope = new(0.01f, 0.1f, 0.5f, 0.3f) })
        .ToClip("zap", 0.75f);
}
