/*
 * Wires both buttons to one close handler in Awake, then stays hidden until Show plays the opening
 * through the base window's animated helpers.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>The how-to-play panel; its two buttons both close it.</summary>
public sealed class Canvas_Help : CanvasWindow<Canvas_Help>
{
    public Animator? ANI_Animator;
    public Button? BTN_Confrim;
    public Button? BTN_Close;

    protected override void Awake()
    {
        base.Awake();
        // An instance that is not the first stops here, without listeners.
        if (!IsFirst)
            return;
        BTN_Confrim?.OnClick.AddListener(Close);
        BTN_Close?.OnClick.AddListener(Close);
        HideBase();
    }

    public override void Show() => ShowAnimated(ANI_Animator);

    public override void Hide() => HideAnimated(ANI_Animator);

    private void Close()
    {
        Hide();
        SM.inst.PlaySfx_BtnClick();
    }
}
