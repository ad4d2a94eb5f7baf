using System.Collections.Concurrent;
using System.Text.Json;

namespace Gravewall.Platform;

/// <summary>Writes values of one type as JSON and converts JSON back, built once per type and shared.</summary>
internal abstract class StoredValueConverter(Type type)
{
    private static readonly ConcurrentDictionary<Type, StoredValueConverter> Cache = new();

    public Type Type { get; } = type;

    /// <summary>True when loading fills the field's present value in place instead of replacing it.</summary>
    public virtual bool FillsCurrentValue => false;

    public static StoredValueConverter For(Type type) => Cache.GetOrAdd(type, Create);

    public void Write(Utf8JsonWriter writer, object? value)
    {
        if (value is null)
        {
            writer.WriteNullValue();
        }
        else
        {
            WriteValue(writer, value);
        }
    }

    /// <param name="current">The field's present value when <see cref="FillsCurrentValue"/>, else null.</param>
    /// <param name="pending">Receives writes into existing objects, applied only once the whole document converted.</param>
    /// <exception cref="StoredValueError">The JSON value does not fit this type.</exception>
    public object? Read(JsonElement element, object? current, List<PendingAssignment> pending) =>
        element.ValueKind == JsonValueKind.Null && !Type.IsValueType ? null : ReadValue(element, current, pending);

    protected abstract void WriteValue(Utf8JsonWriter writer, object value);

    protected abstract object ReadValue(JsonElement element, object? current, List<PendingAssignment> pending);

    private static StoredValueConverter Create(Type type)
    {
        if (ScalarConverters.TryGet(type, out var scalar))
        {
            return scalar;
        }

        if (type.IsEnum)
        {
            return new EnumConverter(type);
        }

        if (type.IsSZArray)
        {
            return new SequenceConverter(type, type.GetElementType()!);
        }

        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return new SequenceConverter(type, type.GetGenericArguments()[0]);
        }

        if (ObjectConverter.CanStore(type))
        {
            return new ObjectConverter(type);
        }

        throw new NotSupportedException($"JsonStore cannot store values of type {type}.");
    }
}
