using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// The six ball-hit bursts: a spiky flash that swells and fades with sparks flying out, in one colour
/// each (the modular one in several). They switch themselves off after <see cref="Lifetime"/>, which
/// hands them back to their pool.
/// </summary>
public static class ImpactEffectTemplates
{
    public const float Lifetime = 0.5f;
    public const float FlashSeconds = 0.22f;
    public const float FlashWidth = 0.4f;
    public const string FlashName = "Flash";
    public const int Order = 40;

    private static readonly Color[] Rainbow =
        [Color.FromBytes(255, 90, 90), Color.FromBytes(255, 225, 70), Color.FromBytes(90, 255, 140), Color.FromBytes(90, 170, 255), Color.FromBytes(220, 110, 255)];

    public static readonly Template Blue = Burst("FatBulletExplosionBlue", [Color.FromBytes(90, 180, 255)]);
    public static readonly Template Green = Burst("FatBulletExplosionGreen", [Color.FromBytes(110, 255, 120)]);
    public static readonly Template Modular = Burst("FatBulletExplosionModular", Rainbow);
    public static readonly Template Purple = Burst("FatBulletExplosionPurple", [Color.FromBytes(200, 110, 255)]);
    public static readonly Template Red = Burst("FatBulletExplosionRed", [Color.FromBytes(255, 80, 70)]);
    public static readonly Template Yellow = Burst("FatBulletExplosionYellow", [Color.FromBytes(255, 230, 70)]);

    /// <summary>A burst in the given colours: the flash runs through them, and each gets its own sparks.</summary>
    private static Template Burst(string name, Color[] colors) => new(name, () =>
    {
        var go = new GameObject(name);
        // First behaviour on the object: it is what the pool lends out.
        go.AddComponent<EffectAutoDisable>().autoDisableTime = Lifetime;

        var flashObject = new GameObject(FlashName);
        flashObject.Transform.SetParent(go.Transform, worldPositionStays: false);
        flashObject.Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        var flash = flashObject.AddComponent<SpriteRenderer>();
        flash.Sprite = Sprite.Sized("burst", PropArt.Burst, FlashWidth);
        flash.SortingOrder = Order;
        go.AddComponent<Animator>().Controller = FlashAnimation(name, colors);

        foreach (var color in colors)
            Sparks(go, color, 14 / colors.Length + 2);
        return go;
    });

    private static AnimatorController FlashAnimation(string name, Color[] colors)
    {
        // Brightened towards white at the start so the hit reads as a flash, then the pure colours, fading out.
        var keys = new (float, Color)[colors.Length + 1];
        keys[0] = (0f, Color.Lerp(colors[0], Color.White, 0.6f));
        for (int i = 0; i < colors.Length; i++)
            keys[i + 1] = (FlashSeconds * (i + 1) / colors.Length, colors[i].WithAlpha(1f - (i + 1f) / colors.Length));
        var c = new AnimatorController(name);
        c.AddState("Burst", new AnimationClip("Burst", FlashSeconds)
            .Scale(FlashName, (0f, 0.35f), (FlashSeconds, 1.15f), Ease.Out)
            .Color(FlashName, keys));
        return c;
    }

    private static void Sparks(GameObject effect, Color color, int count)
    {
        var go = new GameObject("Sparks");
        go.Transform.SetParent(effect.Transform, worldPositionStays: false);
        var sparks = go.AddComponent<ParticleSystem>();
        sparks.Burst = count;
        sparks.Duration = 0.05f;
        sparks.Lifetime = new Vector2(0.15f, 0.35f);
        sparks.Speed = new Vector2(0.7f, 1.9f);
        sparks.Size = new Vector2(0.03f, 0.07f);
        sparks.StartColor = Color.Lerp(color, Color.White, 0.35f);
        sparks.EndColor = color.WithAlpha(0f);
        sparks.SortingOrder = Order + 1;
    }
}
