using System.Globalization;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// One item slot of the shop. Its merchandise lives as long as the slot, so the purchases counted on it
/// keep raising its price for the rest of the run, across games.
/// </summary>
public sealed class Canvas_ShopItem : Behaviour
{
    public const float BuyMessageSeconds = 1.3f;

    public Canvas_Shop? shop;
    public E_ItemInfo e_ItemInfo;
    public ItemMerchandise? merchandise;
    public Button? Button_Buy;
    public Text? Text_Caption;
    public Text? Text_Content;
    public Text? Text_Price;

    protected override void Awake()
    {
        shop = GetComponentInParent<Canvas_Shop>(includeInactive: true);
        Button_Buy?.OnClick.AddListener(OnButtonBuy);
        merchandise = new ItemMerchandise(e_ItemInfo);
        if (Text_Caption is not null)
            Text_Caption.Content = merchandise.GetCaption();
        if (Text_Content is not null)
            Text_Content.Content = merchandise.GetExplaination();
    }

    protected override void OnEnable()
    {
        ButtonActiveCheck();
        SetPrice();
    }

    public void OnButtonBuy()
    {
        SM.inst.PlaySfx_BtnClick();
        var pInfo = GM.inst.pInfo;
        if (merchandise is null || !pInfo.BuyMerchandise(merchandise))
        {
            Canvas_LineMsg.inst.DrawMsg(GameText.Get(E_TextInfo.ItemBuyFail), BuyMessageSeconds);
            return;
        }
        merchandise.buyCountDruingOneGame++;
        ButtonActiveCheck();
        SetPrice();
        Canvas_LineMsg.inst.DrawMsg($"{merchandise.GetCaption()}\n\r{GameText.Get(E_TextInfo.ItemBuySuccess)}", BuyMessageSeconds);
        Canvas_Coin.inst.UpdateCoin(pInfo.coinCount);
        GM.inst.StartRoutine(GM.inst.ItemCheckCou());
    }

    /// <summary>A turn-based item cannot be bought again while its turns run; other items keep their button as it is.</summary>
    public void ButtonActiveCheck()
    {
        if (merchandise is null || Button_Buy is null || !merchandise.itemInfo.isTurnBaseItem)
            return;
        var owned = GM.inst.pInfo.myMercahndises.Find(m => m.itemInfo.seqNum == merchandise.itemInfo.seqNum);
        if (owned is null)
            Button_Buy.Interactable = true;
        else if (owned.remainTurnCount >= 1)
            Button_Buy.Interactable = false;
    }

    public void SetPrice()
    {
        if (merchandise is not null && Text_Price is not null)
            Text_Price.Content = merchandise.PriceCurrent.ToString(CultureInfo.InvariantCulture);
    }

    public void Clear()
    {
        if (merchandise is not null)
            merchandise.buyCountDruingOneGame = 0;
    }
}
