using Gravewall.Platform;

namespace Gravewall;

/// <summary>The board's ground: a dark graveyard lawn with a faint cell grid, lying flat under the board.</summary>
public static class BoardBackdropBuilder
{
    private const int PixelsPerCell = 48;

    public static readonly Color Lawn = Color.FromBytes(38, 52, 40);
    public static readonly Color LawnDark = Color.FromBytes(31, 43, 34);
    public static readonly Color GridLine = Color.FromBytes(58, 74, 58);

    public static GameObject Build()
    {
        var go = new GameObject("BoardBackground");
        go.Transform.Position = new Vector3(0f, -0.01f, SceneLayout.BoardBottom + SceneLayout.BoardHeight / 2f);
        go.Transform.Rotation = Rotations.Euler(90f, 0f, 0f); // its picture's up runs up the board
        var sprite = go.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.Sized("board", Paint(), SceneLayout.BoardWidth);
        sprite.SortingOrder = -100;
        return go;
    }

    private static Texture Paint()
    {
        const int cols = 6, rows = 8;
        var texture = new Texture("board", cols * PixelsPerCell, rows * PixelsPerCell);
        return texture.PaintWhenRead((u, v) =>
        {
            float cx = u * cols, cy = v * rows;
            int col = (int)cx, row = (int)cy;
            var ground = (col + row) % 2 == 0 ? Lawn : LawnDark;
            // Cell borders, a pixel and a half wide, soft at the edges.
            float edge = MathF.Min(MathF.Min(cx - col, 1f - (cx - col)), MathF.Min(cy - row, 1f - (cy - row))) * PixelsPerCell;
            var color = Color.Lerp(GridLine, ground, Math.Clamp(edge - 0.5f, 0f, 1f));
            // Darker towards the rim so the middle of the field draws the eye.
            float rim = Vector2.Distance(new Vector2(u, v), new Vector2(0.5f, 0.5f));
            float shade = 1f - MathF.Max(0f, rim - 0.35f) * 0.6f;
            return new Color(color.R * shade, color.G * shade, color.B * shade);
        });
    }
}
