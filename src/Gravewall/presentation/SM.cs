using Gravewall.Platform;

namespace Gravewall;

/// <summary>The sound manager: music and effects, each behind its switch.</summary>
public sealed class SM : SingletonComponent<SM>
{
    public bool bSfxSwitch = true;
    public bool bBgmSwitch = true;

    public AudioSource? bgmSource;
    public AudioSource? sfxSource;

    public AudioClip? bgmPlayBackgroudMusic1;
    public AudioClip? bgmLobby;
    public AudioClip? sfxGetCoinOrBall;
    public AudioClip? sfxZombieDie;
    public AudioClip? sfxButtonClick;
    public AudioClip? sfxShoot;
    public AudioClip? sfxNewCombine;
    public AudioClip? sfxNewCombineBest;

    public void PlayBgm(AudioClip? clip, bool loop)
    {
        if (bgmSource is null || clip is null)
            return;
        bgmSource.Clip = clip;
        bgmSource.Loop = loop;
        bgmSource.Mute = !bBgmSwitch;
        bgmSource.Play();
    }

    private void PlaySfx(AudioClip? clip)
    {
        if (!bSfxSwitch || sfxSource is null || clip is null)
            return;
        sfxSource.Clip = clip;
        sfxSource.Play();
    }

    public void PlaySfx_GetCoinOrBall() => PlaySfx(sfxGetCoinOrBall);
    public void PlaySfx_ZombieDie() => PlaySfx(sfxZombieDie);
    public void PlaySfx_ButtonClick() => PlaySfx(sfxButtonClick);
    public void PlaySfx_Shoot() => PlaySfx(sfxShoot);
    public void PlaySfx_NewCombine() => PlaySfx(sfxNewCombine);
    public void PlaySfx_NewCombineBest() => PlaySfx(sfxNewCombineBest);
}
