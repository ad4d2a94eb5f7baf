using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// The bursts of a heart gained (a red heart swells with little hearts flying out) and lost (a grey
/// heart shrinks away in dark sparks). They remove themselves when done.
/// </summary>
public static class HeartBurstTemplates
{
    public const float Lifetime = 0.9f;
    public const float HeartSeconds = 0.6f;
    public const string HeartName = "Heart";
    public const int Order = 60;

    /// <summary>Width of the swelling heart before the window fits it to the board's view.</summary>
    public const float HeartWidth = 2f;

    public static readonly Template Add = Burst("HeartExplosionAdd", IconArt.HeartRed, grow: true);
    public static readonly Template Dec = Burst("HeartExplosionDec", Color.FromBytes(120, 110, 120), grow: false);

    private static Template Burst(string name, Color color, bool grow) => new(name, () =>
    {
        var go = new GameObject(name);
        var end = go.AddComponent<EffectAutoDisable>();
        end.autoDestroyTime = Lifetime;
        end.autoDisableTime = 0f;

        var heartObject = new GameObject(HeartName);
        heartObject.Transform.SetParent(go.Transform, worldPositionStays: false);
        // Flat on the board, facing the camera above it.
        heartObject.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        var heart = heartObject.AddComponent<SpriteRenderer>();
        heart.Sprite = Sprite.Sized("heart", IconArt.Heart, HeartWidth);
        heart.Color = color;
        heart.SortingOrder = Order;

        var c = new AnimatorController(name);
        c.AddState("Burst", new AnimationClip("Burst", HeartSeconds)
            .Scale(HeartName, grow ? [(0f, 0.4f), (HeartSeconds * 0.4f, 1.3f), (HeartSeconds, 1.1f)] : [(0f, 1f), (HeartSeconds, 0.2f)], Ease.Out)
            .Color(HeartName, (0f, color), (HeartSeconds, color.WithAlpha(0f))));
        go.AddComponent<Animator>().Controller = c;

        var sparks = new GameObject("Sparks");
        sparks.Transform.SetParent(go.Transform, worldPositionStays: false);
        var particles = sparks.AddComponent<ParticleSystem>();
        particles.Burst = grow ? 10 : 14;
        particles.Duration = 0.05f;
        particles.Lifetime = new Vector2(0.35f, 0.7f);
        particles.Speed = grow ? new Vector2(0.5f, 1.2f) : new Vector2(0.3f, 0.9f);
        particles.Size = grow ? new Vector2(0.08f, 0.14f) : new Vector2(0.03f, 0.06f);
        particles.Texture = grow ? IconArt.Heart : Textures.Circle(32, 0.5f);
        particles.StartColor = grow ? Color.White : Color.FromBytes(90, 40, 50);
        particles.EndColor = (grow ? Color.White : Color.FromBytes(60, 30, 40)).WithAlpha(0f);
        particles.SortingOrder = Order + 1;
        return go;
    });
}
