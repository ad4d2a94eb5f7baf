/*
 * Keeps two switches, their ON/OFF labels and the sound manager in step. Show copies the manager's
 * state into the panel, while a player's change travels the other way, through the toggle
 * listeners added in Awake. Home and resume are passed to the game manager, and neither handler
 * hides the panel itself.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>The pause panel: music and sound switches, rating, home and resume.</summary>
public sealed class Canvas_Pause : CanvasWindow<Canvas_Pause>
{
    public const string MsgOn = "ON";
    public const string MsgOff = "OFF";

    public Animator? ANI_Animator;
    public Toggle? TOGGLE_Bgm;
    public Toggle? TOGGLE_Sfx;
    public Text? TXT_BgmMsg;
    public Text? TXT_SfxMsg;
    public Button? BTN_Home;
    public Button? BTN_Resume;
    public Button? BTN_Assetment;

    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        TOGGLE_Bgm?.OnValueChanged.AddListener(OnTogleBgm);
        TOGGLE_Sfx?.OnValueChanged.AddListener(OnTogleSfx);
        BTN_Home?.OnClick.AddListener(OnHome);
        BTN_Resume?.OnClick.AddListener(OnResume);
        BTN_Assetment?.OnClick.AddListener(() => { GM.inst.OpenAssetment(); SM.inst.PlaySfx_BtnClick(); });
        HideBase();
    }

    /// <summary>Opens with the switches as the sound manager has them, so they never claim a state the sound is not in.</summary>
    public override void Show()
    {
        var sm = SM.inst;
        // Set without notifying, since the listeners would play a click and switch the sound again
        // merely on opening; the labels therefore have to be set by hand below.
        TOGGLE_Bgm?.SetIsOnWithoutNotify(sm.bBgmSwitch);
        TOGGLE_Sfx?.SetIsOnWithoutNotify(sm.bSfxSwitch);
        SetMsg(TXT_BgmMsg, sm.bBgmSwitch);
        SetMsg(TXT_SfxMsg, sm.bSfxSwitch);
        ShowAnimated(ANI_Animator);
    }

    /// <summary>
    /// The click belongs to the hide callback, so OnHome and OnResume play none themselves.
    /// </summary>
    public override void Hide() => HideAnimated(ANI_Animator, () => SM.inst.PlaySfx_BtnClick());

    public void OnTogleBgm(bool isOn)
    {
        SM.inst.PlaySfx_BtnClick();
        SetMsg(TXT_BgmMsg, isOn);
        SM.inst.SwitchBgm(isOn);
    }

    public void OnTogleSfx(bool isOn)
    {
        // Requested before SwitchSfx, so the click is issued while the previous sound setting
        // still holds.
        SM.inst.PlaySfx_BtnClick();
        SetMsg(TXT_SfxMsg, isOn);
        SM.inst.SwitchSfx(isOn);
    }

    public void OnHome() => GM.inst.StartLobbyScene(0f);

    public void OnResume() => GM.inst.InGameResume();

    private static void SetMsg(Text? label, bool isOn)
    {
        if (label is not null)
            label.Content = isOn ? MsgOn : MsgOff;
    }
}
