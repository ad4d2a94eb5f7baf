/*
 * Checks the parsers that turn tab-separated sheet text into the static tables of TextInfo and
 * ItemInfo. Each test creates a HeadlessHost first and counts on the tables and running numbers
 * starting afresh. Texts must be parsed before items, because an item row looks up its name and
 * explanation among the loaded texts. SheetText builds the rows, and the broken cases check that a
 * failed parse leaves both tables untouched.
 */
using Gravewall.Platform;
using static Gravewall.Tests.Data.SheetText;

namespace Gravewall.Tests.Data;

public class DataSheetParserTests
{
    private const string SheetName = "Test.tsv";

    /// <summary>
    /// Each case gives a reason, a sheet and the expected records written as key=Korean/English and
    /// joined by "|". In the first case, the heading, the blank line, the note, the three-cell row
    /// and the row marked "# " with a trailing space all drop out, leaving two records.
    /// </summary>
    public static TheoryData<string, string, string> SheetsAndTheirRecords => new()
    {
        {
            "only rows marked # with a key are data",
            Lines(TextHeading, TextRow("ItemBuySuccess", "가", "a"), "", "a note", Row("#", "three", "cells"),
                Row("# ", "", "", "ItemUsed", "x", "y", ""), TextRow("ItemBuyFail", "나", "b"), ""),
            "ItemBuySuccess=가/a|ItemBuyFail=나/b"
        },
        {
            "an empty key cell skips the row and takes no running number",
            Lines(Row("#", "", "", "", "x", "y", ""), TextRow("ItemUsed", "다", "c")),
            "ItemUsed=다/c"
        },
        {
            "commas anywhere in the key are ignored",
            Lines(TextRow(",Item,Buy,Success,", "가", "a"), TextRow("ItemBuy,,Fail", "나", "b")),
            "ItemBuySuccess=가/a|ItemBuyFail=나/b"
        },
        {
            "the typed escape backslash n backslash r becomes one line feed",
            TextRow("ItemList", "두\\n\\r줄", "two\\n\\rlines"),
            "ItemList=두\n줄/two\nlines"
        },
        {
            "a sheet saved with bare line feeds is one line",
            string.Join("\n", TextRow("ItemBuySuccess", "가", "a"), TextRow("ItemBuyFail", "나", "b")),
            "ItemBuySuccess=가/a"
        },
        { "a sheet of headings only gives nothing", Lines(TextHeading, ""), "" },
    };

    [Theory]
    [MemberData(nameof(SheetsAndTheirRecords))]
    public void A_sheet_gives_its_data_rows_in_order_numbered_from_0(string why, string sheet, string expected)
    {
        _ = new HeadlessHost();

        TextInfo.Parser_TextToRecords(sheet, SheetName);

        // A sheet without data rows may leave no array, which counts here as zero records.
        var records = TextInfo.arr ?? [];
        // The reason is passed as the failure message, so a failing case says which rule was
        // broken.
        Assert.True(expected == string.Join("|", records.Select(r => $"{r.index}={r.korean}/{r.english}")), why);
        Assert.Equal(Enumerable.Range(0, records.Length), records.Select(r => r.seqNum));
        Assert.All(records, r => Assert.Equal(r.seqNum, r.indexNum));
        // The array and the dictionary must share the same record objects, not hold equal copies.
        Assert.All(records, r => Assert.Same(r, TextInfo.dic![r.index]));
        Assert.Equal(records.Length, TextInfo.seqNumCnt);
    }

    [Fact]
    public void A_second_parse_replaces_the_tables_and_numbers_on()
    {
        _ = new HeadlessHost();
        var sheet = Lines(TextRow("ItemBuySuccess", "가", "a"), TextRow("ItemBuyFail", "나", "b"));
        TextInfo.Parser_TextToRecords(sheet, SheetName);
        var first = TextInfo.dic![E_TextInfo.ItemBuySuccess];

        TextInfo.Parser_TextToRecords(sheet, SheetName);

        Assert.NotSame(first, TextInfo.dic![E_TextInfo.ItemBuySuccess]);
        // The first parse used numbers 0 and 1, so the same two rows now get 2 and 3 and the
        // counter ends at 4. The array index therefore matches seqNum only after the first parse.
        Assert.Equal([2, 3], TextInfo.arr!.Select(r => r.seqNum));
        Assert.Equal(4, TextInfo.seqNumCnt);
    }

    [Fact]
    public void An_item_row_reads_each_cell_into_its_own_field_with_texts_in_the_language_in_use()
    {
        _ = new HeadlessHost();
        // The language is set before the item parse, because the item stores its name and
        // explanation as plain strings in that language.
        GM.lang = SystemLanguage.Korean;
        TextInfo.Parser_TextToRecords(ItemTexts, "Texts.tsv");
        // The numbers all differ, so two swapped columns would show up. The cells x, y, z and w
        // belong to columns that no asserted field reads, and TRUE beside false shows that letter
        // case does not matter.
        string[] cells = ["#", "x", "y", "ThunderBolt", "z", "ItemName_ThunderBolt", "11", "12", "13", "14", "15", "-16", "TRUE", "17", "false", "w", "ItemExplanin_ThunderBolt"];

        ItemInfo.Parser_TextToRecords(Lines(Row(cells)), SheetName);

        var item = Assert.Single(ItemInfo.arr!);
        Assert.Equal(
            (E_ItemInfo.ThunderBolt, E_TextInfo.ItemName_ThunderBolt, "번개", 11, 12, 13, 14, 15, -16, true, 17, false, E_TextInfo.ItemExplanin_ThunderBolt, "번개가 칩니다"),
            (item.index, item.nameTextID, item.name, item.startPrice, item.incresingPrice, item.maxPossesCnt, item.maxLotCnt, item.atk, item.def,
                item.isTurnBaseItem, item.maxTurnCnt, item.isConsumable, item.explainationTextId, item.explaination));
        // Four texts were parsed before this item, yet it gets 0: items keep a counter of their
        // own.
        Assert.Equal(0, item.seqNum);
    }

    public static TheoryData<string, bool, string, int, string> BrokenSheets => new()
    {
        { "a key twice", false, Lines(TextHeading, TextRow("ItemBuySuccess", "가", "a"), TextRow("ItemBuyFail", "나", "b"), TextRow("ItemBuySuccess", "다", "c")), 4, "'ItemBuySuccess' appears twice" },
        { "a text row short of a cell", false, Lines(TextHeading, Row("#", "", "", "ItemBuySuccess", "가", "a")), 2, "needs 7 fields, this one has 6" },
        { "a key that is no text id", false, Lines(TextRow("ItemBuyFail", "나", "b"), TextRow("ItemBuySucces", "가", "a")), 2, "'ItemBuySucces' is not one of" },
        { "a number where the key's name belongs", false, Lines(TextHeading, TextRow("0", "가", "a")), 2, "'0' is not one of" },
        { "an item row short of a cell", true, Lines("heading", Row(ItemFields("AddOneBall")[..16])), 2, "needs 17 fields, this one has 16" },
        { "a price that is no whole number", true, Lines(ItemRow("AddOneBall"), ItemRow("ThunderBolt", 6, "2.5")), 2, "start price '2.5'" },
        { "a turn flag that is no truth value", true, Lines("heading", "", ItemRow("AddOneBall", 12, "yes")), 3, "turn-based 'yes'" },
        { "an item naming a text the text sheet lacks", true, Lines("heading", ItemRow("Push1Line")), 2, "no row 'ItemName_Push1Line'" },
    };

    [Theory]
    [MemberData(nameof(BrokenSheets))]
    public void A_broken_sheet_names_its_line_and_leaves_the_tables_as_they_were(string why, bool itemSheet, string sheet, int line, string fault)
    {
        _ = new HeadlessHost();
        TextInfo.Parser_TextToRecords(ItemTexts, "Texts.tsv");
        ItemInfo.Parser_TextToRecords(Lines(ItemRow("AddOneBall")), "Items.tsv");
        // Arrays and dictionaries in the tuple compare by reference, which shows that no table was
        // replaced. A row added to the same dictionary would go unnoticed, so its count is kept
        // separately.
        var before = (TextInfo.arr, TextInfo.dic, TextInfo.seqNumCnt, ItemInfo.arr, ItemInfo.dic, ItemInfo.seqNumCnt);
        var textsBefore = TextInfo.dic!.Count;

        var error = Assert.Throws<DataSheetException>(() =>
        {
            if (itemSheet)
                ItemInfo.Parser_TextToRecords(sheet, SheetName);
            else
                TextInfo.Parser_TextToRecords(sheet, SheetName);
        });

        Assert.StartsWith($"{SheetName}, line {line}: ", error.Message);
        Assert.True(error.Message.Contains(fault), $"{why}: {error.Message}");
        Assert.Equal(before, (TextInfo.arr, TextInfo.dic, TextInfo.seqNumCnt, ItemInfo.arr, ItemInfo.dic, ItemInfo.seqNumCnt));
        Assert.Equal(textsBefore, TextInfo.dic!.Count);
    }
}
