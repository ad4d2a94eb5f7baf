using Gravewall.Platform;
using Gravewall.Tests.Data;

namespace Gravewall.Tests.Items;

/// <summary>
/// An engine with a small item sheet of chosen prices, limits and turns, so each merchandise rule can be
/// shown on its own (the shipped sheet's ownership limit of 1, for one, would hide the turn rule).
/// </summary>
internal sealed class ShopSheet
{
    public record Row(E_ItemInfo Kind, int Price, int Increase, int MaxOwned, bool TurnBased = false, int Turns = 0, bool Consumable = true);

    public readonly HeadlessHost Host = new(new HeadlessOptions { Seed = 1 });
    public readonly PlayerInfo Player = new();

    public ShopSheet(params Row[] rows)
    {
        var texts = new List<string> { SheetText.TextHeading };
        var items = new List<string> { "heading" };
        foreach (var row in rows)
        {
            texts.Add(SheetText.TextRow($"ItemName_{row.Kind}", "이름", NameOf(row.Kind)));
            texts.Add(SheetText.TextRow($"ItemExplanin_{row.Kind}", "설명", "explanation"));
            items.Add(SheetText.Row("#", "", "", row.Kind.ToString(), "", $"ItemName_{row.Kind}", Cell(row.Price), Cell(row.Increase),
                Cell(row.MaxOwned), "1", "0", "0", row.TurnBased ? "True" : "False", Cell(row.Turns), row.Consumable ? "True" : "False",
                "", $"ItemExplanin_{row.Kind}"));
        }
        TextInfo.Parser_TextToRecords(SheetText.Lines([.. texts]), "texts");
        ItemInfo.Parser_TextToRecords(SheetText.Lines([.. items]), "items");
    }

    public static string NameOf(E_ItemInfo kind) => $"Name of {kind}";

    /// <summary>Buys one unit the way the shop slot does: through the record, then counting the purchase on the object.</summary>
    public bool Buy(ItemMerchandise im)
    {
        if (!Player.BuyMerchandise(im))
            return false;
        im.buyCountDruingOneGame++;
        return true;
    }

    private static string Cell(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
