using Gravewall.Platform;
using RL = Raylib_cs.Raylib;

namespace Gravewall.Platform.Raylib;

/// <summary>
/// Sound through raylib's audio device. Clips go to the device the first time they play and stay
/// until shutdown. The host calls <see cref="Update"/> once a frame to keep loops fed and to free
/// the voices that have finished.
/// </summary>
public sealed class RaylibAudio : IAudioOutput, IDisposable
{
    private readonly Engine engine;
    private readonly Dictionary<AudioClip, RaylibAudioClip> clips = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<AudioSource, RaylibAudioVoice> voices = new(ReferenceEqualityComparer.Instance);
    private readonly List<AudioSource> ended = new();
    private bool disposed;

    private RaylibAudio(Engine engine) => this.engine = engine;

    /// <summary>Opens the audio device and makes it the engine's output; without a device, logs one line and leaves the game silent.</summary>
    public static RaylibAudio? TryStart(Engine engine)
    {
        RL.InitAudioDevice();
        if (!RL.IsAudioDeviceReady())
        {
            engine.Log.Warning("no audio device; the game runs without sound");
            return null;
        }
        var audio = new RaylibAudio(engine);
        engine.Audio = audio;
        return audio;
    }

    public void Play(AudioSource source)
    {
        if (disposed || source.Clip is not { } clip)
            return;
        Free(source);
        if (!clips.TryGetValue(clip, out var loaded))
            clips[clip] = loaded = new RaylibAudioClip(clip);
        RaylibAudioVoice voice = source.Loop ? new RaylibAudioStreamVoice(loaded) : new RaylibAudioSoundVoice(loaded);
        voice.Apply(source);
        voice.Start();
        voices[source] = voice;
    }

    public void Stop(AudioSource source) => Free(source);

    public void Pause(AudioSource source) => VoiceOf(source)?.Pause();

    public void Resume(AudioSource source) => VoiceOf(source)?.Resume();

    public void Refresh(AudioSource source) => VoiceOf(source)?.Apply(source);

    public void Update()
    {
        foreach (var (source, voice) in voices)
            if (!voice.Update(source))
                ended.Add(source);
        foreach (var source in ended)
            Free(source);
        ended.Clear();
    }

    public void Dispose()
    {
        if (disposed)
            return;
        disposed = true;
        foreach (var voice in voices.Values)
            voice.Dispose();
        voices.Clear();
        foreach (var clip in clips.Values)
            clip.Dispose();
        clips.Clear();
        RL.CloseAudioDevice();
        if (engine.Audio == this)
            engine.Audio = new SilentAudioOutput();
    }

    private RaylibAudioVoice? VoiceOf(AudioSource source) => voices.GetValueOrDefault(source);

    private void Free(AudioSource source)
    {
        if (voices.Remove(source, out var voice))
            voice.Dispose();
    }
}
