namespace Gravewall.Platform;

/// <summary>Something drawn over every camera's picture, such as a screen-space canvas.</summary>
public interface IOverlayDrawable
{
    int SortOrder { get; }
    void DrawOverlay(DrawList list);
}

/// <summary>Something drawn inside one camera's pass after its renderers, such as a world-space canvas.</summary>
public interface ICameraDrawable
{
    Camera? DrawCamera { get; }
    int SortOrder { get; }
    void DrawInCamera(in CameraView view, DrawList list);
}

/// <summary>Something that paints one camera's background, after its clear and before its renderers.</summary>
public interface ICameraBackground
{
    Camera? DrawCamera { get; }
    void DrawBackground(in CameraView view, DrawList list);
}

/// <summary>What is live and drawable in one engine, and the frame's drawing in camera order.</summary>
public sealed class RenderWorld
{
    private readonly Engine engine;
    // In the order they joined. One that leaves leaves a hole, so switching a renderer off costs no search
    // and the others keep their places; the holes are squeezed out once they are half the list.
    private readonly List<Renderer?> renderers = new();
    private int holes;
    private readonly List<Camera> cameras = new();
    private readonly List<IOverlayDrawable> overlays = new();
    private readonly List<ICameraDrawable> inCamera = new();
    private readonly List<ICameraBackground> backgrounds = new();
    private Renderer[] visible = new Renderer[256];
    private ulong[] paintKeys = new ulong[256];
    private int[] paintOrder = new int[256];
    private readonly List<ICameraDrawable> cameraDrawables = new();

    internal RenderWorld(Engine engine) => this.engine = engine;

    public DrawList DrawList { get; } = new();

    public IReadOnlyList<Camera> Cameras => cameras;

    public Color BackgroundColor { get; set; } = Color.Black;

    internal void Add(Renderer r)
    {
        if (r.RenderSlot >= 0)
            return;
        r.RenderSlot = renderers.Count;
        renderers.Add(r);
    }

    internal void Remove(Renderer r)
    {
        if (r.RenderSlot < 0)
            return;
        renderers[r.RenderSlot] = null;
        r.RenderSlot = -1;
        if (++holes * 2 > renderers.Count)
            SqueezeOutHoles();
    }

    private void SqueezeOutHoles()
    {
        int kept = 0;
        for (int i = 0; i < renderers.Count; i++)
            if (renderers[i] is { } r)
            {
                r.RenderSlot = kept;
                renderers[kept++] = r;
            }
        renderers.RemoveRange(kept, renderers.Count - kept);
        holes = 0;
    }

    internal void Add(Camera c) => cameras.Add(c);
    internal void Remove(Camera c) => cameras.Remove(c);
    public void Add(IOverlayDrawable d) => overlays.Add(d);
    public void Remove(IOverlayDrawable d) => overlays.Remove(d);
    public void Add(ICameraDrawable d) => inCamera.Add(d);
    public void Remove(ICameraDrawable d) => inCamera.Remove(d);
    public void Add(ICameraBackground b) => backgrounds.Add(b);
    public void Remove(ICameraBackground b) => backgrounds.Remove(b);

    /// <summary>Builds this frame's draw list: cameras by depth, each with its background and its renderers far to near, then overlays.</summary>
    public DrawList BuildFrame()
    {
        var list = DrawList;
        list.Reset();
        list.Clear(BackgroundColor);
        int width = engine.Screen.Width, height = engine.Screen.Height;

        cameras.Sort(static (a, b) => a.Depth != b.Depth ? a.Depth.CompareTo(b.Depth) : a.Order.CompareTo(b.Order));
        foreach (var camera in cameras)
        {
            var view = new CameraView(camera, width, height);
            if (camera.ClearColor is { } clear)
                list.Clear(clear);
            foreach (var background in backgrounds)
                if (background.DrawCamera == camera)
                    background.DrawBackground(view, list);
            DrawRenderers(view, list);
            DrawCameraDrawables(view, list);
        }

        SortStable(overlays, static d => d.SortOrder);
        foreach (var overlay in overlays)
            overlay.DrawOverlay(list);
        return list;
    }

    private void DrawRenderers(in CameraView view, DrawList list)
    {
        if (visible.Length < renderers.Count)
        {
            int size = Math.Max(renderers.Count, visible.Length * 2);
            visible = new Renderer[size];
            paintKeys = new ulong[size];
            paintOrder = new int[size];
        }
        int count = 0, mask = view.Camera.CullingMask;
        foreach (var r in renderers)
            if (r is not null && (mask & (1 << r.GameObject.Layer)) != 0)
            {
                visible[count] = r;
                paintKeys[count] = PaintKey(r.SortingOrder, view.Depth(r.SortPoint));
                paintOrder[count] = count;
                count++;
            }
        Array.Sort(paintKeys, paintOrder, 0, count);
        // Equal keys keep the order the renderers came in.
        for (int i = 0, j; i < count; i = j)
        {
            for (j = i + 1; j < count && paintKeys[j] == paintKeys[i]; j++) { }
            if (j - i > 1)
                Array.Sort(paintOrder, i, j - i);
        }
        for (int i = 0; i < count; i++)
            visible[paintOrder[i]].Draw(view, list);
        Array.Clear(visible, 0, count); // lets go of renderers destroyed before the next frame
    }

    /// <summary>
    /// Where a renderer paints, as one number: lower order first, then far before near. The order, its sign
    /// bit turned, sits above the depth's bits, turned so that a greater depth makes a smaller number; a
    /// depth that is not a number paints last in its order.
    /// </summary>
    private static ulong PaintKey(int order, float depth)
    {
        uint bits = BitConverter.SingleToUInt32Bits(depth + 0f); // -0 is 0
        uint ascending = (bits & 0x8000_0000u) != 0 ? ~bits : bits | 0x8000_0000u;
        uint descending = float.IsNaN(depth) ? uint.MaxValue : ~ascending;
        return (ulong)((uint)order ^ 0x8000_0000u) << 32 | descending;
    }

    private void DrawCameraDrawables(in CameraView view, DrawList list)
    {
        cameraDrawables.Clear();
        foreach (var d in inCamera)
            if (d.DrawCamera == view.Camera)
                cameraDrawables.Add(d);
        SortStable(cameraDrawables, static d => d.SortOrder);
        foreach (var d in cameraDrawables)
            d.DrawInCamera(view, list);
    }

    /// <summary>Insertion sort: stable, so equal orders draw in the order they joined; the lists are short.</summary>
    private static void SortStable<T>(List<T> items, Func<T, int> key)
    {
        for (int i = 1; i < items.Count; i++)
        {
            var item = items[i];
            int k = key(item), j = i - 1;
            while (j >= 0 && key(items[j]) > k)
            {
                items[j + 1] = items[j];
                j--;
            }
            items[j + 1] = item;
        }
    }
}
