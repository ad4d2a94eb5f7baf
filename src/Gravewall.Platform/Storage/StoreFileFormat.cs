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

    /// <summary>
    /// Reads what it can of a store file: every whole entry whose value is a string, up to the first
    /// fault in the text, so one bad entry or a cut-off end does not cost the others.
    /// </summary>
    /// <returns>The entries read, and what was wrong with the file, or null when it was whole.</returns>
    public static (SortedDictionary<string, string> Entries, string? Problem) Read(ReadOnlySpan<byte> content)
    {
        var entries = NewEntries();
        string? problem = null;
        if (content.StartsWith(Utf8Bom))
        {
            content = content[Utf8Bom.Length..];
        }

        var reader = new Utf8JsonReader(content);
        try
        {
            if (!reader.Read())
            {
                return (entries, "the file is empty");
            }

            if (reader.TokenType != JsonTokenType.StartObject)
            {
                return (entries, $"expected a JSON object, found {reader.TokenType}");
            }

            while (reader.Read() && reader.TokenType == JsonTokenType.PropertyName)
            {
                var name = Decode(ref reader, ref problem);
                reader.Read();
                if (reader.TokenType != JsonTokenType.String)
                {
                    problem ??= $"value of \"{name}\" is {reader.TokenType}, not a string";
                    reader.Skip();
                    continue;
                }

                if (Decode(ref reader, ref problem) is { } value && name is not null)
                {
                    entries[name] = value;
                }
            }

            // Anything but white space after the object is a fault the reader reports.
            reader.Read();
        }
        catch (JsonException e)
        {
            problem = e.Message;
        }

        return (entries, problem);
    }

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    // The reader only checks structure; bad UTF-8 inside a name or a value surfaces when it is decoded.
    private static string? Decode(ref Utf8JsonReader reader, ref string? problem)
    {
        try
        {
            return reader.GetString();
        }
        catch (InvalidOperationException)
        {
            problem ??= "text is not valid UTF-8";
            return null;
        }
    }
}
