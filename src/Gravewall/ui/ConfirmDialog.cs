using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// The shared behaviour of the two confirm dialogs: up to three buttons with their own texts and
/// actions; the game stands still while the dialog is up, and a button's action runs as it closes.
/// </summary>
public abstract class ConfirmDialog<T> : CanvasWindow<T> where T : ConfirmDialog<T>
{
    public const float ActionDelay = 0.4f;

    public Animator? Animator_Open;
    public Action? actionA, actionB, actionC;
    public Button? Button_A, Button_B, Button_C;
    public Text? Text_A, Text_B, Text_C;
    public float oldTimeScale;

    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        Button_A?.OnClick.AddListener(OnButton_A);
        Button_B?.OnClick.AddListener(OnButton_B);
        Button_C?.OnClick.AddListener(OnButton_C);
    }

    /// <summary>Shows a button when it has a text or an action; keeps its action and label.</summary>
    protected void SetButtons(string? msgA, Action? a, string? msgB, Action? b, string? msgC, Action? c)
    {
        SetButton(Button_A, Text_A, msgA, a, ref actionA);
        SetButton(Button_B, Text_B, msgB, b, ref actionB);
        SetButton(Button_C, Text_C, msgC, c, ref actionC);
        CentreButtons();
    }

    /// <summary>Distance between the middles of two neighbouring buttons, as a share of the panel's width.</summary>
    public const float ButtonSpacing = 0.31f;

    /// <summary>Stands the buttons in use in the middle of their row, so one or two never crowd to the left.</summary>
    private void CentreButtons()
    {
        Button?[] all = [Button_A, Button_B, Button_C];
        var shown = all.Where(b => b is not null && b.GameObject.ActiveSelf).Select(b => (RectTransform)b!.Transform).ToList();
        for (int i = 0; i < shown.Count; i++)
        {
            float x = 0.5f + (i - (shown.Count - 1) / 2f) * ButtonSpacing;
            shown[i].AnchorMin = shown[i].AnchorMin with { X = x };
            shown[i].AnchorMax = shown[i].AnchorMax with { X = x };
        }
    }

    private static void SetButton(Button? button, Text? label, string? msg, Action? action, ref Action? stored)
    {
        if (msg is null && action is null)
        {
            button?.GameObject.SetActive(false);
            return;
        }
        button?.GameObject.SetActive(true);
        stored = action;
        if (label is not null)
            label.Content = msg ?? "";
    }

    protected void FreezeTime()
    {
        oldTimeScale = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    public void OnButton_A() => OnButton(actionA);
    public void OnButton_B() => OnButton(actionB);
    public void OnButton_C() => OnButton(actionC);

    private void OnButton(Action? action)
    {
        SM.inst.PlaySfx_BtnClick();
        if (!bCanInput)
            return;
        Time.TimeScale = oldTimeScale;
        Hide();
        InvokeUnScaledTime(ActionDelay, action);
    }

    public override void Hide()
    {
        bCanInput = false;
        HideAnimated(Animator_Open);
    }
}
