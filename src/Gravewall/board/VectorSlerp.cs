namespace Gravewall;

/// <summary>
/// Spherical interpolation of two position vectors taken from the world origin: the direction turns
/// along the great circle between them while the length changes linearly, so a glide bows slightly.
/// </summary>
public static class VectorSlerp
{
    private const float Tiny = 1e-6f;

    public static Vector3 Between(Vector3 a, Vector3 b, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        float lengthA = a.Length(), lengthB = b.Length();
        if (lengthA < Tiny || lengthB < Tiny)
            return Vector3.Lerp(a, b, t);

        var from = a / lengthA;
        var to = b / lengthB;
        float cos = Math.Clamp(Vector3.Dot(from, to), -1f, 1f);
        var across = to - from * cos;
        if (across.LengthSquared() < Tiny * Tiny)
        {
            if (cos > 0f)
                return Vector3.Lerp(a, b, t);
            // Opposite directions: any axis at right angles to them will do.
            across = Vector3.Cross(from, MathF.Abs(from.Y) < 0.9f ? Vector3.UnitY : Vector3.UnitX);
        }
        across = Vector3.Normalize(across);

        float angle = MathF.Acos(cos) * t;
        var direction = from * MathF.Cos(angle) + across * MathF.Sin(angle);
        return direction * (lengthA + (lengthB - lengthA) * t);
    }
}
