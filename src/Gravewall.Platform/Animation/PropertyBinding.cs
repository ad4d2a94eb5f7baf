using System.Runtime.CompilerServices;

namespace Gravewall.Platform;

/// <summary>
/// One animated property of one object under an animator: where poses are written, the value it had
/// when bound (its rest value), and how two poses of it blend. Values are packed as the curves pack
/// them, except rotations, which are held as quaternions (x, y, z, w) so that blends take the short way.
/// </summary>
internal sealed class PropertyBinding
{
    private PropertyBinding(GameObject target, AnimatedProperty property, IColorTarget? color, IAlphaTarget? alpha)
    {
        Property = property;
        Source = property switch
        {
            AnimatedProperty.Active => target,
            AnimatedProperty.Color => color!,
            AnimatedProperty.Alpha => alpha!,
            _ => target.Transform,
        };
        Rest = Read(property, Source);
        Watched = Source as IPoseTarget;
    }

    public AnimatedProperty Property { get; }
    public Vector4 Rest { get; }

    /// <summary>What the property is read from: the object for Active, the tinted component, or the transform.</summary>
    public object Source { get; }

    /// <summary>
    /// The target when its property reads back as one stored value and it tells of writes, so a write that
    /// would change nothing can be told and skipped; the renderers whose colour spreads over two ends cannot
    /// tell, and are always written.
    /// </summary>
    public IPoseTarget? Watched { get; }

    /// <summary>The binding for <paramref name="path"/> under <paramref name="root"/>, or null when the object or the component to tint is missing.</summary>
    public static PropertyBinding? Create(GameObject root, string path, AnimatedProperty property)
    {
        var target = path.Length == 0 ? root : root.Transform.Find(path)?.GameObject;
        if (target is null)
            return null;
        return property switch
        {
            AnimatedProperty.Color => target.GetComponent<IColorTarget>() is { } c ? new PropertyBinding(target, property, c, null) : null,
            AnimatedProperty.Alpha => target.GetComponent<IAlphaTarget>() is { } a ? new PropertyBinding(target, property, null, a) : null,
            _ => new PropertyBinding(target, property, null, null),
        };
    }

    /// <summary>A curve's value as a pose value: Euler degrees become a quaternion.</summary>
    public static Vector4 FromCurve(AnimatedProperty property, Vector4 value)
    {
        if (property != AnimatedProperty.LocalRotation)
            return value;
        var q = Rotations.Euler(value.X, value.Y, value.Z);
        return new Vector4(q.X, q.Y, q.Z, q.W);
    }

    public Vector4 Blend(Vector4 from, Vector4 to, float weight) => Property switch
    {
        AnimatedProperty.Active => weight < 0.5f ? from : to,
        AnimatedProperty.LocalRotation => ToVector(Quaternion.Slerp(ToQuaternion(from), ToQuaternion(to), weight)),
        _ => Vector4.Lerp(from, to, weight),
    };

    /// <summary>
    /// Writes <paramref name="value"/> onto <paramref name="property"/> of a live object through the
    /// <paramref name="source"/> it is read from; false when the object or its tinted component is gone.
    /// Static, as <see cref="Read"/> is, so a pose writes without visiting the binding.
    /// </summary>
    public static bool Write(AnimatedProperty property, object source, Vector4 value)
    {
        // Every source but the object itself is one of its components (a tint's was found among them), and
        // a tinting component may be gone before its object.
        bool tint = property is AnimatedProperty.Color or AnimatedProperty.Alpha;
        var target = property == AnimatedProperty.Active ? Unsafe.As<GameObject>(source) : Unsafe.As<Component>(source).GameObject;
        if (!target.IsAlive || tint && !Unsafe.As<Component>(source).IsAlive)
            return false;
        switch (property)
        {
            case AnimatedProperty.Active:
                target.SetActive(value.X >= 0.5f);
                break;
            case AnimatedProperty.LocalPosition:
                Unsafe.As<Transform>(source).LocalPosition = new Vector3(value.X, value.Y, value.Z);
                break;
            case AnimatedProperty.LocalRotation:
                Unsafe.As<Transform>(source).LocalRotation = ToQuaternion(value);
                break;
            case AnimatedProperty.LocalScale:
                Unsafe.As<Transform>(source).LocalScale = new Vector3(value.X, value.Y, value.Z);
                break;
            case AnimatedProperty.Color:
                Unsafe.As<IColorTarget>(source).Color = new Color(value.X, value.Y, value.Z, value.W);
                break;
            case AnimatedProperty.Alpha:
                Unsafe.As<IAlphaTarget>(source).Alpha = value.X;
                break;
        }
        return true;
    }

    /// <summary>The value of <paramref name="property"/> read from its <see cref="Source"/>, packed as poses pack it.</summary>
    // Static, so the pose's every-frame check of each property reads it without visiting the binding.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static Vector4 Read(AnimatedProperty property, object source)
    {
        return property switch
        {
            AnimatedProperty.Active => new Vector4(Unsafe.As<GameObject>(source).ActiveSelf ? 1f : 0f, 0f, 0f, 0f),
            AnimatedProperty.LocalPosition => new Vector4(Unsafe.As<Transform>(source).LocalPosition, 0f),
            AnimatedProperty.LocalRotation => ToVector(Unsafe.As<Transform>(source).LocalRotation),
            AnimatedProperty.LocalScale => new Vector4(Unsafe.As<Transform>(source).LocalScale, 0f),
            AnimatedProperty.Color => ToVector(Unsafe.As<IColorTarget>(source).Color),
            _ => new Vector4(Unsafe.As<IAlphaTarget>(source).Alpha, 0f, 0f, 0f),
        };
    }

    private static Vector4 ToVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    private static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);
    private static Quaternion ToQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
