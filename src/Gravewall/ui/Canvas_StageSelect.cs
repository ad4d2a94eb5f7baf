using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// The stage-select list: one button per stage in a scroll view, shown in place of the lobby. The
/// game has no stages, so the buttons only click.
/// </summary>
public sealed class Canvas_StageSelect : CanvasWindow<Canvas_StageSelect>
{
    public const float ShowSettleSeconds = 0.01f;

    public Sprite? SPR_ClearMarker;
    public Sprite? SPR_ReadyMarker;
    public Color COL_ItemReadyText = Color.FromBytes(245, 176, 255, 255);
    public Color COL_ItemReadyBackground = Color.FromBytes(89, 223, 253, 255);
    public GameObject? OBJ_ScrollContent;
    public ScrollRect? Scroll_scroll;
    public Animator? ANI_Animator;
    public Slider? SLIDER_stageProgress;
    public Text? TXT_sliderMsg;
    public Button? BTN_Close;
    public Image[] itemImages = [];
    public Text?[] itemTexts = [];
    public Text?[] itemClearTexts = [];
    public Outline[] itemOutlines = [];
    public Button[] itemButtons = [];

    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        BTN_Close?.OnClick.AddListener(() =>
        {
            Canvas_Lobby.inst.Show();
            Hide();
            SM.inst.PlaySfx_BtnClick();
        });
        if (OBJ_ScrollContent is not null)
            CollectStageButtons(OBJ_ScrollContent);
        HideBase();
    }

    /// <summary>
    /// Images and buttons pair up by index, so the content holds one image per button. Each button's label
    /// is emptied, and its cleared mark (the label itself while it is on) is switched off.
    /// </summary>
    private void CollectStageButtons(GameObject content)
    {
        itemImages = content.GetComponentsInChildren<Image>(includeInactive: true).ToArray();
        itemButtons = content.GetComponentsInChildren<Button>(includeInactive: true).ToArray();
        foreach (var button in itemButtons)
            button.OnClick.AddListener(SM.inst.PlaySfx_BtnClick);
        itemTexts = new Text?[itemImages.Length];
        itemClearTexts = new Text?[itemImages.Length];
        for (int i = 0; i < Math.Min(itemImages.Length, itemButtons.Length); i++)
        {
            var label = itemButtons[i].GetComponentInChildren<Text>(includeInactive: true);
            itemTexts[i] = label;
            if (label is null)
                continue;
            label.Content = "";
            itemClearTexts[i] = label.GetComponentInChildren<Text>();
            itemClearTexts[i]?.GameObject.SetActive(false);
        }
    }

    /// <summary>Takes the lobby's place; a moment later it shows again with the list scrolled to the top.</summary>
    public override void Show()
    {
        Canvas_Lobby.inst.Hide();
        ShowBase();
        InvokeUnScaledTime(ShowSettleSeconds, () =>
        {
            ShowBase();
            if (Scroll_scroll is not null)
                Scroll_scroll.VerticalNormalizedPosition = 1f;
        });
    }

    public override void Hide() => HideAnimated(ANI_Animator);
}
