namespace Gravewall.Platform;

/// <summary>
/// How one canvas meets the screen: a screen-space overlay canvas is laid out in screen pixels already;
/// every other canvas is seen through a camera.
/// </summary>
internal readonly struct CanvasProjection
{
    private readonly CameraView view;
    private readonly bool throughCamera;

    public CanvasProjection(in CameraView view)
    {
        this.view = view;
        throughCamera = true;
    }

    /// <summary>World units are screen pixels.</summary>
    public static CanvasProjection Screen => default;

    /// <summary>The projection of a root canvas as it is now: through its camera, or straight onto the screen.</summary>
    public static CanvasProjection Of(Canvas? root)
    {
        if (root?.ViewCamera is not { } camera)
            return Screen;
        var screen = Engine.Current.Screen;
        return new CanvasProjection(new CameraView(camera, screen.Width, screen.Height));
    }

    public Vector2 ToScreen(Vector3 world) => throughCamera ? view.ToScreen(world) : new Vector2(world.X, world.Y);

    /// <summary>The corners of <paramref name="local"/> (in the element's space) on the screen: bottom-left, bottom-right, top-right, top-left.</summary>
    public void Corners(RectTransform element, Rect local, Span<Vector2> screen)
    {
        screen[0] = ToScreen(element.TransformPoint(new Vector3(local.XMin, local.YMin, 0f)));
        screen[1] = ToScreen(element.TransformPoint(new Vector3(local.XMax, local.YMin, 0f)));
        screen[2] = ToScreen(element.TransformPoint(new Vector3(local.XMax, local.YMax, 0f)));
        screen[3] = ToScreen(element.TransformPoint(new Vector3(local.XMin, local.YMax, 0f)));
    }

    public ScreenRect Bounds(RectTransform element, Rect local)
    {
        Span<Vector2> c = stackalloc Vector2[4];
        Corners(element, local, c);
        var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        return new ScreenRect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
    }

    /// <summary>Screen pixels per canvas unit along the element's up axis, for sizes such as text heights.</summary>
    public float PixelsPerUnit(RectTransform element)
    {
        // Measured over a span as long as a line of text, which tiny world-space scales need to stay precise.
        const float span = 100f;
        var origin = ToScreen(element.TransformPoint(Vector3.Zero));
        return Vector2.Distance(origin, ToScreen(element.TransformPoint(new Vector3(0f, span, 0f)))) / span;
    }

    /// <summary>Where the line of sight through a screen point meets the element's plane, in the element's space.</summary>
    public bool TryToLocal(RectTransform element, Vector2 screen, out Vector2 local)
    {
        local = default;
        Vector3 origin, direction;
        if (throughCamera)
        {
            var ray = view.Camera.ScreenPointToRay(new Vector3(screen, 0f));
            (origin, direction) = (ray.Origin, ray.Direction);
        }
        else
        {
            (origin, direction) = (new Vector3(screen, 0f), Vector3.UnitZ);
        }

        var normal = element.Forward;
        float along = Vector3.Dot(direction, normal);
        if (MathF.Abs(along) < 1e-6f)
            return false;
        float distance = Vector3.Dot(element.Position - origin, normal) / along;
        // An overlay is flat on the screen, so depth does not matter; a camera sees only what is in front.
        if (throughCamera && distance < 0f)
            return false;
        var hit = element.InverseTransformPoint(origin + direction * distance);
        local = new Vector2(hit.X, hit.Y);
        return true;
    }
}
