using Gravewall.Platform;

namespace Gravewall;

/// <summary>A ball: a small shiny disc lying on the board with a short pale trail, on the layer that ignores other balls.</summary>
public static class BallTemplate
{
    public const string SpriteName = "Sprite";
    public const float Radius = 0.065f;
    public const int Order = 30;

    /// <summary>The painted disc fills 58 of the picture's 64 pixels; the sprite is sized so the disc matches the collider.</summary>
    public const float SpriteWidth = 2f * Radius * 64f / 58f;

    private static readonly Color TrailTint = Color.FromBytes(200, 225, 255, 150);

    public static readonly Template Template = new("Ball", Build);

    private static GameObject Build()
    {
        var go = new GameObject("Ball") { Layer = GameLayers.Ball };
        var ball = go.AddComponent<Ball>();
        ball.rb = go.AddComponent<Rigidbody>();
        ball.collider = go.AddComponent<SphereCollider>();
        ball.collider.Radius = Radius;

        ball.tr = go.AddComponent<TrailRenderer>();
        ball.tr.Time = 0.14f;
        ball.tr.StartWidth = Radius * 1.4f;
        ball.tr.EndWidth = 0f;
        ball.tr.MinVertexDistance = 0.02f;
        ball.tr.Color = TrailTint;
        ball.tr.SortingOrder = Order - 1;

        var picture = new GameObject(SpriteName) { Layer = GameLayers.Ball };
        picture.Transform.SetParent(go.Transform, worldPositionStays: false);
        picture.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        ball.sr = picture.AddComponent<SpriteRenderer>();
        ball.sr.Sprite = Sprite.Sized("ball", PropArt.Ball, SpriteWidth);
        ball.sr.SortingOrder = Order;
        return go;
    }
}
