namespace Gravewall.Platform;

/// <summary>
/// A tween made in code: curves for properties of the animator's object and its descendants, and
/// events, over <see cref="Length"/> seconds. The builder methods return the clip, so one reads as
/// <c>new AnimationClip("Open", 0.25f).Scale("", (0, 0.6f), (0.25f, 1f), Ease.OutBack).Alpha("", (0, 0), (0.15f, 1))</c>.
/// </summary>
public sealed class AnimationClip
{
    private readonly List<AnimationCurve> curves = new();
    private readonly List<AnimationEvent> events = new();

    public AnimationClip(string name, float length, bool loop = false)
    {
        if (!(length > 0f) || float.IsInfinity(length))
            throw new ArgumentOutOfRangeException(nameof(length), length, "A clip lasts a positive, finite number of seconds.");
        Name = name;
        Length = length;
        Loop = loop;
    }

    public string Name { get; }
    public float Length { get; }

    /// <summary>Wraps around at the end; otherwise the pose holds at the end while the state plays on.</summary>
    public bool Loop { get; set; }

    public IReadOnlyList<AnimationCurve> Curves => curves;

    internal ReadOnlySpan<AnimationCurve> CurveSpan => System.Runtime.InteropServices.CollectionsMarshal.AsSpan(curves);

    // For the every-frame checks, without going through the read-only interfaces.
    internal int CurveCount => curves.Count;
    internal bool HasEvents => events.Count > 0;

    /// <summary>The clip's events in time order.</summary>
    public IReadOnlyList<AnimationEvent> Events => events;

    public AnimationClip AddCurve(AnimationCurve curve)
    {
        ArgumentNullException.ThrowIfNull(curve);
        curves.Add(curve);
        return this;
    }

    public AnimationClip AddEvent(float time, Action<Animator> callback)
    {
        ArgumentNullException.ThrowIfNull(callback);
        if (time < 0f || time > Length)
            throw new ArgumentOutOfRangeException(nameof(time), time, $"An event of clip '{Name}' lies within its {Length} s.");
        int at = events.FindLastIndex(e => e.Time <= time) + 1;
        events.Insert(at, new AnimationEvent(time, callback));
        return this;
    }

    /// <summary>Uniform scale.</summary>
    public AnimationClip Scale(string path, ReadOnlySpan<(float Time, float Value)> keys, Ease ease = Ease.Linear) =>
        Add(path, AnimatedProperty.LocalScale, keys, static s => new Vector4(s, s, s, 0f), ease);

    public AnimationClip Scale(string path, (float Time, float Value) from, (float Time, float Value) to, Ease ease = Ease.Linear) =>
        Scale(path, [from, to], ease);

    public AnimationClip Scale(string path, ReadOnlySpan<(float Time, Vector3 Value)> keys, Ease ease = Ease.Linear) =>
        Add(path, AnimatedProperty.LocalScale, keys, Pack, ease);

    public AnimationClip Scale(string path, (float Time, Vector3 Value) from, (float Time, Vector3 Value) to, Ease ease = Ease.Linear) =>
        Scale(path, [from, to], ease);

    public AnimationClip Position(string path, ReadOnlySpan<(float Time, Vector3 Value)> keys, Ease ease = Ease.Linear) =>
        Add(path, AnimatedProperty.LocalPosition, keys, Pack, ease);

    public AnimationClip Position(string path, (float Time, Vector3 Value) from, (float Time, Vector3 Value) to, Ease ease = Ease.Linear) =>
        Position(path, [from, to], ease);

    /// <summary>Local rotation as Euler degrees, interpolated per axis: 0 to 360 about Z is one full turn.</summary>
    public AnimationClip Rotation(string path, ReadOnlySpan<(float Time, Vector3 Degrees)> keys, Ease ease = Ease.Linear) =>
        Add(path, AnimatedProperty.LocalRotation, keys, Pack, ease);

    public AnimationClip Rotation(string path, (float Time, Vector3 Degrees) from, (float Time, Vector3 Degrees) to, Ease ease = Ease.Linear) =>
        Rotation(path, [from, to], ease);

    public AnimationClip Alpha(string path, ReadOnlySpan<(float Time, float Value)> keys, Ease ease = Ease.Linear) =>
        Add(path, AnimatedProperty.Alpha, keys, static a => new Vector4(a, 0f, 0f, 0f), ease);

    public AnimationClip Alpha(string path, (float Time, float Value) from, (float Time, float Value) to, Ease ease = Ease.Linear) =>
        Alpha(path, [from, to], ease);

    public AnimationClip Color(string path, ReadOnlySpan<(float Time, Color Value)> keys, Ease ease = Ease.Linear) =>
        Add(path, AnimatedProperty.Color, keys, static c => new Vector4(c.R, c.G, c.B, c.A), ease);

    public AnimationClip Color(string path, (float Time, Color Value) from, (float Time, Color Value) to, Ease ease = Ease.Linear) =>
        Color(path, [from, to], ease);

    /// <summary>Switches the object on and off at the keys' times.</summary>
    public AnimationClip Active(string path, params ReadOnlySpan<(float Time, bool Value)> keys) =>
        Add(path, AnimatedProperty.Active, keys, static on => new Vector4(on ? 1f : 0f, 0f, 0f, 0f), Ease.Stepped);

    /// <summary>Seconds into the clip at a state's normalized time: wrapped when looping, held at the ends otherwise.</summary>
    internal float TimeAt(float normalizedTime) =>
        (Loop ? normalizedTime - MathF.Floor(normalizedTime) : Math.Clamp(normalizedTime, 0f, 1f)) * Length;

    private static Vector4 Pack(Vector3 v) => new(v, 0f);

    private AnimationClip Add<T>(string path, AnimatedProperty property, ReadOnlySpan<(float Time, T Value)> keys,
        Func<T, Vector4> pack, Ease ease)
    {
        var frames = new Keyframe[keys.Length];
        for (int i = 0; i < keys.Length; i++)
            frames[i] = new Keyframe(keys[i].Time, pack(keys[i].Value));
        return AddCurve(new AnimationCurve(path, property, frames, ease));
    }
}
