namespace Gravewall.Platform;

/// <summary>
/// The root of a UI tree: draws its graphics in hierarchy order and is the unit the event system tests
/// pointers against. A canvas inside another canvas adds nothing of its own: its elements draw and take
/// the pointer as part of the outer canvas, in hierarchy order, whatever its sorting order says.
/// </summary>
public sealed class Canvas : Behaviour, IOverlayDrawable, ICameraDrawable
{
    private static readonly EngineLocal<List<Canvas>> canvases = new(() => new List<Canvas>());
    private readonly CanvasLayout layout = new();
    private CanvasPainter? painter;
    private CanvasPlacement? placement;
    private RenderMode renderMode = RenderMode.ScreenSpaceOverlay;
    private Camera? worldCamera;
    private float planeDistance = 100f;
    private bool live;
    // What the hierarchy says about this canvas, as of the hierarchy version it was looked up at.
    private bool isRoot;
    private CanvasScaler? scaler;
    private long lookedUpAt = -1;

    public RenderMode RenderMode
    {
        get => renderMode;
        set
        {
            renderMode = value;
            Refit();
        }
    }

    /// <summary>The camera of a screen-space-camera or world-space canvas.</summary>
    public Camera? WorldCamera
    {
        get => worldCamera;
        set
        {
            worldCamera = value;
            Refit();
        }
    }

    /// <summary>Draw order among canvases drawn in the same pass: higher on top, and first to take the pointer.</summary>
    public int SortingOrder { get; set; }

    /// <summary>How far in front of its camera a screen-space-camera canvas stands, in world units.</summary>
    public float PlaneDistance
    {
        get => planeDistance;
        set
        {
            planeDistance = value;
            Refit();
        }
    }

    public RectTransform RectTransform =>
        Transform as RectTransform ?? throw new InvalidOperationException($"Canvas '{Name}' needs an object made with a rect transform.");

    /// <summary>Screen pixels per canvas unit of a screen-space canvas: its scaler's factor, or 1.</summary>
    public float ScaleFactor
    {
        get
        {
            LookUp();
            return RenderMode != RenderMode.WorldSpace && scaler is { Enabled: true } ? scaler.ScaleFactor : 1f;
        }
    }

    /// <summary>False for a canvas inside another canvas, which draws as part of the outer one.</summary>
    public bool IsRootCanvas
    {
        get
        {
            LookUp();
            return isRoot;
        }
    }

    /// <summary>Drawn straight onto the screen after every camera: an overlay, or a screen-space-camera canvas without a camera.</summary>
    public bool IsOverlay => RenderMode == RenderMode.ScreenSpaceOverlay || RenderMode == RenderMode.ScreenSpaceCamera && ViewCamera is null;

    /// <summary>The camera this canvas is seen through; a world-space canvas without one is not seen at all.</summary>
    public Camera? ViewCamera => RenderMode switch
    {
        RenderMode.ScreenSpaceOverlay => null,
        RenderMode.ScreenSpaceCamera => Usable(WorldCamera),
        _ => Usable(WorldCamera) ?? Camera.Main,
    };

    /// <summary>Enabled canvases of the running engine, in the order they were enabled.</summary>
    internal static IReadOnlyList<Canvas> Live => canvases.Value;

    /// <summary>The outermost enabled canvas at or above <paramref name="t"/>.</summary>
    internal static Canvas? RootOf(Transform t)
    {
        Canvas? root = null;
        for (Transform? at = t; at is not null; at = at.Parent)
            if ((at.GameObject.UiRoles & UiRoles.Canvas) != 0 && CanvasOn(at.GameObject) is { Enabled: true } canvas)
                root = canvas;
        return root;
    }

    // As GetComponent<Canvas>, without the generic type test that a shared generic method makes at run time.
    private static Canvas? CanvasOn(GameObject go)
    {
        var components = go.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Canvas { IsAlive: true } canvas)
                return canvas;
        return null;
    }

    int IOverlayDrawable.SortOrder => SortingOrder;
    int ICameraDrawable.SortOrder => SortingOrder;
    Camera? ICameraDrawable.DrawCamera => ViewCamera;

    protected internal override void OnEnable()
    {
        var rendering = Engine.Current.Rendering;
        rendering.Add((IOverlayDrawable)this);
        rendering.Add((ICameraDrawable)this);
        canvases.Value.Add(this);
        live = true;
        Prepare();
    }

    protected internal override void OnDisable()
    {
        var rendering = Engine.Current.Rendering;
        rendering.Remove((IOverlayDrawable)this);
        rendering.Remove((ICameraDrawable)this);
        canvases.Value.Remove(this);
        live = false;
    }

    /// <summary>Keeps layouts current every frame, also when nothing draws (headless runs).</summary>
    protected internal override void LateUpdate() => Prepare();

    void IOverlayDrawable.DrawOverlay(DrawList list)
    {
        if (IsOverlay)
            Paint(list, CanvasProjection.Screen);
    }

    void ICameraDrawable.DrawInCamera(in CameraView view, DrawList list) => Paint(list, new CanvasProjection(view));

    private void Paint(DrawList list, in CanvasProjection projection)
    {
        if (!IsRootCanvas)
            return;
        Prepare();
        painter ??= new CanvasPainter();
        painter.Paint(this, list, projection);
    }

    /// <summary>
    /// Brings the tree up to date before it is drawn or tested: the root fitted to the screen (for
    /// screen-space canvases), layouts applied, scroll views held inside their bounds.
    /// </summary>
    internal void Prepare()
    {
        if (!IsRootCanvas)
            return;
        FitToScreen();
        layout.Run(RectTransform, GameObject.Scene.HierarchyVersion);
    }

    private void FitToScreen()
    {
        if (RenderMode == RenderMode.WorldSpace)
            return;
        var screen = Engine.Screen;
        var rect = RectTransform;
        float scale = ScaleFactor;
        var size = new Vector2(screen.Width, screen.Height) / scale;
        var centre = new Vector2(0.5f, 0.5f);
        rect.AnchorMin = centre;
        rect.AnchorMax = centre;
        rect.Pivot = centre;
        rect.SizeDelta = size;

        if (IsOverlay)
        {
            Place(new Vector3(screen.Width * 0.5f, screen.Height * 0.5f, 0f), Quaternion.Identity, scale);
            return;
        }
        var camera = ViewCamera!;
        float distance = PlaneDistance;
        float viewHeight = camera.Orthographic
            ? 2f * camera.OrthographicSize
            : 2f * distance * MathF.Tan(camera.FieldOfView * 0.5f * MathF.PI / 180f);
        var eye = camera.Transform;
        Place(eye.Position + eye.Forward * distance, eye.Rotation, viewHeight / size.Y);
    }

    private void Place(Vector3 position, Quaternion rotation, float worldScale)
    {
        var t = Transform;
        long version = GameObject.Scene.HierarchyVersion;
        placement ??= new CanvasPlacement();
        if (placement.Holds(t, position, rotation, worldScale, version))
            return;
        t.Position = position;
        t.Rotation = rotation;
        var parentScale = t.Parent?.LossyScale ?? Vector3.One;
        t.LocalScale = new Vector3(worldScale) / parentScale;
        placement.Remember(t, position, rotation, worldScale, version);
    }

    /// <summary>Fits the canvas at once after a change, so rectangles read before the next frame are right.</summary>
    private void Refit()
    {
        if (live)
            Prepare();
    }

    /// <summary>Asked several times a frame, the canvas above and the scaler beside change only with the hierarchy.</summary>
    private void LookUp()
    {
        long version = GameObject.Scene.HierarchyVersion;
        if (lookedUpAt == version)
            return;
        isRoot = RootOf(Transform) == this;
        scaler = GetComponent<CanvasScaler>();
        lookedUpAt = version;
    }

    private static Camera? Usable(Camera? camera) => camera is { IsAlive: true } ? camera : null;
}
