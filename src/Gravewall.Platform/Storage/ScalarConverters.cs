/*
 * Builds a fixed table of converters, one per supported scalar type, and looks them up by exact
 * type. Each entry pairs a reader that refuses a token of the wrong kind or range with a writer
 * for the same type. Integer and FloatingPoint are factories that share the checking across their
 * number types. Values that cannot be stored surface as StoredValueError, to which the enclosing
 * converters add the member name or index.
 */
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text.Json;

namespace Gravewall.Platform;

/// <summary>The built-in types JsonStore writes as plain JSON tokens.</summary>
internal static class ScalarConverters
{
    /// <summary>
    /// Keyed by each converter's own Type, so a second entry for the same type would make
    /// ToDictionary throw during static initialization.
    /// </summary>
    private static readonly Dictionary<Type, StoredValueConverter> ByType = new StoredValueConverter[]
    {
        new ScalarConverter<bool>("true or false", TryReadBoolean, (writer, value) => writer.WriteBooleanValue(value)),
        new ScalarConverter<string>("a string", TryReadString, (writer, value) => writer.WriteStringValue(value)),
        Integer<byte>(),
        Integer<sbyte>(),
        Integer<short>(),
        Integer<ushort>(),
        Integer<int>(),
        Integer<uint>(),
        Integer<long>(),
        Integer<ulong>(),
        FloatingPoint<float>("float", (JsonElement element, out float value) => element.TryGetSingle(out value), (writer, value) => writer.WriteNumberValue(value)),
        FloatingPoint<double>("double", (JsonElement element, out double value) => element.TryGetDouble(out value), (writer, value) => writer.WriteNumberValue(value)),
    }.ToDictionary(converter => converter.Type);

    public static bool TryGet(Type type, [NotNullWhen(true)] out StoredValueConverter? converter) =>
        ByType.TryGetValue(type, out converter);

    private static bool TryReadBoolean(JsonElement element, out bool value)
    {
        value = element.ValueKind == JsonValueKind.True;
        // The kind decides success, because value is false both for a JSON false and for a token
        // that is no boolean.
        return element.ValueKind is JsonValueKind.True or JsonValueKind.False;
    }

    private static bool TryReadString(JsonElement element, out string value)
    {
        value = "";
        if (element.ValueKind != JsonValueKind.String)
        {
            return false;
        }

        try
        {
            // GetString decodes the escapes, so bad text shows up only here; throwing instead of
            // returning false gives it a message of its own.
            value = element.GetString()!;
            return true;
        }
        catch (InvalidOperationException)
        {
            // An escaped lone surrogate such as "\ud800" is valid JSON syntax but not text.
            throw new StoredValueError("the string is not valid Unicode text");
        }
    }

    // Parsing the raw token as T rejects fractions, exponents and out-of-range values instead of rounding them.
    private static ScalarConverter<T> Integer<T>()
        where T : struct, IBinaryInteger<T>, IMinMaxValue<T> =>
        new(
            string.Create(CultureInfo.InvariantCulture, $"an integer from {T.MinValue} to {T.MaxValue}"),
            (JsonElement element, out T value) =>
            {
                value = default;
                // For a byte, 255 is accepted, 256 overflows and fails, and 1e2 fails although it
                // equals 100, since only a leading sign is allowed besides digits.
                return element.ValueKind == JsonValueKind.Number
                    && T.TryParse(JsonMarshal.GetRawUtf8Value(element), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out value);
            },
            (writer, value) =>
            {
                // Neither 64-bit type covers every case: ulong.MaxValue does not fit a long, and
                // -5 truncated to ulong would be written as 18446744073709551611.
                if (T.IsNegative(value))
                {
                    writer.WriteNumberValue(long.CreateTruncating(value));
                }
                else
                {
                    writer.WriteNumberValue(ulong.CreateTruncating(value));
                }
            });

    // The writer emits the shortest text that parses back to the same value, so floats round-trip exactly.
    private static ScalarConverter<T> FloatingPoint<T>(string typeName, JsonScalarReader<T> tryGet, Action<Utf8JsonWriter, T> write)
        where T : struct, IFloatingPointIeee754<T> =>
        new(
            $"a finite number that fits a {typeName}",
            (JsonElement element, out T value) =>
            {
                value = default;
                // The kind is tested first because TryGetSingle and TryGetDouble throw on a token
                // that is not a number. Too large a number parses as infinity, so 1e39 read as a
                // float is turned down by IsFinite.
                return element.ValueKind == JsonValueKind.Number && tryGet(element, out value) && T.IsFinite(value);
            },
            (writer, value) =>
            {
                // Checked before the writer sees it, so that NaN or infinity fails as a
                // StoredValueError, which ToJson can report with its path.
                if (!T.IsFinite(value))
                {
                    throw new StoredValueError(
                        string.Create(CultureInfo.InvariantCulture, $"{value} cannot be stored; JSON holds only finite numbers"));
                }

                write(writer, value);
            });
}
