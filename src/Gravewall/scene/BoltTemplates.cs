using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// The four thunderbolts: a bright zig-zag streak lying flat along the bolt's heading, its head at the
/// bolt's point, with a glowing trail of the same colour.
/// </summary>
public static class BoltTemplates
{
    public const float Length = 0.6f;
    public const float TrailWidth = 0.09f;
    public const int Order = 30;

    public static readonly Template Blue = Make("Bolt Blue", Color.FromBytes(110, 190, 255));
    public static readonly Template Purple = Make("Bolt Purple", Color.FromBytes(196, 120, 255));
    public static readonly Template Red = Make("Bolt Red", Color.FromBytes(255, 96, 80));
    public static readonly Template Green = Make("Bolt Green", Color.FromBytes(120, 255, 140));

    private static Template Make(string name, Color color) => new(name, () =>
    {
        var go = new GameObject(name);
        go.AddComponent<Bolt>();

        // The bolt looks along its local +Z; turned flat, the picture's length runs that way too.
        var streak = new GameObject("Streak");
        streak.Transform.SetParent(go.Transform, worldPositionStays: false);
        streak.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        var sprite = streak.AddComponent<SpriteRenderer>();
        var texture = PropArt.Bolt;
        sprite.Sprite = new Sprite("bolt", texture, texture.Height / Length, new Vector2(0.5f, 0.92f));
        sprite.Color = Color.Lerp(color, Color.White, 0.35f);
        sprite.SortingOrder = Order;

        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.04f;
        trail.StartWidth = TrailWidth;
        trail.EndWidth = 0f;
        trail.Color = color.WithAlpha(0.8f);
        trail.SortingOrder = Order - 1;
        return go;
    });
}
