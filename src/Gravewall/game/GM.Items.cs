using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>When an item's rule is asked to act: right after a purchase, or in the turn between two volleys.</summary>
public enum E_ItemMoment
{
    Bought = 0,
    Turn = 1,
}

/// <summary>What each shop item does: one rule per item, reached through one dispatch from the purchase and from the turn.</summary>
public sealed partial class GM
{
    public const float SkipMessageSeconds = 1.5f;
    public const float SkipWaitSeconds = 0.5f;
    public const float ItemMessageSeconds = 1f;
    public const int ThunderBoltCount = 100;

    /// <summary>Set by the barricade's turn: no new line comes in and the board stays where it is.</summary>
    private bool boardHeldThisTurn;

    public void ItemCheck() => StartRoutine(ItemCheckCou());

    /// <summary>
    /// Applies the items just bought. It walks a copy of the owned list, so an entry used up on the way
    /// does not make the next one be skipped.
    /// </summary>
    public IEnumerator ItemCheckCou()
    {
        foreach (var item in pInfo.myMercahndises.ToArray())
            yield return ItemRule(item, E_ItemMoment.Bought);
        Canvas_InGame.inst.ItemCheckMessage();
    }

    /// <summary>The items' part of a turn: each kind owned takes its turn, in the order of the kinds.</summary>
    private IEnumerator ItemTurnCou()
    {
        boardHeldThisTurn = false;
        foreach (var kind in Enum.GetValues<E_ItemInfo>())
            if (FirstOwned(kind) is { } item)
                yield return ItemRule(item, E_ItemMoment.Turn);
        Canvas_InGame.inst.ItemCheckMessage();
    }

    private ItemMerchandise? FirstOwned(E_ItemInfo kind) => pInfo.myMercahndises.Find(m => m.itemInfo.index == kind);

    /// <summary>The rule of <paramref name="item"/>'s kind at <paramref name="moment"/>; nothing runs until it is stepped.</summary>
    internal IEnumerator ItemRule(ItemMerchandise item, E_ItemMoment moment) => item.itemInfo.index switch
    {
        E_ItemInfo.ProhibitOneTurnHeadway => ProhibitOneTurnHeadway(item, moment),
        E_ItemInfo.Damage2XUp => Damage2XUp(item, moment),
        E_ItemInfo.AddOneBall => AddOneBall(moment),
        E_ItemInfo.ThunderBolt => ThunderBolt(moment),
        E_ItemInfo.Push1Line => Push1Line(moment),
        var kind => throw new ArgumentOutOfRangeException(nameof(item), kind, "this item has no rule"),
    };

    /// <summary>The barricade: for its turns the board does not advance.</summary>
    private IEnumerator ProhibitOneTurnHeadway(ItemMerchandise item, E_ItemMoment moment)
    {
        if (moment != E_ItemMoment.Turn)
            yield break;
        boardHeldThisTurn = true;
        Canvas_LineMsg.inst.DrawMsg(GameText.Format(E_TextInfo.ItemUsed, GameText.Get(E_TextInfo.ItemName_ProhibitOneTurnHeadway)), SkipMessageSeconds);
        if (item.ConsumeTurn(1))
            pInfo.ConsumeMerchandise(item, 1);
        yield return new WaitForSeconds(SkipWaitSeconds);
    }

    /// <summary>Double damage: the attack bonus from the purchase until its turns run out.</summary>
    private IEnumerator Damage2XUp(ItemMerchandise item, E_ItemMoment moment)
    {
        if (moment == E_ItemMoment.Bought)
            pInfo.itemAtk = 1f;
        else if (item.ConsumeTurn(1))
        {
            pInfo.itemAtk = 0f;
            pInfo.ConsumeMerchandise(item, 1);
        }
        yield break;
    }

    /// <summary>One more ball, at once.</summary>
    private IEnumerator AddOneBall(E_ItemMoment moment)
    {
        if (moment != E_ItemMoment.Bought)
            yield break;
        int before = BallHome.inst.balls.Count;
        BallHome.inst.AddBalls(1);
        Canvas_LineMsg.inst.DrawMsg($"{GameText.Get(E_TextInfo.ItemName_AddOneBall)}\n\r{before} -> {BallHome.inst.balls.Count}", ItemMessageSeconds);
        pInfo.ConsumeMerchandise(E_ItemInfo.AddOneBall, 1);
    }

    private IEnumerator ThunderBolt(E_ItemMoment moment)
    {
        if (moment == E_ItemMoment.Bought)
            yield return BoardShow(Boarder.inst.BoltBombCou(ThunderBoltCount), E_ItemInfo.ThunderBolt);
    }

    private IEnumerator Push1Line(E_ItemMoment moment)
    {
        if (moment == E_ItemMoment.Bought)
            yield return BoardShow(Boarder.inst.PushFirstLineCou(), E_ItemInfo.Push1Line);
    }

    /// <summary>An item that plays out on the board: the shop steps aside, the show runs, the player confirms.</summary>
    private IEnumerator BoardShow(IEnumerator show, E_ItemInfo used)
    {
        Canvas_Shop.inst.HideView();
        Canvas_InGame.inst.HideShopButton();
        yield return Boarder.inst.StartRoutine(show);
        pInfo.ConsumeMerchandise(used, 1);
        yield return Canvas_Shop.inst.ShowConfirmButton();
        Canvas_InGame.inst.ShowShopButton();
        Canvas_Shop.inst.ShowView();
    }
}
