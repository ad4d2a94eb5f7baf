using System.Text.Json;

namespace Gravewall.Platform;

/// <summary>Stores a plain class or struct as a JSON object of its stored fields.</summary>
internal sealed class ObjectConverter(Type type) : StoredValueConverter(type)
{
    // Resolved on first use so that a type may contain fields of its own type.
    private readonly Lazy<StoredField[]> _fields = new(() => StoredField.Of(type));

    public override bool FillsCurrentValue => true;

    /// <summary>Plain user types; framework types would silently lose their private state.</summary>
    public static bool CanStore(Type type) =>
        (type.IsClass || type.IsValueType)
        && !type.IsAbstract
        && !type.ContainsGenericParameters
        && !typeof(Delegate).IsAssignableFrom(type)
        && type.Namespace?.Split('.')[0] != nameof(System);

    public void WriteFields(Utf8JsonWriter writer, object value)
    {
        writer.WriteStartObject();
        foreach (var field in _fields.Value)
        {
            writer.WritePropertyName(field.EncodedName);
            try
            {
                field.Converter.Write(writer, field.Info.GetValue(value));
            }
            catch (StoredValueError error)
            {
                error.AddMember(field.Name);
                throw;
            }
        }

        writer.WriteEndObject();
    }

    /// <summary>Converts each member of <paramref name="json"/> that names a stored field, queuing the writes into <paramref name="target"/>.</summary>
    public void ReadFields(JsonElement json, object target, List<PendingAssignment> pending)
    {
        foreach (var field in _fields.Value)
        {
            if (!json.TryGetProperty(field.Utf8Name, out var member))
            {
                continue;
            }

            try
            {
                var current = field.Converter.FillsCurrentValue ? field.Info.GetValue(target) : null;
                pending.Add(new PendingAssignment(target, field.Info, field.Converter.Read(member, current, pending)));
            }
            catch (StoredValueError error)
            {
                error.AddMember(field.Name);
                throw;
            }
        }
    }

    protected override void WriteValue(Utf8JsonWriter writer, object value) => WriteFields(writer, value);

    protected override object ReadValue(JsonElement element, object? current, List<PendingAssignment> pending)
    {
        if (element.ValueKind != JsonValueKind.Object)
        {
            throw StoredValueError.Expected("an object", element);
        }

        // An existing object (or a struct's boxed copy) keeps the members the JSON leaves out, like the top level.
        if (current is not null)
        {
            ReadFields(element, current, pending);
            return current;
        }

        // Nothing else can see a new instance yet, so it is safe to fill it straight away.
        var created = Activator.CreateInstance(Type, nonPublic: true)!;
        var assignments = new List<PendingAssignment>();
        ReadFields(element, created, assignments);
        PendingAssignment.ApplyAll(assignments);
        return created;
    }
}
