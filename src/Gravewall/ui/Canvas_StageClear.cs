/*
 * Tells the player a stage is cleared and offers the ways on from there. The Show overloads form a
 * chain: the bonus number becomes a message, the message goes into the label, and the
 * parameterless Show plays the opening animation.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>The stage-clear panel: a message, home, next and the store's rating page.</summary>
public sealed class Canvas_StageClear : CanvasWindow<Canvas_StageClear>
{
    public Animator? ANI_Animator;
    public Button? BTN_Home;
    public Button? BTN_Next;
    public Button? BTN_Assemetment;
    public Text? TXT_Msg;

    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        BTN_Home?.OnClick.AddListener(() => GM.inst.StartLobbyScene(0f));
        BTN_Next?.OnClick.AddListener(OnBtnNext);
        BTN_Assemetment?.OnClick.AddListener(() =>
        {
            GM.inst.OpenAssetment();
            SM.inst.PlaySfx_BtnClick();
        });
        HideBase();
    }

    public override void Show() => ShowAnimated(ANI_Animator);

    public void Show(int bonusPoint) => Show("Clear!\n\rBouns " + bonusPoint.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public void Show(string msg)
    {
        // The label is filled before the panel opens, so the animation does not start on the
        // message of an earlier stage.
        if (TXT_Msg is not null)
            TXT_Msg.Content = msg;
        Show();
    }

    public override void Hide() => HideAnimated(ANI_Animator);

    /// <summary>
    /// Only closes the panel; starting whatever comes next is not done here.
    /// </summary>
    public void OnBtnNext()
    {
        Hide();
        SM.inst.PlaySfx_BtnClick();
    }
}
