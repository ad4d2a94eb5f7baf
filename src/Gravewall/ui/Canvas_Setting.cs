using Gravewall.Platform;

namespace Gravewall;

/// <summary>The settings panel: music and sound-effect switches with their icons, other games and credits. The game stands still while it is up.</summary>
public sealed class Canvas_Setting : CanvasWindow<Canvas_Setting>
{
    public Animator? ANI_Animator;
    public Toggle? TOGGLE_Sfx;
    public Toggle? TOGGLE_Bgm;
    public Image? Image_SfxIcon;
    public Image? Image_BgmIcon;
    public Button? Button_OtherGames;
    public Button? Button_Credit;
    public Button? Button_Close;
    public Sprite? spriteSFXOn;
    public Sprite? spriteSFXOff;
    public Sprite? spriteMusicOn;
    public Sprite? spriteMusicOff;
    public float savedTimeScale;

    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        TOGGLE_Bgm?.OnValueChanged.AddListener(OnTogleBgm);
        TOGGLE_Sfx?.OnValueChanged.AddListener(OnTogleSfx);
        Button_OtherGames?.OnClick.AddListener(() => { GM.inst.OpenOtherGame(); SM.inst.PlaySfx_BtnClick(); });
        Button_Credit?.OnClick.AddListener(() => { Canvas_Credit.inst.Show(); SM.inst.PlaySfx_BtnClick(); });
        Button_Close?.OnClick.AddListener(() => { Hide(); SM.inst.PlaySfx_BtnClick(); });
        Hide();
    }

    /// <summary>Opens with the switches and icons as the sound manager has them, so they never claim a state the sound is not in.</summary>
    public override void Show()
    {
        var sm = SM.inst;
        TOGGLE_Bgm?.SetIsOnWithoutNotify(sm.bBgmSwitch);
        TOGGLE_Sfx?.SetIsOnWithoutNotify(sm.bSfxSwitch);
        ShowBgmIcon(sm.bBgmSwitch);
        ShowSfxIcon(sm.bSfxSwitch);
        ShowAnimated(ANI_Animator);
        savedTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    /// <summary>Play goes on at normal speed afterwards, also when it was sped up before.</summary>
    public override void Hide()
    {
        HideAnimated(ANI_Animator, () => SM.inst.PlaySfx_BtnClick());
        Time.TimeScale = 1f;
    }

    public void OnTogleBgm(bool isOn)
    {
        SM.inst.PlaySfx_BtnClick();
        ShowBgmIcon(isOn);
        SM.inst.SwitchBgm(isOn);
    }

    public void OnTogleSfx(bool isOn)
    {
        SM.inst.PlaySfx_BtnClick();
        ShowSfxIcon(isOn);
        SM.inst.SwitchSfx(isOn);
    }

    private void ShowBgmIcon(bool isOn)
    {
        if (Image_BgmIcon is not null)
            Image_BgmIcon.Sprite = isOn ? spriteMusicOn : spriteMusicOff;
    }

    /// <summary>The effect icon takes the sprite named Off while effects are on (the scene's pictures are set to match).</summary>
    private void ShowSfxIcon(bool isOn)
    {
        if (Image_SfxIcon is not null)
            Image_SfxIcon.Sprite = isOn ? spriteSFXOff : spriteSFXOn;
    }
}
