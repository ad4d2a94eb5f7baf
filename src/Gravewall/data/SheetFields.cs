using System.Globalization;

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
        throw new DataRowException($"{what} '{field}' is not one of {string.Join(", ", Enum.GetNames<TEnum>())}");
    }

    public static int ParseInt(string field, string what) =>
        int.TryParse(field, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n
            : throw new DataRowException($"{what} '{field}' is not a whole number");

    public static float ParseFloat(string field, string what) =>
        float.TryParse(field, NumberStyles.AllowLeadingSign | NumberStyles.AllowDecimalPoint, CultureInfo.InvariantCulture, out var x)
            ? x
            : throw new DataRowException($"{what} '{field}' is not a number");

    /// <summary>True or False in any letter case.</summary>
    public static bool ParseBool(string field, string what) =>
        field.Equals(bool.TrueString, StringComparison.OrdinalIgnoreCase) ? true
        : field.Equals(bool.FalseString, StringComparison.OrdinalIgnoreCase) ? false
        : throw new DataRowException($"{what} '{field}' is neither True nor False");
}
