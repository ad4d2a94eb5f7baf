using Gravewall.Platform;

namespace Gravewall.Platform.Raylib;

/// <summary>What sounds for one playing source: a one-shot sound or, for loops, a stream.</summary>
internal abstract class RaylibAudioVoice : IDisposable
{
    public bool Paused { get; private set; }

    public abstract void Start();

    /// <summary>Takes the source's volume, mute and pitch.</summary>
    public abstract void Apply(AudioSource source);

    /// <summary>Once a frame; false when the voice has ended and can go.</summary>
    public abstract bool Update(AudioSource source);

    public void Pause()
    {
        Paused = true;
        OnPause();
    }

    public void Resume()
    {
        Paused = false;
        OnResume();
    }

    protected abstract void OnPause();

    protected abstract void OnResume();

    public abstract void Dispose();
}
