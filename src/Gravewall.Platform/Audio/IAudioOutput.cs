namespace Gravewall.Platform;

/// <summary>
/// Where audio sources are heard; a backend implements it. Each source keeps its own playback state
/// (playing, paused, time into the clip) on real time, so that game code reads the same state with
/// or without sound; the output only makes that state audible. A source calls these as it changes.
/// </summary>
public interface IAudioOutput
{
    /// <summary>Starts the source's clip from its beginning with the source's volume, pitch and loop.</summary>
    void Play(AudioSource source);

    /// <summary>Silences the source; also called when it is disabled or destroyed.</summary>
    void Stop(AudioSource source);

    void Pause(AudioSource source);

    void Resume(AudioSource source);

    /// <summary>The playing source's volume, mute, pitch or loop changed.</summary>
    void Refresh(AudioSource source);
}
