using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// A keyed table parsed from a tab-separated sheet: the records in file order and by key. Its state
/// belongs to the sheet type (one set per record type), kept per engine like every process-wide value.
/// A sheet that fails to parse leaves the tables (and the running numbers) as they were.
/// </summary>
public abstract class DataSheet<K, T> where K : notnull where T : class, IRecordStringToRecord<K, T>, new()
{
    private sealed class Tables
    {
        public int seqNumCnt;
        public T[]? arr;
        public Dictionary<K, T>? dic;
    }

    private static readonly EngineLocal<Tables> tables = new(() => new Tables());

    public const string LineSeparator = "\r\n";
    private const int KeyField = 3;

    /// <summary>The running number of the next parsed record; it only grows.</summary>
    public static int seqNumCnt => tables.Value.seqNumCnt;

    public static T[]? arr => tables.Value.arr;

    public static Dictionary<K, T>? dic => tables.Value.dic;

    /// <summary>Takes the next running number for a record being parsed.</summary>
    protected static int NextSeqNum() => tables.Value.seqNumCnt++;

    /// <summary>Parses a whole sheet and replaces the tables; <paramref name="sheetName"/> names it in errors.</summary>
    /// <returns>How many records the sheet gave; with none, the tables are left as they were.</returns>
    public static int Parser_TextToRecords(string text, string sheetName)
    {
        var state = tables.Value;
        int seqBefore = state.seqNumCnt;
        try
        {
            var kept = new List<T>();
            var byKey = new Dictionary<K, T>();
            var lines = text.Split(LineSeparator);
            for (int i = 0; i < lines.Length; i++)
            {
                var record = ParseLine(lines[i], sheetName, i + 1);
                if (record is null)
                    continue;
                if (!byKey.TryAdd(record.GetKey(), record))
                    throw new DataSheetException($"{sheetName}, line {i + 1}: the key '{record.GetKey()}' appears twice");
                kept.Add(record);
            }
            if (kept.Count == 0)
                return 0;
            state.arr = kept.ToArray();
            state.dic = byKey;
            return kept.Count;
        }
        catch
        {
            state.seqNumCnt = seqBefore;
            throw;
        }
    }

    /// <summary>
    /// Parses a sheet the game cannot run without: it must give a row for every key in <paramref name="required"/>,
    /// so that a broken sheet stops the start with one line instead of a screen crashing on a missing text later.
    /// </summary>
    public static void LoadComplete(string text, string sheetName, IEnumerable<K> required)
    {
        if (Parser_TextToRecords(text, sheetName) == 0)
            throw new DataSheetException($"{sheetName}: the sheet has no data rows{SheetFields.LineEndHint(text)}");
        var missing = required.Where(key => !dic!.ContainsKey(key)).ToList();
        if (missing.Count > 0)
            throw new DataSheetException(
                $"{sheetName}: no row for {string.Join(", ", missing.Select(key => $"'{key}'"))}{UnreadRowHint(text, missing[0])}{SheetFields.LineEndHint(text)}");
    }

    // A row skipped although it names the key usually has a first cell that only looks like the marker (a byte-order mark, a space).
    private static string UnreadRowHint(string text, K key)
    {
        var lines = text.Split(LineSeparator);
        for (int i = 0; i < lines.Length; i++)
        {
            var fields = lines[i].Split(SheetFields.Separator);
            if (fields.Length > KeyField && fields[KeyField].Replace(",", "") == key.ToString())
                return $"; line {i + 1} names it but is not read, as a row starts with '{SheetFields.DataRowMarker}' and its first cell is {SheetFields.Quote(fields[0])}";
        }
        return "";
    }

    private static T? ParseLine(string line, string sheetName, int lineNumber)
    {
        try
        {
            return new T().RecordStringToRecord(line);
        }
        catch (DataRowException e)
        {
            throw new DataSheetException($"{sheetName}, line {lineNumber}: {e.Message}{SheetFields.LineEndHint(line)}");
        }
    }

    /// <summary>The fields of a data row after the line-break escape, or null for a line that is not one.</summary>
    protected static string[]? DataRowFields(string line, int requiredFields)
    {
        var fields = line.Replace(DM.strLineFeedFrom, DM.strLineFeedTo).Split(SheetFields.Separator);
        if (fields.Length <= KeyField || fields[0] != SheetFields.DataRowMarker || fields[KeyField].Length == 0)
            return null;
        if (fields.Length < requiredFields)
            throw new DataRowException($"a row needs {requiredFields} fields, this one has {fields.Length}");
        return fields;
    }
}
