using System.Text.Json;

namespace Gravewall.Platform;

/// <summary>Stores an enum as its integer value, so renaming a member does not break old saves.</summary>
internal sealed class EnumConverter(Type enumType) : StoredValueConverter(enumType)
{
    private readonly StoredValueConverter _underlying = For(Enum.GetUnderlyingType(enumType));

    protected override void WriteValue(Utf8JsonWriter writer, object value) =>
        _underlying.Write(writer, Convert.ChangeType(value, _underlying.Type));

    protected override object ReadValue(JsonElement element, object? current, List<PendingAssignment> pending) =>
        Enum.ToObject(Type, _underlying.Read(element, null, pending)!);
}
