/*
 * Checks what creating a DM component does: it takes its layer values, loads the text and item
 * sheets into the static tables of TextInfo and ItemInfo, and stops with a DataSheetException when
 * a sheet is missing or incomplete. DataHost.Start comes first in each test, because it names the
 * layers and sets up the engine that the components are added to.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Data;

public class DataManagerTests
{
    [Fact]
    public void Creation_takes_the_home_wall_layer_and_the_mask_the_aiming_line_stops_at()
    {
        DataHost.Start();

        DataHost.LoadGameData();

        Assert.Equal(GameLayers.WallHome, DM.layerWallHome);
        // A mask holds one bit per layer, and the shift binds tighter than the OR. Layers 3 and 5,
        // for instance, would give 8 | 32 = 40.
        int expected = 1 << GameLayers.WallHome | 1 << GameLayers.Wall | 1 << GameLayers.Zombie | 1 << GameLayers.BoarderItem;
        Assert.Equal(expected, DM.layerMaskToBall);
    }

    [Fact]
    public void A_second_data_manager_loads_nothing()
    {
        DataHost.Start();
        DataHost.LoadGameData();
        // Both the table reference and the running count are kept, since a repeated parse would
        // replace the table and count further.
        var texts = TextInfo.dic;
        int numbered = TextInfo.seqNumCnt;

        var second = new GameObject("DM 2").AddComponent<DM>();

        Assert.False(second.IsFirst);
        Assert.Same(texts, TextInfo.dic);
        Assert.Equal(numbered, TextInfo.seqNumCnt);
    }

    [Fact]
    public void A_missing_sheet_file_is_one_line_naming_it_and_loads_nothing()
    {
        DataHost.Start();
        var go = new GameObject("DM");

        // The sheet name is set on the instance before AddComponent, because the load runs while
        // the component is being added.
        var error = Assert.Throws<DataSheetException>(() => go.AddComponent(new DM { ItemInfoSheet = "NoSuchItems.tsv" }));

        Assert.Contains("NoSuchItems.tsv", error.Message);
        Assert.DoesNotContain('\n', error.Message);
        Assert.Null(ItemInfo.dic);
    }

    /// <summary>
    /// Cases come from the enum names, so a newly added id is covered without touching this test.
    /// </summary>
    public static TheoryData<string, string> EveryRow()
    {
        var rows = new TheoryData<string, string>();
        foreach (var id in Enum.GetNames<E_TextInfo>())
            rows.Add(GameAssets.TextInfoSheet, id);
        foreach (var id in Enum.GetNames<E_ItemInfo>())
            rows.Add(GameAssets.ItemInfoSheet, id);
        return rows;
    }

    [Theory]
    [MemberData(nameof(EveryRow))]
    public void A_sheet_missing_any_row_the_game_looks_up_stops_the_load_naming_that_sheet_and_id(string sheet, string id)
    {
        DataHost.Start();
        var broken = Path.Combine(Directory.CreateTempSubdirectory("gravewall-sheet-").FullName, sheet);
        // The tabs on both sides make the id match a whole cell, so a longer id that merely
        // contains it keeps its row.
        var rows = File.ReadAllText(Path.Combine(GameAssets.Folder, sheet)).Split("\r\n").Where(l => !l.Contains($"\t{id}\t"));
        File.WriteAllText(broken, string.Join("\r\n", rows));
        var dm = sheet == GameAssets.TextInfoSheet ? new DM { TextInfoSheet = broken } : new DM { ItemInfoSheet = broken };

        try
        {
            var error = Assert.Throws<DataSheetException>(() => new GameObject("DM").AddComponent(dm));

            Assert.StartsWith($"{broken}: no row for '{id}'", error.Message);
            Assert.DoesNotContain('\n', error.Message);
        }
        finally
        {
            Directory.Delete(Path.GetDirectoryName(broken)!, recursive: true);
        }
    }

    [Fact]
    public void Random_words_come_from_their_lists_and_every_one_can_come()
    {
        DataHost.Start();

        // The sets drop repeats, and enough draws are made for each word to turn up. Sorting both
        // sides leaves order out of the comparison.
        var awesome = Enumerable.Range(0, 3000).Select(_ => DM.AwesomeWordRandom).ToHashSet();
        var wrong = Enumerable.Range(0, 1000).Select(_ => DM.WrongWordRandom).ToHashSet();

        Assert.Equal(DM.AwesomeWords.Order(), awesome.Order());
        Assert.Equal(DM.WrongWords.Order(), wrong.Order());
    }
}
