namespace Gravewall;

/// <summary>A record type of a data sheet: fills itself from one line and names its key.</summary>
public interface IRecordStringToRecord<K, T>
{
    /// <summary>This record filled from a line of the sheet, or null when the line is not a data row.</summary>
    T? RecordStringToRecord(string recordString);

    K GetKey();
}
