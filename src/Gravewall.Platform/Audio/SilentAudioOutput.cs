namespace Gravewall.Platform;

/// <summary>The output of headless runs and of machines without sound: sources play, keep their state, and make no sound.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    public void Play(AudioSource source) { }
    public void Stop(AudioSource source) { }
    public void Pause(AudioSource source) { }
    public void Resume(AudioSource source) { }
    public void Refresh(AudioSource source) { }
}
