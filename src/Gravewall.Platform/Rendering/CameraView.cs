/*
 * Projects world points to screen pixels for one camera during a frame. The constructor copies the
 * camera's pose and lens and works out the orthographic factors once, so each later orthographic
 * call costs little. ToScreen then picks either those factors or ThroughPerspective, which divides
 * by depth for each point, and PixelsPerUnit makes the same choice for sizes.
 */
using System.Runtime.CompilerServices;

namespace Gravewall.Platform;

/// <summary>A camera's placement frozen for one frame's drawing: world points to screen pixels.</summary>
public readonly struct CameraView
{
    private readonly Vector3 position, right, up, forward;
    private readonly float halfHeight, halfWidth, tanHalfFov;
    private readonly bool orthographic;

    // An orthographic view is affine: screen x and y are each one dot product with the world point away.
    private readonly Vector3 toScreenX, toScreenY;
    private readonly float screenX0, screenY0, orthographicPixelsPerUnit;

    public CameraView(Camera camera, int screenWidth, int screenHeight)
    {
        Camera = camera;
        ScreenWidth = screenWidth;
        ScreenHeight = screenHeight;
        var rotation = camera.Transform.Rotation;
        position = camera.Transform.Position;
        right = Vector3.Transform(Vector3.UnitX, rotation);
        up = Vector3.Transform(Vector3.UnitY, rotation);
        forward = Vector3.Transform(Vector3.UnitZ, rotation);
        orthographic = camera.Orthographic;
        halfHeight = camera.OrthographicSize;
        halfWidth = halfHeight * camera.Aspect;
        tanHalfFov = MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        toScreenX = right * (0.5f * screenWidth / halfWidth);
        toScreenY = up * (0.5f * screenHeight / halfHeight);
        // Folds the camera position and the half-screen shift into one constant. With an 800 pixel
        // wide screen and a half width of 6.667, toScreenX is 60 pixels per unit; a camera at x =
        // 2 gives 400 - 120 = 280, so a point at x = 2 lands on 120 + 280 = 400, the centre.
        screenX0 = 0.5f * screenWidth - Vector3.Dot(position, toScreenX);
        screenY0 = 0.5f * screenHeight - Vector3.Dot(position, toScreenY);
        orthographicPixelsPerUnit = screenHeight / (2f * halfHeight);
    }

    public Camera Camera { get; }
    public int ScreenWidth { get; }
    public int ScreenHeight { get; }
    public Vector3 Forward => forward;
    public Vector3 Up => up;
    public Vector3 Right => right;

    public float Depth(Vector3 world) => Vector3.Dot(world - position, forward);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public Vector2 ToScreen(Vector3 world) => orthographic
        ? new Vector2(Vector3.Dot(world, toScreenX) + screenX0, Vector3.Dot(world, toScreenY) + screenY0)
        : ThroughPerspective(world);

    private Vector2 ThroughPerspective(Vector3 world)
    {
        var d = world - position;
        float x = Vector3.Dot(d, right), y = Vector3.Dot(d, up);
        // The floor on depth keeps the divisor above zero, so a point level with or behind the
        // camera is still projected, as if just in front, and not rejected.
        float hh = MathF.Max(Vector3.Dot(d, forward), 1e-4f) * tanHalfFov, hw = hh * Camera.Aspect;
        return new Vector2((x / hw * 0.5f + 0.5f) * ScreenWidth, (y / hh * 0.5f + 0.5f) * ScreenHeight);
    }

    /// <summary>Pixels per world unit at a point (constant for an orthographic camera).</summary>
    public float PixelsPerUnit(Vector3 world)
    {
        if (orthographic)
            return orthographicPixelsPerUnit;
        float hh = MathF.Max(Depth(world), 1e-4f) * tanHalfFov;
        return ScreenHeight / (2f * hh);
    }
}
