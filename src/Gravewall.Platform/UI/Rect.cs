namespace Gravewall.Platform;

/// <summary>An axis-aligned rectangle in canvas units, y up; <see cref="X"/>, <see cref="Y"/> is its bottom-left corner.</summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    public Rect(Vector2 min, Vector2 size) : this(min.X, min.Y, size.X, size.Y) { }

    public float XMin => X;
    public float YMin => Y;
    public float XMax => X + Width;
    public float YMax => Y + Height;
    public Vector2 Min => new(X, Y);
    public Vector2 Max => new(X + Width, Y + Height);
    public Vector2 Size => new(Width, Height);
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    public bool Contains(Vector2 p) => p.X >= X && p.X <= XMax && p.Y >= Y && p.Y <= YMax;

    /// <summary>The point at <paramref name="normalized"/> of the way from the bottom-left to the top-right corner.</summary>
    public Vector2 PointAt(Vector2 normalized) => Min + Size * normalized;
}
