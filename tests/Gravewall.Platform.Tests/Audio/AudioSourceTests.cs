/*
 * Checks the playback state of AudioSource, namely IsPlaying and Time, and the calls it makes to
 * the engine's audio output. Most tests make a source with Source, act on it and then step the
 * host. The moment a sound ends is checked one frame or less before it is due and again shortly
 * after, so no test depends on how the exact frame rounds. RecordingOutput notes each call with
 * the object's name, as in "Play:source".
 */
namespace Gravewall.Platform.Tests.Audio;

/// <summary>Sources headless: they keep their state on real time, frame by frame (60 a second).</summary>
public sealed class AudioSourceTests
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test, so each one steps its own host.
    /// </summary>
    private readonly HeadlessHost host = new();

    // Half a second; its samples do not matter here.
    private readonly AudioClip halfSecond = new("half", 1000, new float[500]);

    private AudioSource Source(string name = "source")
    {
        var source = new GameObject(name).AddComponent<AudioSource>();
        source.Clip = halfSecond;
        return source;
    }

    /// <summary>
    /// The frame count is 0.5 s / pitch × 60, so pitch 2 gives 15. After 14 of those frames Time is
    /// 14 / 60 × 2 = 0.467, because it measures the position in the clip and not real seconds.
    /// </summary>
    [Theory]
    [InlineData(1f, 30)]
    [InlineData(2f, 15)]
    [InlineData(0.5f, 60)]
    public void A_clip_plays_for_its_length_over_the_pitch_in_real_frames(float pitch, int frames)
    {
        var source = Source();
        source.Pitch = pitch;
        source.Play();
        Assert.True(source.IsPlaying);

        host.Step(frames - 1);
        Assert.True(source.IsPlaying);
        Assert.Equal((frames - 1) / 60f * pitch, source.Time, 1e-4f);

        host.Step(2);
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(2f)]
    public void The_time_scale_neither_holds_nor_hurries_a_sound(float timeScale)
    {
        var source = Source();
        host.Engine.Clock.TimeScale = timeScale;
        source.Play();

        // A sound that followed the time scale would end by frame 15 at scale 2, and not at all at
        // scale 0.
        host.Step(29);
        Assert.True(source.IsPlaying);
        host.Step(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_source_keeps_playing_and_wraps_its_time()
    {
        var source = Source();
        source.Loop = true;
        source.Play();

        // 612 frames are 10.2 s: 20 whole passes of 0.5 s and 12 frames of the next.
        host.Step(60 * 10 + 12);

        Assert.True(source.IsPlaying);
        Assert.Equal(12 / 60f, source.Time, 1e-3f);
    }

    [Fact]
    public void A_loop_turned_off_ends_with_its_current_pass()
    {
        var source = Source();
        source.Loop = true;
        source.Play();
        // Frame 40 lies ten frames into the second pass, which ends at frame 60, so frame 59 still
        // plays and frame 61 does not.
        host.Step(40);

        source.Loop = false;
        host.Step(19);
        Assert.True(source.IsPlaying);
        host.Step(2);
        Assert.False(source.IsPlaying);

        // Turning the loop back on does not restart a sound that has ended.
        source.Loop = true;
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_pitch_change_speeds_up_only_what_is_left()
    {
        var source = Source();
        source.Play();
        host.Step(15);

        // A quarter second left of the clip takes an eighth of a second at double speed.
        source.Pitch = 2f;
        // An eighth of a second is 7.5 frames, hence still playing after 7 and over after 9.
        host.Step(7);
        Assert.True(source.IsPlaying);
        host.Step(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Stop_ends_the_sound_and_play_starts_it_over_from_the_beginning()
    {
        var source = Source();
        source.Play();
        host.Step(10);

        source.Stop();
        Assert.False(source.IsPlaying);
        Assert.Equal(0f, source.Time);

        host.Step(5);
        source.Play();
        host.Step(20);
        // Play on a playing source starts it over; if it carried on instead, it would end ten
        // frames from here and fail the check after 29.
        source.Play();
        Assert.Equal(0f, source.Time);
        host.Step(29);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_pause_holds_the_time_and_moves_the_end_back()
    {
        var source = Source();
        source.Play();
        host.Step(12);

        source.Pause();
        // A paused source reports that it is not playing yet keeps its time. These 100 frames do
        // not count: 12 of the clip's 30 were played, so 18 remain after UnPause.
        host.Step(100);
        Assert.False(source.IsPlaying);
        Assert.Equal(0.2f, source.Time, 1e-4f);

        source.UnPause();
        host.Step(17);
        Assert.True(source.IsPlaying);
        host.Step(2);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Sources_sharing_a_clip_play_independently()
    {
        var first = Source("first");
        var second = Source("second");
        first.Play();
        host.Step(20);
        second.Play();

        host.Step(11);
        Assert.False(first.IsPlaying);
        Assert.True(second.IsPlaying);
        Assert.Equal(11 / 60f, second.Time, 1e-4f);
    }

    public static TheoryData<string> WaysToSilence => new() { "disable", "deactivate", "destroy" };

    [Theory]
    [MemberData(nameof(WaysToSilence))]
    public void A_source_that_leaves_the_live_scene_stops_and_stays_stopped(string way)
    {
        var output = new RecordingOutput();
        host.Engine.Audio = output;
        var source = Source();
        source.Loop = true;
        source.Play();
        host.Step(5);

        switch (way)
        {
            case "disable": source.Enabled = false; break;
            case "deactivate": source.GameObject.SetActive(false); break;
            // Destroy is given one frame to take effect before the checks.
            case "destroy": EngineObject.Destroy(source.GameObject); host.Step(); break;
        }

        Assert.False(source.IsPlaying);
        Assert.Equal(["Play:source", "Stop:source"], output.Calls);
        source.Enabled = true;
        source.GameObject.SetActive(true);
        source.Play();
        // Once enabled and active again, a source can be played; on a destroyed one Play starts
        // nothing and does not throw.
        Assert.Equal(way != "destroy", source.IsPlaying);
    }

    [Fact]
    public void Play_on_awake_plays_whenever_the_source_comes_to_life()
    {
        var holder = new GameObject("holder");
        // Inactive first, so that the clip and PlayOnAwake are both set before the source comes to
        // life.
        holder.SetActive(false);
        var source = holder.AddComponent<AudioSource>();
        source.Clip = halfSecond;
        source.PlayOnAwake = true;
        Assert.False(source.IsPlaying);

        holder.SetActive(true);
        Assert.True(source.IsPlaying);
        host.Step(20);
        holder.SetActive(false);
        holder.SetActive(true);
        Assert.Equal(0f, source.Time);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Nothing_plays_without_a_clip_and_a_new_clip_stops_the_old_one()
    {
        var source = new GameObject("empty").AddComponent<AudioSource>();
        source.Play();
        Assert.False(source.IsPlaying);

        source.Clip = halfSecond;
        source.Play();
        // Assigning the same clip is no change and leaves it playing; the other clip below stops
        // the sound although it is just as long.
        source.Clip = halfSecond;
        Assert.True(source.IsPlaying);
        source.Clip = new AudioClip("other", 1000, new float[500]);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void The_output_hears_every_change_from_the_output_the_sound_started_on()
    {
        var first = new RecordingOutput();
        host.Engine.Audio = first;
        var source = Source();
        source.Play();

        var second = new RecordingOutput();
        // Replaces the output while the sound plays. What follows still goes to the first one,
        // with one Refresh each for volume, mute and pitch.
        host.Engine.Audio = second;
        source.Volume = 0.5f;
        source.Mute = true;
        source.Pitch = 1.2f;
        source.Pause();
        source.UnPause();
        source.Stop();
        // After Stop there is no sound left to refresh, so this adds no call.
        source.Volume = 1f;

        Assert.Equal(["Play:source", "Refresh:source", "Refresh:source", "Refresh:source", "Pause:source", "Resume:source", "Stop:source"], first.Calls);
        Assert.Empty(second.Calls);
    }

    [Fact]
    public void Volume_is_kept_between_zero_and_one_and_pitch_must_be_positive()
    {
        var source = Source();

        // Numbers out of range are clamped to the nearer limit, while NaN, which has no nearer
        // limit, throws.
        source.Volume = 3f;
        Assert.Equal(1f, source.Volume);
        source.Volume = -1f;
        Assert.Equal(0f, source.Volume);
        source.Volume = 0.7f;
        source.Mute = true;
        Assert.Equal(0f, source.AudibleVolume);
        Assert.Throws<ArgumentOutOfRangeException>(() => source.Pitch = 0f);
        Assert.Throws<ArgumentOutOfRangeException>(() => source.Pitch = float.NaN);
        Assert.Throws<ArgumentOutOfRangeException>(() => source.Volume = float.NaN);
    }
}
