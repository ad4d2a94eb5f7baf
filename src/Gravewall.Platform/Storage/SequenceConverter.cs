/*
 * Writes a sequence item by item through the converter of its element type, and reads one back by
 * filling an array of the JSON array's length. For a list, that array is then handed to the list's
 * constructor. A bad element stops the work, and its index is added to the error on the way out.
 */
using System.Collections;
using System.Reflection;
using System.Text.Json;

namespace Gravewall.Platform;

/// <summary>Stores a T[] or List&lt;T&gt; as a JSON array; loading always builds a new collection.</summary>
internal sealed class SequenceConverter : StoredValueConverter
{
    private readonly Type _elementType;
    private readonly StoredValueConverter _elements;

    // Null for arrays; lists are built from the loaded array through their IEnumerable<T> constructor.
    private readonly ConstructorInfo? _listFromArray;

    public SequenceConverter(Type sequenceType, Type elementType)
        : base(sequenceType)
    {
        _elementType = elementType;
        // Looked up at once; a class holding a list of itself still ends the recursion, as
        // ObjectConverter resolves its fields lazily.
        _elements = For(elementType);
        _listFromArray = sequenceType.IsArray
            ? null
            : sequenceType.GetConstructor([typeof(IEnumerable<>).MakeGenericType(elementType)]);
    }

    protected override void WriteValue(Utf8JsonWriter writer, object value)
    {
        writer.WriteStartArray();
        var index = 0;
        foreach (var item in (IEnumerable)value)
        {
            try
            {
                _elements.Write(writer, item);
            }
            catch (StoredValueError error)
            {
                // Each level adds its own step as the error climbs: a bad third item adds index 2
                // here, then ObjectConverter adds the field name.
                error.AddIndex(index);
                throw;
            }

            index++;
        }

        writer.WriteEndArray();
    }

    protected override object ReadValue(JsonElement element, object? current, List<PendingAssignment> pending)
    {
        if (element.ValueKind != JsonValueKind.Array)
        {
            throw StoredValueError.Expected("an array", element);
        }

        var items = Array.CreateInstance(_elementType, element.GetArrayLength());
        var index = 0;
        foreach (var item in element.EnumerateArray())
        {
            try
            {
                // Passing null as the current value means elements are built afresh, never merged
                // with those in the old collection.
                items.SetValue(_elements.Read(item, null, pending), index);
            }
            catch (StoredValueError error)
            {
                error.AddIndex(index);
                throw;
            }

            index++;
        }

        return _listFromArray is null ? items : _listFromArray.Invoke([items]);
    }
}
