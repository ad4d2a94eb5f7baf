/*
 * Tests sound synthesis by measuring rendered clips instead of comparing them with stored audio.
 * Tones go into an AudioSynth, ToClip turns the mix into a clip, and Signal reads pitch, peak or
 * loudness back from its samples. The envelope tests skip the clip and call Level directly, and
 * one test builds an AudioClip by hand to see bad samples refused.
 */
namespace Gravewall.Platform.Tests.Audio;

public sealed class SynthTests
{
    private const int Rate = AudioSynth.DefaultSampleRate;

    // Full level from the first sample to the last, so the waveform alone is measured.
    private static readonly Envelope Flat = new(0f, 0f, 1f, 0f);

    /// <summary>
    /// Note 69 is 440 Hz and twelve notes make an octave, so 57 is expected at 220 Hz and 81 at 880
    /// Hz.
    /// </summary>
    [Theory]
    [InlineData(Waveform.Sine, 69, 440f)]
    [InlineData(Waveform.Square, 57, 220f)]
    [InlineData(Waveform.Triangle, 81, 880f)]
    [InlineData(Waveform.Saw, 60, 261.63f)]
    public void Oscillators_sound_at_the_pitch_of_their_note(Waveform wave, int midiNote, float hz)
    {
        var clip = new AudioSynth().Add(Tone.Note(wave, midiNote, 1f) with { Envelope = Flat }).ToClip("note", 1f);

        Assert.Equal(hz, Signal.Frequency(clip.Samples, Rate), hz * 0.01f);
        // Twelve semitones up doubles the pitch, and the tolerance doubles with it, so it stays at
        // 1%.
        Assert.Equal(2f * hz, Signal.Frequency(new AudioSynth()
            .Add(Tone.Note(wave, midiNote, 1f).Transposed(12f) with { Envelope = Flat }).ToClip("octave", 1f).Samples, Rate), hz * 0.02f);
    }

    [Fact]
    public void A_sweep_glides_evenly_from_its_start_to_its_end_frequency()
    {
        // The pitch follows 200 * 4^t, passing 400 Hz at half a second.
        var clip = new AudioSynth().Add(new Tone(Waveform.Sine, 200f, 1f) { SweepTo = 800f, Envelope = Flat }).ToClip("sweep", 1f);

        // Even in semitones: one octave in each half, averaging 200/ln 2 and 400/ln 2 Hz (a straight
        // glide in Hz would average 350 and 650).
        Assert.Equal(288.5f, Signal.Frequency(Signal.Between(clip, 0f, 0.5f), Rate), 6f);
        Assert.Equal(577f, Signal.Frequency(Signal.Between(clip, 0.5f, 1f), Rate), 10f);
    }

    [Fact]
    public void An_arpeggio_plays_its_notes_in_turn_at_their_intervals()
    {
        // The notes last 0.1 s and start 0.2 s apart from 0.05 s, so they sound at 0.05-0.15,
        // 0.25-0.35 and 0.45-0.55 s.
        var note = Tone.Note(Waveform.Sine, 69, 0.1f) with { Envelope = Flat };
        var clip = new AudioSynth().Arpeggio(note, 0.05f, 0.2f, 0f, 7f, 12f).ToClip("arpeggio", 1f);

        Assert.Equal(0.05f + 2 * 0.2f + 0.1f, clip.Length, 1e-4f);
        // The silent windows stop 1 ms short of the notes, so that rounding a time to a sample
        // index cannot pull in a sounding sample.
        Assert.Equal(0f, Signal.Loudest(Signal.Between(clip, 0f, 0.049f)));
        Assert.Equal(0f, Signal.Loudest(Signal.Between(clip, 0.151f, 0.249f)));
        // A window of 0.1 s makes one zero crossing worth 5 Hz, hence the tolerance of 10 Hz.
        Assert.Equal(440f, Signal.Frequency(Signal.Between(clip, 0.05f, 0.15f), Rate), 10f);
        // Seven semitones up is 440 * 2^(7/12) = 659.3 Hz.
        Assert.Equal(659.3f, Signal.Frequency(Signal.Between(clip, 0.25f, 0.35f), Rate), 10f);
        Assert.Equal(880f, Signal.Frequency(Signal.Between(clip, 0.45f, 0.55f), Rate), 10f);
    }

    /// <summary>
    /// The attack is linear, while decay and release follow a square. Half way down the decay from
    /// 1 to 0.5 the level is 0.5 + 0.5 * 0.5^2 = 0.625, and half way through the release it is 0.5
    /// * 0.5^2 = 0.125. The release ends with the tone, so for a length of 1 it begins at 0.8.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.05f, 0.5f)]    // half way up the attack
    [InlineData(0.1f, 1f)]       // the top
    [InlineData(0.15f, 0.625f)]  // falling, softly, toward the sustain level
    [InlineData(0.5f, 0.5f)]     // held
    [InlineData(0.8f, 0.5f)]     // the release begins
    [InlineData(0.9f, 0.125f)]
    [InlineData(0.9999f, 0f)]
    [InlineData(1f, 0f)]
    public void An_envelope_rises_falls_holds_and_fades_to_zero(float time, float level)
    {
        Assert.Equal(level, new Envelope(0.1f, 0.1f, 0.5f, 0.2f).Level(time, 1f), 1e-3f);
    }

    [Fact]
    public void A_tone_shorter_than_its_attack_fades_from_where_it_got()
    {
        // With a length of 0.15 the release begins at 0.05, when the attack has only reached 0.05
        // / 0.2 = 0.25. It must fade from there, as starting from the sustain level of 1 would
        // make a jump.
        var envelope = new Envelope(0.2f, 0f, 1f, 0.1f);

        Assert.Equal(0.25f, envelope.Level(0.05f, 0.15f), 1e-4f);
        Assert.Equal(0.0625f, envelope.Level(0.1f, 0.15f), 1e-4f);
        Assert.Equal(0f, envelope.Level(0.15f, 0.15f));
    }

    [Fact]
    public void A_one_shot_lasts_until_its_last_tone_has_rung_out()
    {
        // The tone added first ends last, at 0.1 + 0.2 = 0.3 s or 2400 samples, so the length must
        // come from the latest end and not from the latest Add.
        var clip = new AudioSynth(sampleRate: 8000)
            .Add(new Tone(Waveform.Square, 300f, 0.2f), 0.1f)
            .Add(new Tone(Waveform.Sine, 600f, 0.05f))
            .ToClip("two", 0.8f);

        Assert.Equal(2400, clip.SampleCount);
        Assert.Equal(0.3f, clip.Length, 1e-6f);
        Assert.Equal(0.8f, Signal.Loudest(clip.Samples), 1e-6f);
    }

    [Fact]
    public void A_loop_wraps_what_rings_past_its_end_onto_its_start_without_a_seam()
    {
        // The tone runs from 0.4 to 0.7 s in a loop of 0.5 s, so its last 0.2 s land on the start
        // and 0.2-0.4 s stays silent.
        var clip = AudioSynth.Loop(0.5f)
            .Add(new Tone(Waveform.Sine, 220f, 0.3f) { Envelope = new(0.02f, 0.05f, 0.8f, 0.05f) }, 0.4f)
            .ToClip("loop", 0.9f);
        var samples = clip.Samples;

        Assert.Equal(Rate / 2, clip.SampleCount);
        Assert.True(Signal.Rms(Signal.Between(clip, 0f, 0.15f)) > 0.1f, "the tail should sound at the start");
        Assert.Equal(0f, Signal.Loudest(Signal.Between(clip, 0.21f, 0.39f)));
        // The tone is sounding as it crosses the seam, so a tail wrapped even slightly out of
        // place would show as a jump here.
        Assert.True(Math.Abs(samples[^1] - samples[0]) <= Signal.LargestStep(samples),
            "the step across the seam should be no bigger than any step inside the loop");
    }

    [Fact]
    public void The_same_calls_make_the_same_noise_and_another_seed_other_noise()
    {
        static AudioClip Burst(int seed) => new AudioSynth(seed: seed).Add(new Tone(Waveform.Noise, 8000f, 0.1f)).ToClip("noise", 1f);

        Assert.True(Burst(5).Samples.SequenceEqual(Burst(5).Samples));
        Assert.False(Burst(5).Samples.SequenceEqual(Burst(6).Samples));
        Assert.True(Signal.Rms(Burst(5).Samples) > 0.1f);
    }

    [Fact]
    public void A_silent_mix_stays_silent()
    {
        // A mix with a peak of zero cannot be scaled up to the level asked for. A division by that
        // peak would give NaN, which Loudest passes on because Math.Max returns NaN.
        var clip = new AudioSynth().Add(new Tone(Waveform.Sine, 440f, 0.1f) { Volume = 0f }).ToClip("hush", 1f);

        Assert.Equal(0f, Signal.Loudest(clip.Samples));
    }

    /// <summary>
    /// NaN needs its own case because ordered comparisons with it are false, so a plain test for
    /// too large or too small lets it through.
    /// </summary>
    [Theory]
    [InlineData(1.01f)]
    [InlineData(-1.5f)]
    [InlineData(float.NaN)]
    public void A_clip_refuses_samples_a_device_would_clip(float sample)
    {
        Assert.Throws<ArgumentException>(() => new AudioClip("bad", 100, [0f, sample, 0f]));
    }

    [Fact]
    public void A_clip_keeps_the_mix_it_was_made_from_and_tells_its_length_before_its_samples_are_read()
    {
        var tone = new Tone(Waveform.Noise, 6000f, 0.1f) { Envelope = Flat };
        var synth = new AudioSynth(seed: 5).Add(tone);
        var first = synth.ToClip("first", 1f);
        var alone = new AudioSynth(seed: 5).Add(tone).ToClip("alone", 1f);

        // The samples of the first clip are read only after this second Add, so a clip that looked
        // at the live synth would pick up the extra tone.
        synth.Add(tone, at: 0.3f);
        var second = synth.ToClip("second", 1f);

        Assert.Equal((int)(0.1f * Rate), first.SampleCount);
        Assert.Equal(0.4f, second.Length, 1e-4f);
        Assert.Equal(alone.Samples.ToArray(), first.Samples.ToArray());
        Assert.NotEqual(0f, second.Samples[(int)(0.35f * Rate)]);
    }
}
