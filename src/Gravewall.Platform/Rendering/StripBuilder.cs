namespace Gravewall.Platform;

/// <summary>Turns a polyline into screen-space quads of a given width: the drawing of lines and trails.</summary>
internal static class StripBuilder
{
    /// <summary>One segment from <paramref name="a"/> to <paramref name="b"/> (world), widths in world units, u along the texture.</summary>
    public static void Segment(in CameraView view, DrawList list, Texture? texture,
        Vector3 a, Vector3 b, float widthA, float widthB, Color colorA, Color colorB, float uA, float uB)
    {
        var sa = view.ToScreen(a);
        var sb = view.ToScreen(b);
        var along = sb - sa;
        float length = along.Length();
        if (length < 1e-3f)
            return;
        var normal = new Vector2(-along.Y, along.X) / length;
        var na = normal * (widthA * view.PixelsPerUnit(a) * 0.5f);
        var nb = normal * (widthB * view.PixelsPerUnit(b) * 0.5f);
        // One colour per quad keeps the command simple; segments are short enough for the step not to show.
        var color = Color.Lerp(colorA, colorB, 0.5f);
        list.Quad(new QuadCommand(texture,
            sa - na, sb - nb, sb + nb, sa + na,
            new Vector2(uA, 1f), new Vector2(uB, 1f), new Vector2(uB, 0f), new Vector2(uA, 0f),
            color));
    }
}
