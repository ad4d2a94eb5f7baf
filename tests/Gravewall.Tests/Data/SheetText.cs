namespace Gravewall.Tests.Data;

/// <summary>Builds small sheets the way the shipped ones are written: tab-separated cells, CRLF lines.</summary>
internal static class SheetText
{
    public const string TextHeading = "Marker\tNo\tShown in\tKey\tKorean\tEnglish\tOthers";

    public static string Lines(params string[] lines) => string.Join("\r\n", lines);

    public static string Row(params string[] fields) => string.Join("\t", fields);

    public static string TextRow(string key, string korean, string english) => Row("#", "", "", key, korean, english, "");

    /// <summary>The 17 cells of a valid item row for <paramref name="key"/>, naming its own name and explanation texts.</summary>
    public static string[] ItemFields(string key) =>
        ["#", "", "", key, "", "ItemName_" + key, "10", "5", "3", "1", "0", "0", "False", "0", "True", "", "ItemExplanin_" + key];

    public static string ItemRow(string key) => Row(ItemFields(key));

    public static string ItemRow(string key, int field, string value)
    {
        var fields = ItemFields(key);
        fields[field] = value;
        return Row(fields);
    }

    /// <summary>The texts the item rows above need for AddOneBall and ThunderBolt.</summary>
    public static readonly string ItemTexts = Lines(
        TextHeading,
        TextRow("ItemName_AddOneBall", "공 추가", "Extra Ball"),
        TextRow("ItemExplanin_AddOneBall", "공이 하나 늘어납니다", "One more ball"),
        TextRow("ItemName_ThunderBolt", "번개", "Thunderbolt"),
        TextRow("ItemExplanin_ThunderBolt", "번개가 칩니다", "Bolts strike"));
}
