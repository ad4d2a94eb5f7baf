/*
 * Adapts a pair of delegates, one that tries to read a JSON token and one that writes it, to the
 * StoredValueConverter contract.
 */
using System.Text.Json;

namespace Gravewall.Platform;

internal delegate bool JsonScalarReader<T>(JsonElement element, out T value);

/// <summary>Converter for a single JSON token: a number, a string or a boolean.</summary>
internal sealed class ScalarConverter<T>(
    string expectation,
    JsonScalarReader<T> tryRead,
    Action<Utf8JsonWriter, T> write) : StoredValueConverter(typeof(T))
    where T : notnull
{
    protected override void WriteValue(Utf8JsonWriter writer, object value) => write(writer, (T)value);

    /// <summary>
    /// A false result becomes an error naming the expectation; the out value is used only on true.
    /// </summary>
    protected override object ReadValue(JsonElement element, object? current, List<PendingAssignment> pending) =>
        tryRead(element, out var value) ? value : throw StoredValueError.Expected(expectation, element);
}
