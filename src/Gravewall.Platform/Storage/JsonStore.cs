using System.Buffers;
using System.Text;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Gravewall.Platform;

/// <summary>
/// The game's JSON form of plain data objects: their public fields (minus [NonSerialized]) and
/// [StoredField] non-public fields, by name, in declaration order. Properties are never stored.
/// </summary>
public static class JsonStore
{
    // Saves are files, not web pages: leave non-ASCII text and symbols readable.
    internal static readonly JavaScriptEncoder Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping;

    private static readonly JsonWriterOptions WriterOptions = new() { Encoder = Encoder };

    /// <summary>Compact JSON of the object's stored fields.</summary>
    /// <exception cref="JsonStoreException">A field holds a value JSON cannot represent, such as NaN.</exception>
    /// <exception cref="NotSupportedException">A stored field has a type JsonStore cannot store.</exception>
    public static string ToJson(object obj)
    {
        ArgumentNullException.ThrowIfNull(obj);
        var converter = ObjectConverterFor(obj.GetType(), nameof(obj));
        var buffer = new ArrayBufferWriter<byte>();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            try
            {
                converter.WriteFields(writer, obj);
            }
            catch (StoredValueError error)
            {
                throw error.ToJsonStoreException();
            }
        }

        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    /// <summary>
    /// Overwrites the target's stored fields with the members of a JSON object. Fields the JSON leaves out keep
    /// their values, members that name no stored field are ignored, and names must match exactly.
    /// </summary>
    /// <exception cref="JsonStoreException">The JSON is invalid, not an object, or a member does not fit its field; the target is then unchanged.</exception>
    public static void FromJsonOverwrite(string json, object target)
    {
        ArgumentNullException.ThrowIfNull(json);
        ArgumentNullException.ThrowIfNull(target);
        var converter = ObjectConverterFor(target.GetType(), nameof(target));
        using var document = Parse(json);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonStoreException($"Expected a JSON object at the top level, got {root.ValueKind}.");
        }

        var pending = new List<PendingAssignment>();
        try
        {
            converter.ReadFields(root, target, pending);
        }
        catch (StoredValueError error)
        {
            throw error.ToJsonStoreException();
        }

        PendingAssignment.ApplyAll(pending);
    }

    private static ObjectConverter ObjectConverterFor(Type type, string parameterName) =>
        StoredValueConverter.For(type) as ObjectConverter
        ?? throw new ArgumentException($"JsonStore stores plain classes and structs, not {type}.", parameterName);

    private static JsonDocument Parse(string json)
    {
        try
        {
            return JsonDocument.Parse(json);
        }
        catch (Exception e) when (e is JsonException or ArgumentException)
        {
            // ArgumentException: the string itself holds a lone surrogate and cannot become UTF-8.
            throw new JsonStoreException($"Invalid JSON: {e.Message}", e);
        }
    }
}
