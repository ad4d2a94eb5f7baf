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
    public const string DataRowMarker = "#";

    /// <summary>The running number of the next parsed record; it only grows.</summary>
    public static int seqNumCnt
    {
        get => tables.Value.seqNumCnt;
        protected set => tables.Value.seqNumCnt = value;
    }

    public static T[]? arr => tables.Value.arr;

    public static Dictionary<K, T>? dic => tables.Value.dic;

    /// <summary>Takes the next running number for a record being parsed.</summary>
    protected static int NextSeqNum() => tables.Value.seqNumCnt++;

    /// <summary>Parses a whole sheet and replaces the tables; <paramref name="sheetName"/> names it in errors.</summary>
    public static void Parser_TextToRecords(string text, string sheetName)
    {
        var state = tables.Value;
        int seqBefore = state.seqNumCnt;
        var kept = new List<T>();
        var lines = text.Split(LineSeparator);
        try
        {
            for (int i = 0; i < lines.Length; i++)
            {
                try
                {
                    var record = new T().RecordStringToRecord(lines[i]);
                    if (record is not null)
                        kept.Add(record);
                }
                catch (DataRowException e)
                {
                    throw new DataSheetException($"{sheetName}, line {i + 1}: {e.Message}");
                }
            }
            if (kept.Count == 0)
                return;
            var byKey = new Dictionary<K, T>(kept.Count);
            foreach (var record in kept)
                if (!byKey.TryAdd(record.GetKey(), record))
                    throw new DataSheetException($"{sheetName}: the key '{record.GetKey()}' appears twice");
            state.arr = kept.ToArray();
            state.dic = byKey;
        }
        catch
        {
            state.seqNumCnt = seqBefore;
            throw;
        }
    }

    /// <summary>The fields of a data row after the line-break escape, or null for a line that is not one.</summary>
    protected static string[]? DataRowFields(string line, int requiredFields)
    {
        var fields = line.Replace(DM.strLineFeedFrom, DM.strLineFeedTo).Split('\t');
        if (fields.Length < 4 || fields[0] != DataRowMarker || fields[3].Length == 0)
            return null;
        if (fields.Length < requiredFields)
            throw new DataRowException($"a row needs {requiredFields} fields, this one has {fields.Length}");
        return fields;
    }

    protected static TEnum ParseKey<TEnum>(string field, string what) where TEnum : struct, Enum
    {
        var name = field.Replace(",", "");
        if (Enum.TryParse<TEnum>(name, ignoreCase: false, out var value) && Enum.IsDefined(value) && !int.TryParse(name, out _))
            return value;
        throw new DataRowException($"{what} '{field}' is not one of {string.Join(", ", Enum.GetNames<TEnum>())}");
    }

    protected static int ParseInt(string field, string what) =>
        int.TryParse(field, System.Globalization.NumberStyles.AllowLeadingSign, System.Globalization.CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new DataRowException($"{what} '{field}' is not a whole number");

    protected static bool ParseBool(string field, string what) =>
        bool.TryParse(field, out var b) ? b : throw new DataRowException($"{what} '{field}' is neither True nor False");
}
