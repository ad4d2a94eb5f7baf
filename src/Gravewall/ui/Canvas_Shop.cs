using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>The item shop: its item view, and a confirm button the player presses after an item's show.</summary>
public sealed class Canvas_Shop : CanvasWindow<Canvas_Shop>
{
    public GameObject? OBJ_View;
    public Button? Button_Confirm;
    private bool confirmed;

    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        Button_Confirm?.OnClick.AddListener(() => confirmed = true);
    }

    public override void Show()
    {
        ShowBase();
        Button_Confirm?.GameObject.SetActive(false);
    }

    public void HideView() => OBJ_View?.SetActive(false);

    public void ShowView() => OBJ_View?.SetActive(true);

    /// <summary>Shows the confirm button and ends when the player has pressed it.</summary>
    public IEnumerator ShowConfirmButton()
    {
        if (Button_Confirm is null)
            yield break;
        confirmed = false;
        Button_Confirm.GameObject.SetActive(true);
        while (!confirmed)
            yield return null;
        Button_Confirm.GameObject.SetActive(false);
    }
}
