/*
 * Covers effects that end on a timer, the impact effects lent from a pool, and the touch effect. A
 * host must be made before any game object, because it supplies the engine they live in and the
 * clock that Wait steps. Timed checks come in pairs, one shortly before the expected moment and
 * one shortly after, so that an early end fails as surely as a late one.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Balls;

public class EffectTests
{
    /// <summary>
    /// The theory passes an index into this array because a template cannot be an attribute
    /// argument. A new entry needs its own InlineData row to be tested.
    /// </summary>
    private static readonly Template[] Impacts =
        [ImpactEffectTemplates.Blue, ImpactEffectTemplates.Green, ImpactEffectTemplates.Modular, ImpactEffectTemplates.Purple, ImpactEffectTemplates.Red, ImpactEffectTemplates.Yellow];

    private static HeadlessHost Host() => new(new HeadlessOptions { Seed = 7 });

    /// <summary>An effect object switched on with the given times, as a template sets them before it wakes.</summary>
    private static GameObject Effect(float disable, float destroy)
    {
        var go = new GameObject("Effect");
        go.SetActive(false);
        var timer = go.AddComponent<EffectAutoDisable>();
        timer.autoDisableTime = disable;
        timer.autoDestroyTime = destroy;
        go.SetActive(true);
        return go;
    }

    private static void Wait(HeadlessHost host, float seconds)
    {
        float until = Time.TimeSinceStart + seconds;
        // The small tolerance stops rounding in the summed frame times from costing one frame too
        // many.
        host.StepUntil(() => Time.TimeSinceStart >= until - 1e-4f);
    }

    /// <summary>
    /// A time of zero means that the action never comes: with 0 and 0 the effect is still on after
    /// 3 seconds. With both set the earlier one shows first, so 1 and 0.5 destroys it at 0.5, while
    /// 0.5 and 1 leaves it switched off but alive.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, 1f, false, true)]
    [InlineData(0f, 0f, 3f, true, true)]
    [InlineData(0f, 0.5f, 0.5f, true, false)]
    [InlineData(1f, 0.5f, 0.5f, true, false)]
    [InlineData(0.5f, 1f, 0.5f, false, true)]
    public void An_effect_switches_itself_off_or_goes_after_its_time(float disable, float destroy, float at, bool activeAfter, bool aliveAfter)
    {
        var host = Host();
        var effect = Effect(disable, destroy);

        Wait(host, at - 0.05f);
        Assert.True(effect.ActiveSelf);
        Assert.True(effect.Exists());

        // This ends 0.02 seconds past the expected moment, since the first wait stopped 0.05
        // short.
        Wait(host, 0.07f);
        Assert.Equal(aliveAfter, effect.Exists());
        if (aliveAfter)
            Assert.Equal(activeAfter, effect.ActiveSelf);
    }

    [Fact]
    public void An_effect_switched_on_again_lives_its_full_time_from_then()
    {
        var host = Host();
        var effect = Effect(disable: 1f, destroy: 0f);
        Wait(host, 0.6f);
        effect.SetActive(false);
        Wait(host, 0.2f);

        effect.SetActive(true);
        // The first timer would have run out 1 second after the first switch-on, which is only 0.2
        // seconds into this wait. Being active at 0.95 shows that the count began afresh.
        Wait(host, 0.95f);
        Assert.True(effect.ActiveSelf);

        Wait(host, 0.07f);
        Assert.False(effect.ActiveSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    public void A_lent_impact_bursts_where_it_is_put_and_is_back_in_its_pool_after_its_time(int kind)
    {
        var host = Host();
        var pool = new PoolSystem<Behaviour>(Impacts[kind], new GameObject("Pools").Transform, GM.EffectPoolSize, true);
        // Pools lend from the frame after they were filled.
        host.Step();
        var at = new Vector3(0.4f, 0f, 2f);

        var effect = pool.Deque()!.GameObject;
        effect.Transform.Position = at;
        effect.SetActive(true);
        host.Step();

        Assert.NotNull(effect.GetComponentInChildren<SpriteRenderer>()!.Sprite);
        var sparks = effect.GetComponentsInChildren<ParticleSystem>();
        Assert.NotEmpty(sparks);
        Assert.All(sparks, s => Assert.True(s.ParticleCount > 0));
        Assert.All(sparks, s => Assert.Equal(at, s.Transform.Position));

        Wait(host, ImpactEffectTemplates.Lifetime - 0.05f);
        Assert.True(effect.ActiveSelf);
        Wait(host, 0.07f);
        Assert.False(effect.ActiveSelf);
        // A full count shows that the lent effect went back to the pool and was not merely
        // switched off.
        Assert.Equal(GM.EffectPoolSize, pool.Count);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_touch_effect_plays_only_with_a_particle_system(bool withParticles)
    {
        Host(); // the engine the objects below live in
        var go = new GameObject("Touch");
        var touch = go.AddComponent<TouchEffect>();
        if (withParticles)
            touch.ps = go.AddComponent<ParticleSystem>();
        // Switched off last, so that only PlayParticle can account for the object being active
        // below.
        go.SetActive(false);
        var at = new Vector3(-0.5f, 0f, 1.5f);

        touch.PlayParticle(at);

        Assert.Equal(withParticles, go.ActiveSelf);
        // The pattern is false for a null particle system too, so one line serves both cases.
        Assert.Equal(withParticles, touch.ps is { IsPlaying: true, ParticleCount: > 0 });
        Assert.Equal(withParticles ? at : Vector3.Zero, go.Transform.Position);
    }
}
