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
    public static void Parser_TextToRecords(string text, string sheetName)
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
                return;
            state.arr = kept.ToArray();
            state.dic = byKey;
        }
        catch
        {
            state.seqNumCnt = seqBefore;
            throw;
        }
    }

    private static T? ParseLine(string line, string sheetName, int lineNumber)
    {
        try
        {
            return new T().RecordStringToRecord(line);
        }
        catch (DataRowException e)
        {
            throw new DataSheetException($"{sheetName}, line {lineNumber}: {e.Message}");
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
