namespace Gravewall.Platform;

/// <summary>
/// A camera looking along its object's +Z axis. It converts between world points, viewport points
/// ((0, 0) bottom left to (1, 1) top right, z = distance along the view) and screen pixels.
/// </summary>
public sealed class Camera : Behaviour
{
    private float? aspectOverride;

    public const string MainCameraTag = "MainCamera";

    public bool Orthographic { get; set; } = true;

    /// <summary>Half the height of the view in world units, for an orthographic camera.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Vertical field of view in degrees, for a perspective camera.</summary>
    public float FieldOfView { get; set; } = 60f;

    public float NearClipPlane { get; set; } = 0.3f;
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Cameras draw in increasing depth: later ones on top.</summary>
    public float Depth { get; set; }

    /// <summary>Layers this camera draws, one bit per layer.</summary>
    public int CullingMask { get; set; } = -1;

    /// <summary>Paints the screen this colour before this camera draws; none keeps what earlier cameras drew.</summary>
    public Color? ClearColor { get; set; }

    private static int nextOrder;

    /// <summary>Keeps cameras of equal depth in the order they were made.</summary>
    internal int Order { get; } = Interlocked.Increment(ref nextOrder);

    protected internal override void OnEnable() => Engine.Current.Rendering.Add(this);

    protected internal override void OnDisable() => Engine.Current.Rendering.Remove(this);

    public int PixelWidth => Engine.Current.Screen.Width;
    public int PixelHeight => Engine.Current.Screen.Height;

    /// <summary>Width over height; follows the screen unless set.</summary>
    public float Aspect
    {
        get => aspectOverride ?? (float)PixelWidth / PixelHeight;
        set => aspectOverride = value;
    }

    public void ResetAspect() => aspectOverride = null;

    /// <summary>The first enabled camera tagged as the main one, or none.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in Engine.Current.Rendering.Cameras)
                if (camera.GameObject.Tag == MainCameraTag)
                    return camera;
            return null;
        }
    }

    private float HalfHeightAt(float depth) =>
        Orthographic ? OrthographicSize : depth * MathF.Tan(FieldOfView * 0.5f * MathF.PI / 180f);

    public Vector3 ViewportToWorldPoint(Vector3 viewport)
    {
        float halfHeight = HalfHeightAt(viewport.Z);
        var local = new Vector3((viewport.X * 2f - 1f) * halfHeight * Aspect, (viewport.Y * 2f - 1f) * halfHeight, viewport.Z);
        return Transform.Position + Vector3.Transform(local, Transform.Rotation);
    }

    public Vector3 WorldToViewportPoint(Vector3 world)
    {
        var local = Vector3.Transform(world - Transform.Position, Quaternion.Inverse(Transform.Rotation));
        float halfHeight = HalfHeightAt(local.Z);
        if (halfHeight == 0f)
            return new Vector3(0.5f, 0.5f, local.Z);
        return new Vector3(local.X / (halfHeight * Aspect) * 0.5f + 0.5f, local.Y / halfHeight * 0.5f + 0.5f, local.Z);
    }

    public Vector3 ScreenToViewportPoint(Vector3 screen) => new(screen.X / PixelWidth, screen.Y / PixelHeight, screen.Z);

    public Vector3 ViewportToScreenPoint(Vector3 viewport) => new(viewport.X * PixelWidth, viewport.Y * PixelHeight, viewport.Z);

    public Vector3 WorldToScreenPoint(Vector3 world) => ViewportToScreenPoint(WorldToViewportPoint(world));

    public Vector3 ScreenToWorldPoint(Vector3 screen) => ViewportToWorldPoint(ScreenToViewportPoint(screen));

    /// <summary>The ray from the near plane through a screen point (its z is ignored).</summary>
    public Ray ScreenPointToRay(Vector3 screen)
    {
        var viewport = ScreenToViewportPoint(screen);
        if (Orthographic)
        {
            var origin = ViewportToWorldPoint(viewport with { Z = NearClipPlane });
            return new Ray(origin, Transform.Forward);
        }
        var near = ViewportToWorldPoint(viewport with { Z = NearClipPlane });
        return new Ray(near, Vector3.Normalize(near - Transform.Position));
    }
}
