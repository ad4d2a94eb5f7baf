/*
 * Builds the list of fields JsonStore saves for a type by reflecting over its whole inheritance
 * chain. Of takes each type's declared fields, filters them through IsStored and has Create attach
 * a converter and the encoded names. The list is built eagerly, so one field of an unsupported
 * type makes the whole call throw.
 */
using System.Reflection;
using System.Text;
using System.Text.Json;

namespace Gravewall.Platform;

/// <summary>One field JsonStore saves, with its JSON name prepared once for writing and for lookups.</summary>
internal sealed class StoredField
{
    private StoredField(FieldInfo info, JsonEncodedText encodedName, byte[] utf8Name, StoredValueConverter converter)
    {
        Info = info;
        EncodedName = encodedName;
        Utf8Name = utf8Name;
        Converter = converter;
    }

    public FieldInfo Info { get; }

    public string Name => Info.Name;

    public JsonEncodedText EncodedName { get; }

    /// <summary>
    /// Unescaped UTF-8, whereas EncodedName has been through JsonStore's encoder.
    /// </summary>
    public byte[] Utf8Name { get; }

    public StoredValueConverter Converter { get; }

    /// <summary>Saved fields of a type in declaration order, base class fields first.</summary>
    public static StoredField[] Of(Type type) =>
        BaseFirst(type)
            .SelectMany(declaring => declaring
                .GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)
                .OrderBy(field => field.MetadataToken))
            .Where(IsStored)
            .Select(Create)
            .ToArray();

    /// <summary>
    /// NonSerialized wins even when StoredField is also present.
    /// </summary>
    private static bool IsStored(FieldInfo field) =>
        !field.IsDefined(typeof(NonSerializedAttribute))
        && (field.IsPublic || field.IsDefined(typeof(StoredFieldAttribute)));

    private static StoredField Create(FieldInfo field)
    {
        StoredValueConverter converter;
        try
        {
            converter = StoredValueConverter.For(field.FieldType);
        }
        catch (NotSupportedException e)
        {
            // The converter's message names just the value type, so the field is added here.
            throw new NotSupportedException($"Field {field.DeclaringType}.{field.Name}: {e.Message}", e);
        }

        return new StoredField(field, JsonEncodedText.Encode(field.Name, JsonStore.Encoder), Encoding.UTF8.GetBytes(field.Name), converter);
    }

    /// <summary>
    /// For C : B : A this gives object, A, B, C; DeclaredOnly then lists each field once, private
    /// base fields included.
    /// </summary>
    private static IEnumerable<Type> BaseFirst(Type type) =>
        type.BaseType is { } baseType ? BaseFirst(baseType).Append(type) : [type];
}
