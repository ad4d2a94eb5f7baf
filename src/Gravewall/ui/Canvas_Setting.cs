using Gravewall.Platform;

namespace Gravewall;

/// <summary>The settings panel: the game stands still while it is up.</summary>
public sealed class Canvas_Setting : CanvasWindow<Canvas_Setting>
{
    public Animator? Animator_Open;

    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        HideBase();
    }

    public override void Show()
    {
        ShowAnimated(Animator_Open);
        Time.TimeScale = 0f;
    }

    public override void Hide()
    {
        HideAnimated(Animator_Open);
        Time.TimeScale = 1f;
    }
}
