/*
 * Turns one row of the item sheet into a shop item whose text ids are already resolved to display
 * strings. RecordStringToRecord fills the instance it is called on and looks both texts up in
 * TextInfo.dic, so the text sheet must be loaded before this one. The strings are picked by
 * GM.lang at that moment and stay as they are if the language changes later.
 */
namespace Gravewall;

/// <summary>One shop item of the item sheet: prices, limits, turn rules and its texts.</summary>
public sealed class ItemInfo : DataSheet<E_ItemInfo, ItemInfo>, IRecordStringToRecord<E_ItemInfo, ItemInfo>, IComparable<ItemInfo>
{
    /// <summary>
    /// The highest cell read is fields[16], the explanation text id, so a row needs 17 cells.
    /// </summary>
    private const int FieldCount = 17;

    public int seqNum;
    public int indexNum;
    public E_ItemInfo index;
    public E_TextInfo nameTextID;
    public string name = "";
    public int startPrice;
    public int incresingPrice;
    public int maxPossesCnt;
    public int maxLotCnt;
    public int atk;
    public int def;
    public bool isTurnBaseItem;
    public int maxTurnCnt;
    public bool isConsumable;
    public E_TextInfo explainationTextId;
    public string explaination = "";

    public ItemInfo? RecordStringToRecord(string recordString)
    {
        var fields = DataRowFields(recordString, FieldCount);
        if (fields is null)
            return null;
        index = SheetFields.ParseKey<E_ItemInfo>(fields[3], "item id");
        nameTextID = SheetFields.ParseKey<E_TextInfo>(fields[5], "name text id");
        name = Text(nameTextID);
        startPrice = SheetFields.ParseInt(fields[6], "start price");
        incresingPrice = SheetFields.ParseInt(fields[7], "price increase");
        maxPossesCnt = SheetFields.ParseInt(fields[8], "ownership limit");
        maxLotCnt = SheetFields.ParseInt(fields[9], "lot count");
        atk = SheetFields.ParseInt(fields[10], "attack");
        def = SheetFields.ParseInt(fields[11], "defence");
        isTurnBaseItem = SheetFields.ParseBool(fields[12], "turn-based");
        maxTurnCnt = SheetFields.ParseInt(fields[13], "turn count");
        isConsumable = SheetFields.ParseBool(fields[14], "consumable");
        explainationTextId = SheetFields.ParseKey<E_TextInfo>(fields[16], "explanation text id");
        explaination = Text(explainationTextId);
        // Taken last, so a row that throws above uses up no number.
        seqNum = indexNum = NextSeqNum();
        return this;
    }

    private static string Text(E_TextInfo id)
    {
        // A text sheet that is not loaded and an id without a row end in the same exception.
        if (TextInfo.dic is not { } texts || !texts.TryGetValue(id, out var text))
            throw new DataRowException($"the text sheet has no row '{id}'");
        return text.GetContent(GM.lang);
    }

    public E_ItemInfo GetKey() => index;

    /// <summary>
    /// Sorts by the number given at parsing; a null record counts as 0.
    /// </summary>
    public int CompareTo(ItemInfo? other) => seqNum - (other?.seqNum ?? 0);

    public bool Equals(E_ItemInfo key) => index == key;
}
