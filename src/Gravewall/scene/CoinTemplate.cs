using Gravewall.Platform;

namespace Gravewall;

/// <summary>A dropped coin: a gold disc lying flat that spins and bobs as it glides, with a faint gold trail.</summary>
public static class CoinTemplate
{
    public const string SpritePath = "Sprite";
    public const float Size = 0.2f;
    public const int Order = 20;
    public const float SpinSeconds = 0.6f;

    private static readonly Color TrailGold = Color.FromBytes(255, 210, 80, 150);

    public static readonly Template Template = new("Coin", Build);

    private static readonly Lazy<AnimatorController> spin = new(() =>
    {
        // Squeezing the disc's width and back reads as a turn; the small slide up and down the view is the bob.
        var c = new AnimatorController("Coin");
        c.AddState("Spin", new AnimationClip("Spin", SpinSeconds, loop: true)
            .Scale(SpritePath, [(0f, Vector3.One), (SpinSeconds * 0.25f, new Vector3(0.12f, 1f, 1f)), (SpinSeconds * 0.5f, Vector3.One),
                (SpinSeconds * 0.75f, new Vector3(0.12f, 1f, 1f)), (SpinSeconds, Vector3.One)], Ease.InOut)
            .Position(SpritePath, [(0f, Vector3.Zero), (SpinSeconds * 0.5f, new Vector3(0f, 0f, 0.025f)), (SpinSeconds, Vector3.Zero)], Ease.InOut));
        return c;
    });

    private static GameObject Build()
    {
        var go = new GameObject("Coin");
        go.AddComponent<CoinMovement>();

        var picture = new GameObject(SpritePath);
        picture.Transform.SetParent(go.Transform, worldPositionStays: false);
        picture.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        var sprite = picture.AddComponent<SpriteRenderer>();
        sprite.Sprite = Sprite.Sized("coin", PropArt.Coin, Size);
        sprite.SortingOrder = Order;

        var trail = go.AddComponent<TrailRenderer>();
        trail.Time = 0.12f;
        trail.StartWidth = Size * 0.45f;
        trail.EndWidth = 0f;
        trail.Color = TrailGold;
        trail.SortingOrder = Order - 1;

        go.AddComponent<Animator>().Controller = spin.Value;
        return go;
    }
}
