/*
 * Checks the shipped text and item sheets against the enums and rules the game relies on. Apart
 * from the line-ending test, each test starts a host and loads both sheets through DataHost, then
 * reads the static tables of TextInfo and ItemInfo. A failure here usually points to an edit in a
 * sheet, or to an enum member without a matching row.
 */
using System.Globalization;
using Gravewall.Platform;

namespace Gravewall.Tests.Data;

public class ShippedSheetsTests
{
    [Fact]
    public void Every_text_id_has_one_row_with_Korean_and_English()
    {
        DataHost.Start();
        DataHost.LoadGameData();

        // GetValues returns the members in value order, so comparing it with the sorted ids
        // catches a missing row as well as a repeated one.
        Assert.Equal(Enum.GetValues<E_TextInfo>(), TextInfo.arr!.Select(t => t.index).Order());
        Assert.All(TextInfo.arr!, t => Assert.False(string.IsNullOrWhiteSpace(t.korean) || string.IsNullOrWhiteSpace(t.english), $"{t.index} lacks a text"));
    }

    [Theory]
    [InlineData(E_TextInfo.BestScore)]
    [InlineData(E_TextInfo.CurrentScore)]
    [InlineData(E_TextInfo.MsgFirstExcute)]
    [InlineData(E_TextInfo.ItemUsed)]
    public void Format_texts_place_their_one_argument_in_both_languages(E_TextInfo id)
    {
        DataHost.Start();
        DataHost.LoadGameData();
        var text = TextInfo.dic![id];

        // A text without {0} would drop the argument without an error, while one asking for {1}
        // would throw a FormatException.
        foreach (var format in new[] { text.korean, text.english })
            Assert.Contains("<arg>", string.Format(CultureInfo.InvariantCulture, format, "<arg>"));
    }

    [Fact]
    public void The_welcome_gift_message_breaks_into_lines()
    {
        DataHost.Start();
        DataHost.LoadGameData();
        var text = TextInfo.dic![E_TextInfo.MsgFirstExcute];

        Assert.Contains("\n", text.korean);
        Assert.Contains("\n", text.english);
        // A backslash left over would mean that the typed line-break escape was not converted and
        // would appear on screen.
        Assert.DoesNotContain("\\", text.korean + text.english);
    }

    [Theory]
    [InlineData(SystemLanguage.Korean)]
    [InlineData(SystemLanguage.English)]
    public void Every_item_has_a_row_whose_name_and_explanation_are_its_own_texts(SystemLanguage language)
    {
        DataHost.Start(language);
        DataHost.LoadGameData();

        Assert.Equal(Enum.GetValues<E_ItemInfo>(), ItemInfo.arr!.Select(i => i.index).Order());
        foreach (var item in ItemInfo.arr!)
        {
            // The text ids follow from the item's own name: ThunderBolt must point to
            // ItemName_ThunderBolt and ItemExplanin_ThunderBolt. A row copied from another item
            // with its old text ids fails here.
            Assert.Equal(Enum.Parse<E_TextInfo>("ItemName_" + item.index), item.nameTextID);
            Assert.Equal(Enum.Parse<E_TextInfo>("ItemExplanin_" + item.index), item.explainationTextId);
            Assert.Equal(TextInfo.dic![item.nameTextID].GetContent(language), item.name);
            Assert.Equal(TextInfo.dic![item.explainationTextId].GetContent(language), item.explaination);
        }
    }

    [Fact]
    public void Items_follow_the_turn_cycle_and_start_at_the_records_first_prices()
    {
        DataHost.Start();
        DataHost.LoadGameData();
        var items = ItemInfo.dic!;
        var record = new PlayerInfo();

        // Both lists must keep the same order of items, since prices are compared by position. The
        // sheet and PlayerInfo each hold a first price, and changing only one of them fails here.
        Assert.Equal(
            [record.OneTurn_Defence_FirstPrice, record.OneTurn_2XPowerUp_FirstPrice, record.AddOneBall_FirstPrice, record.ThderBomb_FirstPrice],
            new[] { E_ItemInfo.ProhibitOneTurnHeadway, E_ItemInfo.Damage2XUp, E_ItemInfo.AddOneBall, E_ItemInfo.ThunderBolt }.Select(i => items[i].startPrice));
        foreach (var item in items.Values)
        {
            bool countsDownTurns = item.index is E_ItemInfo.ProhibitOneTurnHeadway or E_ItemInfo.Damage2XUp;
            Assert.Equal(countsDownTurns, item.isTurnBaseItem);
            // An item used at once has no turns, so the owned-item list shows no count beside its name.
            Assert.True(countsDownTurns ? item.maxTurnCnt >= 1 : item.maxTurnCnt == 0, $"{item.index} turns {item.maxTurnCnt}");
            Assert.True(item.isConsumable, $"{item.index} is never used up");
            // An owned limit below 1 would make the item impossible to hold, and a negative
            // increase would make it cheaper with each purchase.
            Assert.True(item.maxPossesCnt >= 1 && item.incresingPrice >= 0, $"{item.index} limit {item.maxPossesCnt}, increase {item.incresingPrice}");
        }
    }

    [Theory]
    [InlineData(GameAssets.TextInfoSheet)]
    [InlineData(GameAssets.ItemInfoSheet)]
    public void Sheet_files_end_every_line_in_CRLF(string sheet)
    {
        // The sheet parser splits lines at CRLF only. A file saved with bare line feeds would read
        // as a single line and lose all rows after the first, so the raw bytes are checked.
        var bytes = File.ReadAllBytes(Path.Combine(GameAssets.Folder, sheet));

        Assert.Equal((byte)'\n', bytes[^1]);
        for (int i = 0; i < bytes.Length; i++)
            if (bytes[i] == '\n')
                Assert.True(i > 0 && bytes[i - 1] == '\r', $"{sheet}: a bare line feed at byte {i}");
    }
}
