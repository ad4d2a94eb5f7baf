using Gravewall.Platform;

namespace Gravewall.Tests.Services;

/// <summary>An audio output that notes every clip started, with what <paramref name="beside"/> said at that moment.</summary>
internal sealed class SoundLog(Func<string>? beside = null) : IAudioOutput
{
    public List<string> Played { get; } = new();

    public int Clicks => Played.Count(p => p.StartsWith(SM.inst.sfxBtnClick!.Name));

    public void Play(AudioSource source) => Played.Add(source.Clip!.Name + (beside is null ? "" : " " + beside()));
    public void Stop(AudioSource source) { }
    public void Pause(AudioSource source) { }
    public void Resume(AudioSource source) { }
    public void Refresh(AudioSource source) { }
}
