using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Gravewall.Platform;

/// <summary>A point against a rounded rectangle: how far apart they are, and when a moving point first reaches it.</summary>
internal static class PointSweep
{
    /// <summary>
    /// Signed distance from <paramref name="point"/> to the outline of <paramref name="shape"/> (negative
    /// inside) and the outward normal there. From a rounded corner the normal points from the corner's
    /// centre to the point, which is what makes corner bounces read right.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Separation(Vector2 point, in Footprint shape, out Vector2 normal)
    {
        var local = point - shape.Center;
        var core = shape.HalfExtents;
        var gap = new Vector2(Beyond(local.X, core.X), Beyond(local.Y, core.Y));
        float gapSquared = BoardPlane.Dot(gap, gap);
        if (gapSquared > 0f)
        {
            float length = MathF.Sqrt(gapSquared);
            normal = gap / length;
            return length - shape.Radius;
        }

        // Inside the core rectangle: the way out is through the nearest side.
        float depthX = core.X - MathF.Abs(local.X);
        float depthZ = core.Y - MathF.Abs(local.Y);
        if (depthX <= depthZ)
        {
            normal = new Vector2(local.X < 0f ? -1f : 1f, 0f);
            return -(depthX + shape.Radius);
        }
        normal = new Vector2(0f, local.Y < 0f ? -1f : 1f);
        return -(depthZ + shape.Radius);
    }

    /// <summary>The signed distance alone; inlined, it skips working out the normal.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static float Separation(Vector2 point, in Footprint shape) => Separation(point, shape, out _);

    /// <summary>
    /// <c>Separation(point, shape) &gt; distance</c> for a distance of zero or more, to the bit, and mostly
    /// without its square root: nearly every question is about a shape well clear of the threshold.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool FartherThan(Vector2 point, in Footprint shape, float distance) => Against(point, shape, distance) > 0;

    /// <summary><c>Separation(point, shape) &lt;= distance</c>, the same way. Not quite the opposite of <see cref="FartherThan"/>: a NaN is neither.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public static bool Within(Vector2 point, in Footprint shape, float distance) => Against(point, shape, distance) < 0;

    // Outside a band a hundred thousandth wide around the threshold's square, the squares decide as the
    // root would: the band is some eighty units in the last place, the sums a few. Inside it, and for
    // NaNs, which fail both tests, the separation itself decides. A point inside the core has no gap to
    // square, and the separation there is never above a distance of zero or more.
    // 1: farther than the distance; -1: within it; 0: a NaN, which is neither.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static int Against(Vector2 point, in Footprint shape, float distance)
    {
        var local = point - shape.Center;
        var core = shape.HalfExtents;
        var gap = new Vector2(Beyond(local.X, core.X), Beyond(local.Y, core.Y));
        float gapSquared = BoardPlane.Dot(gap, gap);
        float reach = shape.Radius + distance;
        float reachSquared = reach * reach;
        if (gapSquared > reachSquared * (1f + SquaresBand))
            return 1;
        if (gapSquared < reachSquared * (1f - SquaresBand))
            return -1;
        float separation = Separation(point, shape);
        return separation > distance ? 1 : separation <= distance ? -1 : 0;
    }

    private const float SquaresBand = 1e-5f;

    /// <summary>How far <paramref name="value"/> lies outside [-<paramref name="half"/>, <paramref name="half"/>] (half is never negative), signed; zero inside.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static float Beyond(float value, float half) => value - Select.Larger(-half, Select.Smaller(half, value));

    /// <summary>
    /// The first time in [0, <paramref name="maxTime"/>] at which a point that starts outside
    /// <paramref name="shape"/> and moves along <paramref name="heading"/> reaches its outline, with the outward
    /// normal there. The slabs of the shape's bounding box give the entry through a flat side; an entry
    /// into a corner square can only be through that corner's circle.
    /// </summary>
    public static bool Entry(Vector2 point, in Heading heading, in Footprint shape, float maxTime, out float time, out Vector2 normal)
    {
        var velocity = heading.Velocity;
        var local = point - shape.Center;
        var core = shape.HalfExtents;
        var reach = core + new Vector2(shape.Radius);
        float enter = 0f;
        float leave = maxTime;
        int axis = -1;
        // Both slabs every time: what the second does after the first missed is never used, and one
        // branch on the pair is cheaper than two.
        if (!(Slab(local.X, velocity.X, heading.Inverse.X, reach.X, 0, ref enter, ref leave, ref axis) &
              Slab(local.Y, velocity.Y, heading.Inverse.Y, reach.Y, 1, ref enter, ref leave, ref axis)))
        {
            time = 0f;
            normal = default;
            return false;
        }

        var at = local + velocity * enter;
        if (shape.Radius > 0f && MathF.Abs(at.X) > core.X && MathF.Abs(at.Y) > core.Y)
        {
            var corner = new Vector2(MathF.CopySign(core.X, at.X), MathF.CopySign(core.Y, at.Y));
            return CornerEntry(local - corner, velocity, shape.Radius, maxTime, out time, out normal);
        }

        time = enter;
        if (axis < 0)
        {
            // Inside the bounding box yet outside every corner square: only rounding puts a point here,
            // a hair from the outline, so it touches now.
            Separation(point, shape, out normal);
            return true;
        }
        normal = FaceNormal(axis, velocity);
        return true;
    }

    /// <summary>The outward normal of the flat side met across slab <paramref name="axis"/> (0 or 1), which faces the velocity.</summary>
    // Without branches: which side a ball meets is a coin toss. Each lane is -1, 1 or +0, as the plain
    // comparisons would give.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector2 FaceNormal(int axis, Vector2 velocity)
    {
        var moving = Vector128.Create(velocity.X, velocity.Y, 0f, 0f);
        var outward = Vector128.ConditionalSelect(Vector128.GreaterThan(moving, Vector128<float>.Zero), Vector128.Create(-1f), Vector128<float>.One);
        var across = Vector128.Equals(Vector128.Create(0, 1, 2, 3), Vector128.Create(axis)).AsSingle();
        return (outward & across).AsVector2();
    }

    private static bool Slab(float start, float velocity, float inverse, float reach, int axis, ref float enter, ref float leave, ref int enteredAxis)
    {
        if (velocity == 0f)
            return MathF.Abs(start) <= reach;
        float near = (-reach - start) * inverse;
        float far = (reach - start) * inverse;
        // The slab's sides in the order the point meets them, without branches (see Select).
        float first = Select.Smaller(far, near);
        float last = Select.Larger(near, far);
        enteredAxis = first > enter ? axis : enteredAxis;
        enter = Select.Larger(first, enter);
        leave = Select.Smaller(last, leave);
        return enter <= leave;
    }

    /// <param name="fromCorner">The point relative to the corner's centre.</param>
    private static bool CornerEntry(Vector2 fromCorner, Vector2 velocity, float radius, float maxTime, out float time, out Vector2 normal)
    {
        time = 0f;
        normal = default;
        float b = BoardPlane.Dot(fromCorner, velocity);
        if (b >= 0f)
            return false;
        float a = BoardPlane.Dot(velocity, velocity);
        float c = BoardPlane.Dot(fromCorner, fromCorner) - radius * radius;
        // b*b - a*c rewritten through the path's offset from the corner: from far out those two terms are
        // huge and nearly equal on a grazing hit, and their difference would be mostly rounding.
        float cross = fromCorner.X * velocity.Y - fromCorner.Y * velocity.X;
        float discriminant = a * radius * radius - cross * cross;
        if (discriminant < 0f)
            return false;
        // The nearer root in the form that keeps its precision when the point is close to the circle.
        float t = c / (-b + MathF.Sqrt(discriminant));
        if (t > maxTime)
            return false;
        time = MathF.Max(t, 0f);
        normal = Vector2.Normalize(fromCorner + velocity * time);
        return true;
    }
}
