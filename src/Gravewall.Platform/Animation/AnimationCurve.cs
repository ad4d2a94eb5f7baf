namespace Gravewall.Platform;

/// <summary>
/// Keys for one property of one object, found from the animator's object by a path: "" for the object
/// itself, "Panel/Title" for a descendant. Values are packed in a Vector4 (x, y, z for vectors and Euler
/// degrees, r, g, b, a for colours, x alone for alpha and for active as 0 or 1).
/// </summary>
public sealed class AnimationCurve
{
    private readonly Keyframe[] keys;

    // The ease into each key, settled once: sampling runs every frame for every curve that plays.
    private readonly Ease[] easeInto;

    public AnimationCurve(string path, AnimatedProperty property, ReadOnlySpan<Keyframe> keys, Ease ease = Ease.Linear)
    {
        ArgumentNullException.ThrowIfNull(path);
        if (keys.IsEmpty)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        for (int i = 1; i < keys.Length; i++)
            if (keys[i].Time < keys[i - 1].Time)
                throw new ArgumentException($"Keys must come in time order; key {i} at {keys[i].Time} s comes before its predecessor.", nameof(keys));
        Path = path;
        Property = property;
        Ease = ease;
        this.keys = keys.ToArray();
        easeInto = new Ease[keys.Length];
        for (int i = 0; i < keys.Length; i++)
            easeInto[i] = property == AnimatedProperty.Active ? Ease.Stepped : keys[i].Ease ?? ease;
    }

    public string Path { get; }
    public AnimatedProperty Property { get; }

    /// <summary>The ease of every key that has none of its own.</summary>
    public Ease Ease { get; }

    public IReadOnlyList<Keyframe> Keys => keys;

    /// <summary>The value at <paramref name="time"/> seconds; before the first key and after the last the curve holds.</summary>
    public Vector4 Evaluate(float time)
    {
        for (int i = 1; i < keys.Length; i++)
        {
            var to = keys[i];
            if (time >= to.Time)
                continue;
            var from = keys[i - 1];
            if (time <= from.Time)
                return from.Value;
            float t = (time - from.Time) / (to.Time - from.Time);
            return Vector4.Lerp(from.Value, to.Value, easeInto[i].Evaluate(t));
        }
        return keys[^1].Value;
    }
}
