namespace Gravewall;

/// <summary>
/// One shop item as the player deals with it: its sheet record and counts. Two merchandise objects of
/// the same item kind are equal, so the owned list holds at most one per kind.
/// </summary>
public sealed class ItemMerchandise : IEquatable<ItemMerchandise>, IComparable<ItemMerchandise>
{
    public ItemInfo itemInfo;
    public int possessCount;
    public int remainTurnCount;
    public int buyCountDruingOneGame;
    public int buyCountForTotal;

    public ItemMerchandise(E_ItemInfo e_ItemInfo)
    {
        if (ItemInfo.dic is not { } items || !items.TryGetValue(e_ItemInfo, out var info))
            throw new InvalidOperationException($"The item sheet has no row '{e_ItemInfo}'.");
        itemInfo = info;
        remainTurnCount = info.maxTurnCnt;
    }

    public int PriceCurrent => itemInfo.startPrice + itemInfo.incresingPrice * buyCountDruingOneGame;

    public string GetCaption() => itemInfo.name;

    public string GetExplaination() => itemInfo.explaination;

    /// <summary>The name, with the turns left in brackets while there are some.</summary>
    public string GetItemBuffMessge() => remainTurnCount > 0 ? $"{itemInfo.name}({remainTurnCount})" : itemInfo.name;

    public bool IsPosses() => possessCount > 0;

    public bool IsCanMorePosses(int wantCnt) => itemInfo.maxPossesCnt >= possessCount + wantCnt;

    public bool BuyIsCan(int yourCoin, int count)
    {
        if (yourCoin < 0 || count < 1)
            return false;
        if ((long)count * PriceCurrent > yourCoin)
            return false;
        return possessCount + count <= itemInfo.maxPossesCnt;
    }

    public bool Buy(ref int yourCoin, int wantCnt)
    {
        if (!BuyIsCan(yourCoin, wantCnt))
            return false;
        yourCoin -= wantCnt * PriceCurrent;
        possessCount += wantCnt;
        remainTurnCount = itemInfo.maxTurnCnt;
        return true;
    }

    public bool Consumed(int wantCnt)
    {
        if (!itemInfo.isConsumable || possessCount < wantCnt)
            return false;
        possessCount -= wantCnt;
        return true;
    }

    /// <summary>Uses up turns of a turn-based item; true when none are left.</summary>
    public bool ConsumeTurn(int wantTurnCnt)
    {
        if (itemInfo.isTurnBaseItem)
            remainTurnCount = Math.Max(0, remainTurnCount - wantTurnCnt);
        return remainTurnCount <= 0;
    }

    public bool IsHasNoTurn() => remainTurnCount <= 0;

    public bool Equals(ItemMerchandise? other) => other is not null && other.itemInfo.seqNum == itemInfo.seqNum;

    public override bool Equals(object? obj) => Equals(obj as ItemMerchandise);

    public override int GetHashCode() => itemInfo.seqNum;

    public int CompareTo(ItemMerchandise? other) => itemInfo.seqNum.CompareTo(other?.itemInfo.seqNum ?? 0);
}
