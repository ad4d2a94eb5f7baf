/*
 * Shows a score bar whose labels are written by setters, with a stage-start popup on top. Awake
 * wires the two buttons, hides the window and puts the best score at zero; Show brings it back
 * with the impact message emptied and the popup off. The popup runs as a pair: ShowConfirmMsg
 * clears bBtnStageStartClick and opens it, OnBtnStageStart sets the flag and closes it. Scene
 * references may be null, and a missing one skips only its own step.
 */
using System.Globalization;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>A score bar with a pause button, a popping impact message and a stage-start popup. No flow of the game opens it.</summary>
public sealed class Canvas_Score : CanvasWindow<Canvas_Score>
{
    public const string MsgBest = "BEST : ";
    public const string PopupOpen = "PopupOpen", PopupClose = "PopupClose", ScoreUpdate = "ScoreUpdate";

    /// <summary>How long the stage-start popup takes to close before the mask behind it goes, in real time.</summary>
    public const float StageStartCloseSeconds = 0.5f;

    public Animator? ANI_ImpactMsg;
    public Text? TXT_ImpactMsg;
    public Outline? OUTLINE_ImpactMsg;
    public Shadow? SHADOW_ImpactMsg;
    public Animator? ANI_CurrentScoreUpdate;
    public Text? TXT_BestScore;
    public Text? TXT_CurrentScore;
    public Button? BTN_Pause;
    public Animator? ANI_StageStart;
    public Button? BTN_StageStart;
    public Text? TXT_StageStartMsg;
    public GameObject? OBJ_StageStartMask;
    /// <summary>
    /// False from ShowConfirmMsg until the popup's button is pressed, so a caller can read it to
    /// learn whether the player has answered.
    /// </summary>
    public bool bBtnStageStartClick;
    public string strPopupOpen = PopupOpen;
    public string strPopupClose = PopupClose;
    public string strScoreUpdate = ScoreUpdate;

    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        BTN_Pause?.OnClick.AddListener(() => { GM.inst.InGamePause(); SM.inst.PlaySfx_BtnClick(); });
        BTN_StageStart?.OnClick.AddListener(OnBtnStageStart);
        HideBase();
        SetBestScore(0);
    }

    public override void Show()
    {
        ShowBase();
        if (TXT_ImpactMsg is not null)
            TXT_ImpactMsg.Content = "";
        ANI_StageStart?.GameObject.SetActive(false);
    }

    /// <summary>
    /// A best score of 1200 becomes "BEST : 1200"; the invariant culture keeps the number's form
    /// the same whatever the device's language.
    /// </summary>
    public void SetBestScore(int bestScore) => SetBestScore(MsgBest + bestScore.ToString(CultureInfo.InvariantCulture));

    public void SetBestScore(string msg)
    {
        if (TXT_BestScore is not null)
            TXT_BestScore.Content = msg;
    }

    public void ResetValue() => SetBestScore(0);

    public void SetCurrentScore(int currentScore) => SetCurrentScore(currentScore.ToString(CultureInfo.InvariantCulture));

    public void SetCurrentScore(string msg)
    {
        if (TXT_CurrentScore is not null)
            TXT_CurrentScore.Content = msg;
        // The trigger fires on each call, also when the number is unchanged or the label is
        // missing.
        ANI_CurrentScoreUpdate?.SetTrigger(strScoreUpdate);
    }

    public void SetImpactMsg(string impactMsg, Color colorText, Color outLineColor)
    {
        if (TXT_ImpactMsg is not null)
        {
            TXT_ImpactMsg.Content = impactMsg;
            TXT_ImpactMsg.Color = colorText;
        }
        if (OUTLINE_ImpactMsg is not null)
            OUTLINE_ImpactMsg.EffectColor = outLineColor;
        ANI_ImpactMsg?.SetTrigger(strPopupOpen);
    }

    public void ShowConfirmMsg(string msg)
    {
        bBtnStageStartClick = false;
        OBJ_StageStartMask?.SetActive(true);
        // Show leaves this object switched off, so it is switched on before its animator gets the
        // trigger.
        ANI_StageStart?.GameObject.SetActive(true);
        ANI_StageStart?.SetTrigger(strPopupOpen);
        if (TXT_StageStartMsg is not null)
            TXT_StageStartMsg.Content = msg;
    }

    public void OnBtnStageStart()
    {
        bBtnStageStartClick = true;
        ANI_StageStart?.SetTrigger(strPopupClose);
        // The wait runs on unscaled time, so a time scale of zero does not leave the mask up.
        InvokeUnScaledTime(StageStartCloseSeconds, () => OBJ_StageStartMask?.SetActive(false));
        SM.inst.PlaySfx_BtnClick();
    }
}
