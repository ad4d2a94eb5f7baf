using Gravewall.Platform;

namespace Gravewall;

/// <summary>A quit panel with its own yes and no; the lobby's back key asks through the confirm dialog instead.</summary>
public sealed class Canvas_Quit : CanvasWindow<Canvas_Quit>
{
    public Animator? animator;
    public Button? BTN_Ok;
    public Button? BTN_No;

    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        BTN_Ok?.OnClick.AddListener(() =>
        {
            GM.inst.QuitGame();
            SM.inst.PlaySfx_BtnClick();
        });
        BTN_No?.OnClick.AddListener(() =>
        {
            Hide();
            SM.inst.PlaySfx_BtnClick();
        });
        HideBase();
    }

    public override void Show() => ShowAnimated(animator);

    public override void Hide() => HideAnimated(animator);
}
