using System.Globalization;
using System.Text;

namespace Gravewall;

/// <summary>Reading the cells of a sheet row: every fault becomes a <see cref="DataRowException"/> naming the cell.</summary>
internal static class SheetFields
{
    public const char Separator = '\t';

    /// <summary>The first cell of every data row.</summary>
    public const string DataRowMarker = "#";

    /// <summary>The member of <typeparamref name="TEnum"/> named by the cell, once every comma is taken out of it.</summary>
    public static TEnum ParseKey<TEnum>(string field, string what) where TEnum : struct, Enum
    {
        var name = field.Replace(",", "");
        if (Array.IndexOf(Enum.GetNames<TEnum>(), name) >= 0)
            return Enum.Parse<TEnum>(name);
        throw new DataRowException($"{what} {Quote(field)} is not one of {string.Join(", ", Enum.GetNames<TEnum>())}");
    }

    public static int ParseInt(string field, string what) =>
        int.TryParse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new DataRowException($"{what} {Quote(field)} is not a whole number");

    public static float ParseFloat(string field, string what) =>
        float.TryParse(field, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var x)
            ? x
            : throw new DataRowException($"{what} {Quote(field)} is not a number");

    /// <summary>A cell as an error shows it: quoted, with line breaks, tabs and invisible marks spelt out, so the message stays one line.</summary>
    public static string Quote(string field)
    {
        var shown = new StringBuilder("'");
        foreach (char c in field)
        {
            shown.Append(c switch
            {
                '\n' => "\\n",
                '\r' => "\\r",
                '\t' => "\\t",
                _ when char.IsControl(c) || CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.Format => $"U+{(int)c:X4}",
                _ => c.ToString(),
            });
        }
        return shown.Append('\'').ToString();
    }

    /// <summary>A note for errors in a text that holds a bare line feed: a sheet saved that way runs its lines together.</summary>
    public static string LineEndHint(string text)
    {
        for (int i = text.IndexOf('\n'); i >= 0; i = text.IndexOf('\n', i + 1))
            if (i == 0 || text[i - 1] != '\r')
                return "; its lines end in a bare line feed, where a sheet's lines end in CR LF";
        return "";
    }

    /// <summary>True or False in any letter case.</summary>
    public static bool ParseBool(string field, string what) =>
        field.Equals(bool.TrueString, StringComparison.OrdinalIgnoreCase) ? true
        : field.Equals(bool.FalseString, StringComparison.OrdinalIgnoreCase) ? false
        : throw new DataRowException($"{what} {Quote(field)} is neither True nor False");
}
