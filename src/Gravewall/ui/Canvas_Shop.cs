using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// The item shop: a box of item slots, a close button, and a confirm button the player presses after
/// an item's show on the board. It neither pauses the game nor touches the time scale.
/// </summary>
public sealed class Canvas_Shop : CanvasWindow<Canvas_Shop>
{
    public Button? Button_Close;
    public GameObject? Obj_Box;
    public Button? Button_ConfirmButton;
    private bool isConfirmButtonClicked;

    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        BlockPointerBeneath();
        Button_Close?.OnClick.AddListener(OnButtonClose);
        Button_ConfirmButton?.OnClick.AddListener(OnButtonConfirm);
    }

    public override void Show()
    {
        ShowBase();
        SetConfirmShown(false);
    }

    public void HideView()
    {
        Obj_Box?.SetActive(false);
        SetConfirmShown(false);
    }

    public void ShowView()
    {
        Obj_Box?.SetActive(true);
        SetConfirmShown(false);
    }

    /// <summary>
    /// Shows the confirm button; the routine ends when the player has pressed it, and an earlier press
    /// does not count. The button stays up after the press until the next ShowView, HideView or Show.
    /// </summary>
    public Routine ShowConfirmButton()
    {
        isConfirmButtonClicked = false;
        SetConfirmShown(true);
        return StartRoutine(ShowConfirmButtonCou());
    }

    private IEnumerator ShowConfirmButtonCou()
    {
        while (!isConfirmButtonClicked && Button_ConfirmButton is not null)
            yield return null;
    }

    private void OnButtonClose()
    {
        HideBase();
        SM.inst.PlaySfx_BtnClick();
    }

    private void OnButtonConfirm()
    {
        isConfirmButtonClicked = true;
        SM.inst.PlaySfx_BtnClick();
    }

    /// <summary>
    /// A clear surface over the whole view, under the shop's own elements: while the shop is open no touch
    /// reaches the board, also when its view steps aside for an item's show, so no volley starts under it.
    /// </summary>
    private void BlockPointerBeneath()
    {
        var surface = new GameObject("PointerBlock", withRectTransform: true) { Layer = GameObject.Layer };
        var rect = (RectTransform)surface.Transform;
        rect.SetParent(Transform, worldPositionStays: false);
        rect.SetAsFirstSibling();
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        surface.AddComponent<Image>().Color = Color.Clear;
    }

    private void SetConfirmShown(bool on) => Button_ConfirmButton?.Transform.Parent?.GameObject.SetActive(on);
}
