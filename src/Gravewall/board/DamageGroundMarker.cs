using Gravewall.Platform;

namespace Gravewall;

/// <summary>A hit splat on the ground: each time it is switched on it lands with a small pop, fades and hides itself.</summary>
public sealed class DamageGroundMarker : Behaviour
{
    public const float LifeSeconds = 0.6f;
    public const float PopSeconds = 0.08f;
    public const float PopScale = 1.3f;

    public SpriteRenderer? sprite;
    private float age;
    private float baseAlpha = 1f;
    private Vector3 baseScale = Vector3.One;

    protected override void Awake()
    {
        sprite ??= GetComponent<SpriteRenderer>();
        baseAlpha = sprite?.Alpha ?? 1f;
        baseScale = Transform.LocalScale;
    }

    protected override void OnEnable()
    {
        age = 0f;
        // A fresh turn each time, so repeated splats on one item do not look stamped.
        Transform.LocalRotation = Rotations.Euler(90f, EngineRandom.Range(0f, 360f), 0f);
        Show();
    }

    protected override void Update()
    {
        age += Time.DeltaTime;
        if (age >= LifeSeconds)
        {
            GameObject.SetActive(false);
            return;
        }
        Show();
    }

    private void Show()
    {
        float pop = age < PopSeconds ? PopScale - (PopScale - 1f) * (age / PopSeconds) : 1f;
        Transform.LocalScale = baseScale * pop;
        if (sprite is not null)
            sprite.Alpha = baseAlpha * (1f - age / LifeSeconds);
    }
}
