using System.Reflection;

namespace Gravewall.Platform;

/// <summary>
/// A field write held back until every value in the JSON has converted, so a bad member leaves the target untouched.
/// </summary>
internal readonly record struct PendingAssignment(object Target, FieldInfo Field, object? Value)
{
    public static void ApplyAll(List<PendingAssignment> assignments)
    {
        foreach (var assignment in assignments)
        {
            assignment.Field.SetValue(assignment.Target, assignment.Value);
        }
    }
}
