/*
 * Holds one row of the text sheet and picks its wording by language. Cell 3 must name a known key,
 * while cells 4 to 6 are stored as they stand. ItemInfo looks rows up by that key through dic
 * while it parses its own sheet, so these rows must be there first.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>One text of the text sheet, in Korean and English.</summary>
public sealed class TextInfo : DataSheet<E_TextInfo, TextInfo>, IRecordStringToRecord<E_TextInfo, TextInfo>, IComparable<TextInfo>
{
    private const int FieldCount = 7;

    public int seqNum;
    public int indexNum;
    public E_TextInfo index;
    public string korean = "";
    public string english = "";
    public string others = "";

    public TextInfo? RecordStringToRecord(string recordString)
    {
        var fields = DataRowFields(recordString, FieldCount);
        if (fields is null)
            return null;
        index = SheetFields.ParseKey<E_TextInfo>(fields[3], "text id");
        korean = fields[4];
        english = fields[5];
        others = fields[6];
        // Reached only once the key has parsed, so a row with an unknown id takes no number.
        seqNum = indexNum = NextSeqNum();
        return this;
    }

    public E_TextInfo GetKey() => index;

    /// <summary>The Korean text for Korean, the English one for every other language.</summary>
    public string GetContent(SystemLanguage lang) => lang == SystemLanguage.Korean ? korean : english;

    public int CompareTo(TextInfo? other) => seqNum - (other?.seqNum ?? 0);

    public bool Equals(E_TextInfo key) => index == key;
}
