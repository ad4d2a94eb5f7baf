/*
 * Draws a sprite as one textured quad: its corners are placed in world space around the pivot,
 * projected to the screen, and handed to the draw list with matching texture corners. Colour
 * changes, alpha included, pass through one setter that notifies the pose watchers.
 */
namespace Gravewall.Platform;

/// <summary>Draws a sprite in its object's local X-Y plane, or facing the camera when it is a billboard.</summary>
public sealed class SpriteRenderer : Renderer, IColorTarget, IAlphaTarget, IPoseTarget
{
    private Color color = Color.White;
    private PoseWatchers watchers;

    public Sprite? Sprite { get; set; }
    public Color Color
    {
        get => color;
        set
        {
            color = value;
            watchers.Tell();
        }
    }
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }

    /// <summary>Always face the camera, whatever the object's rotation.</summary>
    public bool Billboard { get; set; }

    public float Alpha
    {
        get => Color.A;
        // Goes through the Color setter, so a fade also tells the watchers.
        set => Color = Color with { A = value };
    }

    /// <summary>
    /// By reference, so callers work on this field and not on a copy of the struct.
    /// </summary>
    ref PoseWatchers IPoseTarget.Watchers => ref watchers;

    internal override void Draw(in CameraView view, DrawList list)
    {
        if (Sprite is not { } sprite)
            return;
        var size = sprite.WorldSize;
        // The pivot lands on the local origin: a width of 2 with pivot 0.25 spans -0.5 to 1.5.
        float left = -sprite.Pivot.X * size.X, right = left + size.X;
        float bottom = -sprite.Pivot.Y * size.Y, top = bottom + size.Y;

        Vector3 p0, p1, p2, p3;
        if (Billboard)
        {
            var centre = Transform.Position;
            var scale = Transform.LossyScale;
            // The object's rotation is skipped here, so scale must be applied by hand.
            var r = view.Right * scale.X;
            var u = view.Up * scale.Y;
            p0 = centre + r * left + u * bottom;
            p1 = centre + r * right + u * bottom;
            p2 = centre + r * right + u * top;
            p3 = centre + r * left + u * top;
        }
        else
        {
            p0 = Transform.TransformPoint(new Vector3(left, bottom, 0f));
            p1 = Transform.TransformPoint(new Vector3(right, bottom, 0f));
            p2 = Transform.TransformPoint(new Vector3(right, top, 0f));
            p3 = Transform.TransformPoint(new Vector3(left, top, 0f));
        }

        float u0 = FlipX ? 1f : 0f, u1 = 1f - u0;
        // Texture rows run from the top down, so the unflipped bottom edge takes v = 1.
        float vBottom = FlipY ? 0f : 1f, vTop = 1f - vBottom;
        // Reads SharedMaterial because Material would clone it on first use.
        list.Quad(new QuadCommand(sprite.Texture,
            view.ToScreen(p0), view.ToScreen(p1), view.ToScreen(p2), view.ToScreen(p3),
            new Vector2(u0, vBottom), new Vector2(u1, vBottom), new Vector2(u1, vTop), new Vector2(u0, vTop),
            Color * SharedMaterial.Color));
    }
}
