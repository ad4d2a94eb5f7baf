using Gravewall.Platform;

namespace Gravewall;

/// <summary>One ball: flies, bounces, damages what it touches and comes home.</summary>
public sealed partial class Ball : Behaviour
{
    public const int ImpactEffectKinds = 6;

    /// <summary>The colour of an extra ball until the ball home has collected it.</summary>
    public static readonly Color WaitingColor = Color.FromBytes(120, 255, 130);

    public float speed = 5f;
    public bool isShoot;
    public bool isFlagBall;
    public int hitCnt;
    public Rigidbody? rb;
    public SphereCollider? collider;
    public TrailRenderer? tr;
    public SpriteRenderer? sr;
    public PlayerInfo? pInfo;
    public bool isGrounded;
    public bool isAdding;

    protected override void Awake()
    {
        rb ??= GetComponent<Rigidbody>();
        collider ??= GetComponent<SphereCollider>();
        tr ??= GetComponent<TrailRenderer>();
        sr ??= GetComponentInChildren<SpriteRenderer>(includeInactive: true);
        // A ball only touches things once it is shot; extra balls never do.
        if (rb is not null)
            rb.DetectCollisions = false;
        ColorChange(Color.White);
    }

    protected override void OnEnable() => hitCnt = 0;

    protected override void OnDisable() => hitCnt = 0;

    public void ColorChange(Color color)
    {
        if (sr is not null)
            sr.Color = color;
    }

    public void Shoot(Vector3 normalizedDir)
    {
        isShoot = true;
        isFlagBall = false;
        pInfo = GM.inst.pInfo;
        isGrounded = false;
        rb!.DetectCollisions = true;
        collider!.Enabled = true;
        rb.IsKinematic = false;
        rb.Velocity = normalizedDir * speed;
        hitCnt = 0;
        GameObject.SetActive(true);
    }

    protected override void OnCollisionEnter(Collision collision)
    {
        if (collision.GameObject.Layer == DM.layerWallHome)
        {
            // The launch itself is the first home-wall contact; the next one is the way back down.
            bool comingBack = hitCnt != 0;
            hitCnt++;
            if (comingBack && isShoot)
                BackToHome();
            return;
        }

        if (collision.GameObject.GetComponentInParent<BoarderItem>() is { } item)
        {
            item.TakeDamage(pInfo!.Atk, Transform.Position);
            GetRandomBallImpactEffect();
        }
        // Keep the bounce's direction but never let the speed drift.
        rb!.Velocity = Vectors.NormalizedOrZero(rb.Velocity) * speed;
    }

    public void GetRandomBallImpactEffect()
    {
        var effect = GM.inst.EffectPool(EngineRandom.Range(0, ImpactEffectKinds))?.Deque();
        if (effect is null)
            return;
        // Placed before it wakes, so its burst starts here and not where it last played.
        effect.Transform.Position = Transform.Position;
        effect.GameObject.SetActive(true);
    }
}
