using Gravewall.Platform;

namespace Gravewall;

public sealed partial class BoarderItem
{
    public const float HitFlashSeconds = 0.1f;
    public const float HurtAnimationInterval = 0.5f;
    public const float DeadBodySeconds = 2.3f;
    public const float CoinSpeed = 3f;
    public const float CoinMessageSeconds = 1f;

    /// <summary>The hurt moves a hit may start, by the number drawn for it.</summary>
    private static readonly int[] HurtAnimations =
        [DM.id_Attack_A, DM.id_Attack_B, DM.id_Attack_Bite, DM.id_Damaged_A, DM.id_Damaged_B, DM.id_Scream];

    /// <summary>One hit: hit points down (never below 0), death at 0, the number and the flash.</summary>
    public void TakeDamage(float rawDmg, Vector3 ballPoint)
    {
        // Two balls may touch it in one physics step; the one that killed it is the last that counts.
        if (!IsLive)
            return;
        hp -= rawDmg;
        if (hp <= 0f)
        {
            hp = 0f;
            Dead(ballPoint);
        }
        DrawHp();
        if (IsLive)
            DamageAction();

        // A flash already running is not stretched by further hits.
        if (damageHitInterval > 0f)
            return;
        damageHitInterval = HitFlashSeconds;
        Tint(hitColor);
    }

    protected override void Update()
    {
        if (damageHitInterval <= 0f)
            return;
        damageHitInterval -= Time.DeltaTime;
        if (damageHitInterval <= 0f)
            Tint(Color.White);
    }

    private void Tint(Color color)
    {
        foreach (var renderer in rr)
            renderer.Material.SetColor(DM._Color, color);
    }

    /// <summary>The label shows the whole part of the hit points, and pops; a dead item shows nothing.</summary>
    public void DrawHp()
    {
        if (!IsLive)
        {
            if (TextHp is not null)
                TextHp.Content = DM.strEmptyMark;
            return;
        }
        if (TextHp is not null)
            TextHp.SetNumber((int)hp);
        Animator_TextHp?.Play(DM.id_TextDamagePopup, 0, 0f);
    }

    /// <summary>A splat on the ground, and now and then a hurt move of the zombie.</summary>
    public void DamageAction()
    {
        if (Effect_DamageGroundMarkers.Length > 0)
            Effect_DamageGroundMarkers[EngineRandom.Range(0, Effect_DamageGroundMarkers.Length)].SetActive(true);
        if (!IsLive)
            return;
        float now = Time.TimeSinceStart;
        if (now <= lastDamageTime + HurtAnimationInterval)
            return;
        lastDamageTime = now;
        if (zc is not null)
            zc.PlayAnimation(false, HurtAnimations[EngineRandom.Range(0, HurtAnimations.Length)]);
    }

    /// <summary>The item dies: it frees its cell at once, may drop a reward and goes a little later.</summary>
    public void Dead(Vector3 ballPoint)
    {
        IsLive = false;
        SM.inst.PlaySfx_ZombieDie();
        zc?.PlayAnimation(true, DM.id_Death_C);
        if (rb is not null)
            rb.DetectCollisions = false;
        board?.Vacate(this);

        switch (Item.AutoSelectDropItem())
        {
            case E_ItemType.Coin:
                CreateCoin();
                break;
            case E_ItemType.Ball:
                BallHome.inst.AddBallWithAction(1, Transform.Position);
                break;
        }
        Destroy(GameObject, DeadBodySeconds);
    }

    /// <summary>Drops a coin that slides straight down the board to the launcher line.</summary>
    public void CreateCoin()
    {
        var start = Transform.Position;
        var home = BallHome.pos;
        var dest = new Vector3(start.X, home.Y, home.Z);
        var coin = Instantiate(TemplateManager.inst.pCoin!).GetComponent<CoinMovement>()!;
        var coinObject = coin.GameObject;
        coin.StartRoutine(coin.RegenToTargetCou(start, dest, CoinSpeed, () => OnCoinArriveDest(coinObject)));
    }

    /// <summary>Collects a coin at the launcher line; it needs nothing of the item, which may be long gone.</summary>
    public void OnCoinArriveDest(GameObject g)
    {
        var gm = GM.inst;
        if (TemplateManager.inst.pFloatingMsg is { } floatingMsg)
            Instantiate(floatingMsg).GetComponent<FloatingTextOverlay>()?.Regen(DM.strPlusOne, FloatingTextOverlay.E_EndType.Destroy,
                CoinMessageSeconds, gm.mainCam, g.Transform.Position, FloatingTextOverlay.E_AnimationType.Animation_A, Vector2.Zero);
        Destroy(g);
        SM.inst.PlaySfx_GetCoinOrBall();
        gm.pInfo.coinCount += 1;
        Canvas_Coin.inst.UpdateCoin(gm.pInfo.coinCount);
    }
}
