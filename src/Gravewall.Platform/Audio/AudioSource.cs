namespace Gravewall.Platform;

/// <summary>
/// Plays one clip at a time through the engine's audio output. Playback runs on real time and
/// ignores the time scale: music and effects go on while the game is paused or sped up. Only a
/// live, enabled source plays; disabling or destroying it stops it. Sources share clips freely.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private AudioClip? clip;
    private float volume = 1f;
    private float pitch = 1f;
    private bool loop;
    private bool mute;

    // Set while a sound is started: the output it went to, even if the engine's output changes later.
    private IAudioOutput? output;
    private bool paused;
    // Seconds into the clip (unwrapped) at the real time `anchor`; pitch and pauses move both.
    private double playhead;
    private double anchor;

    /// <summary>Changing the clip stops the sound of the old one.</summary>
    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
                return;
            Stop();
            clip = value;
        }
    }

    /// <summary>Loudness from 0 to 1; values outside are clamped.</summary>
    public float Volume
    {
        get => volume;
        set
        {
            if (float.IsNaN(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Volume must be a number.");
            volume = Math.Clamp(value, 0f, 1f);
            output?.Refresh(this);
        }
    }

    /// <summary>Playback rate: 2 plays an octave up in half the time.</summary>
    public float Pitch
    {
        get => pitch;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "Pitch must be a positive number.");
            Rebase();
            pitch = value;
            output?.Refresh(this);
        }
    }

    /// <summary>Turned off while playing, the sound ends at the end of the current pass.</summary>
    public bool Loop
    {
        get => loop;
        set
        {
            EndIfFinished();
            Rebase();
            loop = value;
            output?.Refresh(this);
        }
    }

    /// <summary>Silences the source without stopping it.</summary>
    public bool Mute
    {
        get => mute;
        set
        {
            mute = value;
            output?.Refresh(this);
        }
    }

    /// <summary>The volume an output should sound at: zero while muted.</summary>
    public float AudibleVolume => mute ? 0f : volume;

    /// <summary>Plays each time the source comes to life (enabled on a live object), the first time included.</summary>
    public bool PlayOnAwake { get; set; }

    /// <summary>True from <see cref="Play"/> until the clip has run out (never, when looping), a stop or a pause.</summary>
    public bool IsPlaying => output is not null && !paused && !Finished;

    /// <summary>Seconds into the clip while playing or paused; 0 otherwise.</summary>
    public float Time => output is null || Finished ? 0f : (float)Position;

    private static double Now => Engine.Current.Clock.PreciseUnscaledTime;

    private double Elapsed => paused ? playhead : playhead + (Now - anchor) * pitch;

    private bool Finished => !loop && Elapsed >= clip!.Length;

    private double Position => loop ? Elapsed % clip!.Length : Elapsed;

    /// <summary>Plays the clip from its beginning, cutting off what this source was playing. Does nothing without a clip or while not active and enabled.</summary>
    public void Play()
    {
        Stop();
        if (clip is null || clip.SampleCount == 0 || !IsActiveAndEnabled)
            return;
        output = Engine.Current.Audio;
        paused = false;
        playhead = 0.0;
        anchor = Now;
        output.Play(this);
    }

    public void Stop()
    {
        if (output is not { } playingOn)
            return;
        output = null;
        paused = false;
        playingOn.Stop(this);
    }

    /// <summary>Holds the sound where it is until <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        EndIfFinished();
        if (output is null || paused)
            return;
        playhead = Position;
        paused = true;
        output.Pause(this);
    }

    public void UnPause()
    {
        if (output is null || !paused)
            return;
        paused = false;
        anchor = Now;
        output.Resume(this);
    }

    protected internal override void OnEnable()
    {
        if (PlayOnAwake)
            Play();
    }

    protected internal override void OnDisable() => Stop();

    /// <summary>A sound that ran out is done: later changes must not bring it back.</summary>
    private void EndIfFinished()
    {
        if (output is not null && Finished)
            Stop();
    }

    /// <summary>Restarts the reckoning from now, before a change of pitch or loop alters how time maps to the clip.</summary>
    private void Rebase()
    {
        if (output is null || paused)
            return;
        playhead = Position;
        anchor = Now;
    }
}
