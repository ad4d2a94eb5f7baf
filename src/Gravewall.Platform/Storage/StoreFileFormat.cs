using System.Text.Encodings.Web;
using System.Text.Json;

namespace Gravewall.Platform;

/// <summary>On-disk form of a key-value store: one JSON object mapping keys to string values.</summary>
internal static class StoreFileFormat
{
    // Players may open the file by hand, so keep it indented and non-ASCII text readable.
    private static readonly JsonWriterOptions WriterOptions = new()
    {
        Indented = true,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    public static SortedDictionary<string, string> NewEntries() => new(StringComparer.Ordinal);

    public static byte[] Serialize(IReadOnlyDictionary<string, string> entries)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (var (key, value) in entries)
            {
                writer.WriteString(key, value);
            }

            writer.WriteEndObject();
        }

        return buffer.ToArray();
    }

    /// <exception cref="JsonException">The content is not a JSON object whose values are all strings.</exception>
    public static SortedDictionary<string, string> Parse(Stream content)
    {
        using var document = JsonDocument.Parse(content);
        var root = document.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"expected a JSON object, found {root.ValueKind}");
        }

        var entries = NewEntries();
        try
        {
            foreach (var member in root.EnumerateObject())
            {
                if (member.Value.ValueKind != JsonValueKind.String)
                {
                    throw new JsonException($"value of \"{member.Name}\" is {member.Value.ValueKind}, not a string");
                }

                entries[member.Name] = member.Value.GetString()!;
            }
        }
        catch (InvalidOperationException e)
        {
            // The parser only checks structure; bad UTF-8 inside names or values surfaces when they are decoded.
            throw new JsonException("text is not valid UTF-8", e);
        }

        return entries;
    }
}
