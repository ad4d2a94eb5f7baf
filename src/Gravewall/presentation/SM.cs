/*
 * Plays the game's music and sound effects through three AudioSource children that Awake looks up
 * by name. The named PlaySfx_ methods choose a clip and a fixed or random pitch, and all end in
 * Play, which takes a channel from FreeChannel. Clips and channels may be null, in which case Play
 * does nothing. The two switches act through volume and not by stopping, so a muted sound still
 * runs and still keeps its channel busy.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// The sound manager: one looping music channel and two effect channels, so a new effect does not cut
/// off the one still sounding; each named effect behind the music and effect switches.
/// </summary>
public sealed class SM : SingletonComponent<SM>
{
    public const string BgmChannelName = "BgmAudioSource";
    public const string SfxChannelName = "SfxAudioSource";
    public const string SfxChannel2Name = "SfxAudioSource2";
    /// <summary>
    /// Pitch 1 is the clip's own speed, so a random pitch runs from a tenth slower to three tenths
    /// faster.
    /// </summary>
    public const float RandomPitchMin = 0.9f, RandomPitchMax = 1.3f;

    public AudioSource? bgmAudioSource;
    public AudioSource? sfxAudioSource;
    public AudioSource? sfxAudioSource2;
    public AudioClip? bgmLobbyBackgroudMusic;
    public AudioClip? bgmPlayBackgroudMusic0;
    public AudioClip? bgmPlayBackgroudMusic1;
    public AudioClip? sfxStageClear;
    public AudioClip? sfxGameOver;
    public AudioClip? sfxHeartUp;
    public AudioClip? sfxChardFlipCorrect;
    public AudioClip? sfxChardFlipInCorrect;
    public AudioClip? sfxBtnClick;
    public AudioClip? sfxSlide;
    public AudioClip? sfxNewCombine;
    public AudioClip? sfxNewCombine2;
    public AudioClip? sfxNewCombine3;
    public AudioClip? sfxNewCombine4;
    public AudioClip? sfxNewCombineBest;
    public AudioClip? sfxBallHitSound;
    public AudioClip? sfxGetCoinOrBall;
    public AudioClip? sfxZombieAppear;
    public AudioClip[] sfxZombieDie = [];
    public bool bBgmSwitch = true;
    public bool bSfxSwitch = true;

    protected override void Awake()
    {
        base.Awake();
        // Only the first instance looks up its channels; a later one keeps them null, so its
        // PlayBgm and Play calls return early.
        if (!IsFirst)
            return;
        bgmAudioSource = Channel(BgmChannelName);
        sfxAudioSource = Channel(SfxChannelName);
        sfxAudioSource2 = Channel(SfxChannel2Name);
    }

    /// <summary>
    /// Looks for a child with exactly this name. A missing child gives null here instead of an
    /// exception, and the callers check for it.
    /// </summary>
    private AudioSource? Channel(string name) => Transform.Find(name)?.GameObject.GetComponent<AudioSource>();

    private static float Volume(bool on) => on ? 1f : 0f;

    public void PlayBgm(AudioClip? bgmAudioClip, bool bLoop)
    {
        if (bgmAudioSource is null)
            return;
        // A null clip is the way to silence the music; the clip set earlier stays on the channel.
        if (bgmAudioClip is null)
        {
            bgmAudioSource.Stop();
            return;
        }
        bgmAudioSource.Clip = bgmAudioClip;
        // With the switch off the music still starts, at volume 0, so SwitchBgm can bring it back
        // in mid-track.
        bgmAudioSource.Volume = Volume(bBgmSwitch);
        bgmAudioSource.Loop = bLoop;
        bgmAudioSource.Play();
    }

    /// <summary>The first effect channel unless it is busy; then the second, even if that one is busy too.</summary>
    private AudioSource? FreeChannel() => sfxAudioSource is { IsPlaying: true } ? sfxAudioSource2 : sfxAudioSource;

    public void PlaySfx(AudioClip? audioClip) => Play(audioClip, randomPitch: false);

    public void PlaySfxRandomPitch(AudioClip? audioClip) => Play(audioClip, randomPitch: true);

    private void Play(AudioClip? clip, bool randomPitch)
    {
        // With three long effects in quick succession, the first takes channel one, the second
        // channel two, and the third replaces the second.
        if (clip is null || FreeChannel() is not { } channel)
            return;
        if (randomPitch)
            channel.Pitch = EngineRandom.Range(RandomPitchMin, RandomPitchMax);
        channel.Volume = Volume(bSfxSwitch);
        channel.Clip = clip;
        channel.Play();
    }

    /// <summary>
    /// Plays on a source the caller owns, outside the two channels. A null clip keeps the one
    /// already set on that source, whereas the one-argument overload plays nothing.
    /// </summary>
    public void PlaySfx(AudioSource audioSource, AudioClip? audioClip)
    {
        audioSource.Volume = Volume(bSfxSwitch);
        if (audioClip is not null)
            audioSource.Clip = audioClip;
        audioSource.Play();
    }

    public void SwitchBgm(bool bBgmOn)
    {
        bBgmSwitch = bBgmOn;
        if (bgmAudioSource is not null)
            bgmAudioSource.Volume = Volume(bBgmOn);
    }

    /// <summary>
    /// Only stores the switch: effects read it when they start, so one already sounding keeps its
    /// volume.
    /// </summary>
    public void SwitchSfx(bool bSfxOn) => bSfxSwitch = bSfxOn;

    public void PlaySfx_BtnClick() => PlaySfx(sfxBtnClick);
    public void PlaySfx_GetCoinOrBall() => PlaySfx(sfxGetCoinOrBall);

    public void PlaySfx_ZombieDie()
    {
        // The upper bound is exclusive, so the index stays inside the array; an empty array plays
        // nothing.
        if (sfxZombieDie.Length > 0)
            PlaySfx(sfxZombieDie[EngineRandom.Range(0, sfxZombieDie.Length)]);
    }

    /// <summary>
    /// Draws 0 to 3 with equal chance, so the default arm stands for 3.
    /// </summary>
    public void PlaySfx_NewCombine() => PlaySfxRandomPitch(EngineRandom.Range(0, 4) switch
    {
        0 => sfxNewCombine,
        1 => sfxNewCombine2,
        2 => sfxNewCombine3,
        _ => sfxNewCombine4,
    });

    public void PlaySfx_NewCombineBest() => PlaySfxRandomPitch(sfxNewCombineBest);
    public void PlaySfx_HeartUp() => PlaySfxRandomPitch(sfxHeartUp);
    public void PlaySfx_BallHit() => PlaySfx(sfxBallHitSound);
    public void PlaySfx_BallHitRandomPitch() => PlaySfxRandomPitch(sfxBallHitSound);
    public void PlaySfx_ZombieAppear() => PlaySfx(sfxZombieAppear);
    public void PlaySfx_Slide() => PlaySfxRandomPitch(sfxSlide);
    public void PlaySfx_CardFlipCorrect() => PlaySfxRandomPitch(sfxChardFlipCorrect);
    public void PlaySfx_CardFlipInCorrect() => PlaySfxRandomPitch(sfxChardFlipInCorrect);
    public void PlaySfx_StageClear() => PlaySfxRandomPitch(sfxStageClear);
    public void PlaySfx_GameOver() => PlaySfxRandomPitch(sfxGameOver);
}
