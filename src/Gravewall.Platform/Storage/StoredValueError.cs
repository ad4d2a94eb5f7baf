using System.Text;
using System.Text.Json;

namespace Gravewall.Platform;

/// <summary>
/// A value that cannot be stored or loaded. Each enclosing object or array adds its member name or index
/// while the error travels outwards, so the path is only built when something actually fails.
/// </summary>
internal sealed class StoredValueError(string problem) : Exception(problem)
{
    private const int LongestQuotedValue = 40;

    private readonly List<string> _innerToOuterSegments = [];

    public static StoredValueError Expected(string expectation, JsonElement found) =>
        new($"expected {expectation}, got {Describe(found)}");

    public void AddMember(string name) => _innerToOuterSegments.Add(name);

    public void AddIndex(int index) => _innerToOuterSegments.Add($"[{index}]");

    public JsonStoreException ToJsonStoreException() => new($"Member '{MemberPath()}': {Message}.", this);

    private string MemberPath()
    {
        var path = new StringBuilder();
        for (var i = _innerToOuterSegments.Count - 1; i >= 0; i--)
        {
            var segment = _innerToOuterSegments[i];
            if (path.Length > 0 && !segment.StartsWith('['))
            {
                path.Append('.');
            }

            path.Append(segment);
        }

        return path.ToString();
    }

    private static string Describe(JsonElement found) => found.ValueKind switch
    {
        JsonValueKind.Object => "an object",
        JsonValueKind.Array => "an array",
        _ => Shorten(found.GetRawText()),
    };

    private static string Shorten(string text) =>
        text.Length <= LongestQuotedValue ? text : string.Concat(text.AsSpan(0, LongestQuotedValue), "...");
}
