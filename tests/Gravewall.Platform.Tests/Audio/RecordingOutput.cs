namespace Gravewall.Platform.Tests.Audio;

/// <summary>An output that writes down what sources ask of it, as "Call:source".</summary>
internal sealed class RecordingOutput : IAudioOutput
{
    public List<string> Calls { get; } = new();

    public void Play(AudioSource source) => Calls.Add($"Play:{source.Name}");
    public void Stop(AudioSource source) => Calls.Add($"Stop:{source.Name}");
    public void Pause(AudioSource source) => Calls.Add($"Pause:{source.Name}");
    public void Resume(AudioSource source) => Calls.Add($"Resume:{source.Name}");
    public void Refresh(AudioSource source) => Calls.Add($"Refresh:{source.Name}");
}
