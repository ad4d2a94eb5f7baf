using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Gravewall.Platform;

/// <summary>
/// One animated property of one object under an animator: where poses are written, the value it had
/// when bound (its rest value), and how two poses of it blend. Values are packed as the curves pack
/// them, except rotations, which are held as quaternions (x, y, z, w) so that blends take the short way.
/// </summary>
internal sealed class PropertyBinding
{
    private readonly GameObject target;
    private readonly Transform transform;
    private readonly IColorTarget? color;
    private readonly IAlphaTarget? alpha;
    private readonly EngineObject? component;

    // A write of the value last written, onto a property that still reads as it did right after that
    // write, would change nothing: it is skipped. Only targets whose property is one stored value can
    // tell so; the renderers whose colour spreads over two ends are always written.
    private readonly bool readsBack;
    private bool written;
    private Vector4 lastValue;
    private Vector4 lastRead;

    private PropertyBinding(GameObject target, AnimatedProperty property, IColorTarget? color, IAlphaTarget? alpha)
    {
        this.target = target;
        transform = target.Transform;
        this.color = color;
        this.alpha = alpha;
        component = color as EngineObject ?? alpha as EngineObject;
        readsBack = property switch
        {
            AnimatedProperty.Color => color is Graphic or SpriteRenderer,
            AnimatedProperty.Alpha => alpha is Graphic or SpriteRenderer or CanvasGroup,
            _ => true,
        };
        Property = property;
        Rest = Read();
    }

    public AnimatedProperty Property { get; }
    public Vector4 Rest { get; }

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
    /// True when writing <paramref name="value"/> would change nothing: it was the last value written and the
    /// property still reads as it did right after that write. Kept small so the pose's write loop inlines it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool Holds(Vector4 value) => readsBack && written && SameBits(value, lastValue) && SameBits(Read(), lastRead);

    /// <summary>Writes <paramref name="value"/> onto a live target; the pose asks <see cref="Holds"/> first.</summary>
    public void Write(Vector4 value)
    {
        if (!target.IsAlive || component is { IsAlive: false })
            return;
        switch (Property)
        {
            case AnimatedProperty.Active:
                target.SetActive(value.X >= 0.5f);
                break;
            case AnimatedProperty.LocalPosition:
                transform.LocalPosition = new Vector3(value.X, value.Y, value.Z);
                break;
            case AnimatedProperty.LocalRotation:
                transform.LocalRotation = ToQuaternion(value);
                break;
            case AnimatedProperty.LocalScale:
                transform.LocalScale = new Vector3(value.X, value.Y, value.Z);
                break;
            case AnimatedProperty.Color:
                color!.Color = new Color(value.X, value.Y, value.Z, value.W);
                break;
            case AnimatedProperty.Alpha:
                alpha!.Alpha = value.X;
                break;
        }
        if (!readsBack)
            return;
        written = true;
        lastValue = value;
        lastRead = Read();
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private Vector4 Read()
    {
        return Property switch
        {
            AnimatedProperty.Active => new Vector4(target.ActiveSelf ? 1f : 0f, 0f, 0f, 0f),
            AnimatedProperty.LocalPosition => new Vector4(transform.LocalPosition, 0f),
            AnimatedProperty.LocalRotation => ToVector(transform.LocalRotation),
            AnimatedProperty.LocalScale => new Vector4(transform.LocalScale, 0f),
            AnimatedProperty.Color => ToVector(color!.Color),
            _ => new Vector4(alpha!.Alpha, 0f, 0f, 0f),
        };
    }

    /// <summary>Equal to the bit, so a write that would store a zero of the other sign is not skipped.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool SameBits(Vector4 a, Vector4 b) =>
        Vector128.EqualsAll(a.AsVector128().AsInt32(), b.AsVector128().AsInt32());

    private static Vector4 ToVector(Quaternion q) => new(q.X, q.Y, q.Z, q.W);
    private static Vector4 ToVector(Color c) => new(c.R, c.G, c.B, c.A);
    private static Quaternion ToQuaternion(Vector4 v) => new(v.X, v.Y, v.Z, v.W);
}
