using Gravewall.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Gravewall.Platform.Raylib;

/// <summary>A one-shot on its own alias of the clip's sound; it ends by itself when the clip does.</summary>
internal sealed class RaylibAudioSoundVoice(RaylibAudioClip clip) : RaylibAudioVoice
{
    private readonly Sound sound = clip.RentSound();

    public override void Start() => RL.PlaySound(sound);

    public override void Apply(AudioSource source)
    {
        RL.SetSoundVolume(sound, source.AudibleVolume);
        RL.SetSoundPitch(sound, source.Pitch);
    }

    public override bool Update(AudioSource source)
    {
        if (Paused || RL.IsSoundPlaying(sound))
            return true;
        // Looping was switched on after the start: go round again. (Sources that start looping get a stream.)
        if (source.Loop && source.IsPlaying)
        {
            RL.PlaySound(sound);
            return true;
        }
        return false;
    }

    protected override void OnPause() => RL.PauseSound(sound);

    protected override void OnResume() => RL.ResumeSound(sound);

    public override void Dispose()
    {
        RL.StopSound(sound);
        clip.ReturnSound(sound);
    }
}
