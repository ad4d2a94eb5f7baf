/*
 * Runs a copy of the program in a temporary folder after spoiling one of its data sheets, and
 * checks the exit code and the error output. Each row of BrokenSheets names a sheet, a fault that
 * Break turns into an edit of the text, and the words expected on the error line. The copy is
 * deleted whatever the outcome, so the sheets beside the tests stay as built.
 */
namespace Gravewall.Tests.Program;

/// <summary>The program started on a broken data sheet stops before the game begins, with one line and exit 4.</summary>
public class BrokenSheetTests
{
    private const string Bom = "\uFEFF";

    public static TheoryData<string, string, string> BrokenSheets => new()
    {
        { GameAssets.ItemInfoSheet, "empty", "ItemInfoSheet.tsv: the sheet has no data rows" },
        { GameAssets.ItemInfoSheet, "LF", "ItemInfoSheet.tsv: the sheet has no data rows; its lines end in a bare line feed" },
        { GameAssets.TextInfoSheet, "LF", "TextInfoSheet.tsv: the sheet has no data rows; its lines end in a bare line feed" },
        { GameAssets.ItemInfoSheet, "BOM", "ItemInfoSheet.tsv: no row for 'ProhibitOneTurnHeadway'; line 2 names it but is not read" },
        { GameAssets.TextInfoSheet, "BOM", "TextInfoSheet.tsv: no row for 'ItemBuySuccess'; line 2 names it but is not read" },
        { GameAssets.ItemInfoSheet, "no AddOneBall", "ItemInfoSheet.tsv: no row for 'AddOneBall'" },
        { GameAssets.TextInfoSheet, "no BestScore", "TextInfoSheet.tsv: no row for 'BestScore'" },
        { GameAssets.ItemInfoSheet, "non-numeric", "ItemInfoSheet.tsv, line 2: start price 'lots' is not a whole number" },
        { GameAssets.ItemInfoSheet, "duplicate", "ItemInfoSheet.tsv, line 7: the key 'ProhibitOneTurnHeadway' appears twice" },
        { GameAssets.TextInfoSheet, "duplicate", "TextInfoSheet.tsv, line 35: the key 'ItemBuySuccess' appears twice" },
    };

    [Theory]
    [MemberData(nameof(BrokenSheets))]
    public void A_broken_sheet_exits_with_4_and_one_line_naming_the_sheet_and_the_row(string sheet, string fault, string expected)
    {
        var folder = ProgramProcess.CopyOfProgram();
        try
        {
            var path = Path.Combine(folder, "assets", sheet);
            File.WriteAllText(path, Break(File.ReadAllText(path), fault));

            var result = ProgramProcess.Run(["--headless", "--frames", "120"], folder);

            Assert.Equal(GameProgram.ExitBadData, result.ExitCode);
            var line = Assert.Single(result.ErrorLines);
            Assert.StartsWith("Gravewall: ", line);
            Assert.Contains(expected, line);
            Assert.DoesNotContain("Exception", result.Stdout + result.Stderr);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static string Break(string sheet, string fault)
    {
        var lines = sheet.Split("\r\n").ToList();
        switch (fault)
        {
            case "empty":
                return "";
            case "LF":
                return sheet.Replace("\r\n", "\n");
            case "BOM":
                lines[1] = Bom + lines[1];
                break;
            case "non-numeric":
                lines[1] = ReplaceCell(lines[1], 6, "lots");
                break;
            case "duplicate":
                // The copied row goes in before the last element, which is an empty string when
                // the sheet ends in a line break. It becomes the line whose number is the old
                // element count: 7 for the items, 35 for the texts.
                lines.Insert(lines.Count - 1, lines[1]);
                break;
            default:
                // The fault "no BestScore" leaves the key "BestScore" once its first three
                // characters are cut. Rows whose fourth cell is that key are removed; rows with
                // fewer than four cells never match.
                var key = fault["no ".Length..];
                lines.RemoveAll(l => l.Split('\t') is [_, _, _, var k, ..] && k == key);
                break;
        }
        return string.Join("\r\n", lines);
    }

    /// <summary>
    /// Cells count from zero, so cell 6 is the seventh; a shorter row throws.
    /// </summary>
    private static string ReplaceCell(string row, int cell, string value)
    {
        var cells = row.Split('\t');
        cells[cell] = value;
        return string.Join('\t', cells);
    }
}
