using Gravewall.Platform;

namespace Gravewall;

/// <summary>The pause panel with its resume button.</summary>
public sealed class Canvas_Pause : CanvasWindow<Canvas_Pause>
{
    public Animator? Animator_Open;
    public Button? Button_Resume;

    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        Button_Resume?.OnClick.AddListener(() => GM.inst.InGameResume());
        HideBase();
    }

    public override void Show() => ShowAnimated(Animator_Open);

    public override void Hide() => HideAnimated(Animator_Open);
}
