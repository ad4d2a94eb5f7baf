namespace Gravewall.Platform;

/// <summary>A picture cut from a texture, with a pivot and a size in world units.</summary>
public sealed class Sprite
{
    public Sprite(string name, Texture texture, float pixelsPerUnit = 100f, Vector2? pivot = null)
    {
        Name = name;
        Texture = texture;
        PixelsPerUnit = pixelsPerUnit;
        Pivot = pivot ?? new Vector2(0.5f, 0.5f);
    }

    public string Name { get; }
    public Texture Texture { get; }
    public float PixelsPerUnit { get; }

    /// <summary>The point the sprite turns about, in [0, 1] of its size from the bottom left.</summary>
    public Vector2 Pivot { get; }

    public Vector2 WorldSize => new(Texture.Width / PixelsPerUnit, Texture.Height / PixelsPerUnit);

    /// <summary>A sprite exactly <paramref name="worldWidth"/> units wide, whatever the texture's size.</summary>
    public static Sprite Sized(string name, Texture texture, float worldWidth) =>
        new(name, texture, texture.Width / worldWidth);
}
