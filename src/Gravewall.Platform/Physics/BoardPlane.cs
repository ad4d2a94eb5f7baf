namespace Gravewall.Platform;

/// <summary>
/// The plane the simulation lives in: world X and Z become the X and Y of a <see cref="Vector2"/>, and
/// world Y (height) is carried through untouched.
/// </summary>
internal static class BoardPlane
{
    public static Vector2 Flat(Vector3 v) => new(v.X, v.Z);

    public static Vector3 Lift(Vector2 v, float height) => new(v.X, height, v.Y);

    // Plain multiply-adds give the same sums as Vector2.Dot and Length, whose packed dot-product
    // instruction takes several times as long to deliver: that wait sits on every body's path.
    public static float Dot(Vector2 a, Vector2 b) => a.X * b.X + a.Y * b.Y;

    public static float Length(Vector2 v) => MathF.Sqrt(Dot(v, v));
}
