/*
 * Checks how an AnimationCurve turns keys and eases into values, and which keys, clip lengths and
 * event times are refused. ZeroToOne builds a one-second curve between two keys and At samples it,
 * so an expected number reads as the eased share of the way from 0 to 1. The key values differ in
 * X alone, which is why At drops the other lanes.
 */
namespace Gravewall.Platform.Tests.Animation;

public sealed class AnimationCurveTests
{
    private static float At(AnimationCurve curve, float time) => curve.Evaluate(time).X;

    private static AnimationCurve ZeroToOne(Ease ease) =>
        new("", AnimatedProperty.Alpha, [new Keyframe(0f, Vector4.Zero), new Keyframe(1f, Vector4.UnitX)], ease);

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.In)]
    [InlineData(Ease.Out)]
    [InlineData(Ease.InOut)]
    [InlineData(Ease.OutBack)]
    [InlineData(Ease.Stepped)]
    public void Every_ease_leaves_the_first_key_and_lands_on_the_last_and_the_curve_holds_beyond(Ease ease)
    {
        var curve = ZeroToOne(ease);

        Assert.Equal(0f, At(curve, 0f));
        Assert.Equal(0f, At(curve, -1f));
        Assert.Equal(1f, At(curve, 1f));
        Assert.Equal(1f, At(curve, 5f));
        Assert.Equal(1f, ease.Evaluate(1f), 1e-6f);
    }

    [Fact]
    public void Eases_shape_the_way_between_keys()
    {
        float linear = At(ZeroToOne(Ease.Linear), 0.5f);
        Assert.Equal(0.5f, linear, 1e-6f);
        Assert.True(At(ZeroToOne(Ease.In), 0.5f) < linear);
        Assert.True(At(ZeroToOne(Ease.Out), 0.5f) > linear);

        var inOut = ZeroToOne(Ease.InOut);
        Assert.True(At(inOut, 0.25f) < 0.25f);
        // Ease in-out is symmetric about the middle, so the values a quarter in and a quarter
        // before the end add up to 1.
        Assert.Equal(1f, At(inOut, 0.25f) + At(inOut, 0.75f), 1e-6f);

        var pop = ZeroToOne(Ease.OutBack);
        // The overshoot lies between the keys, so 99 inner samples look for a peak 5 to 15 percent
        // past the last value.
        float peak = Enumerable.Range(1, 99).Max(i => At(pop, i / 100f));
        Assert.InRange(peak, 1.05f, 1.15f);

        Assert.Equal(0f, At(ZeroToOne(Ease.Stepped), 0.99f));
    }

    [Fact]
    public void A_key_with_its_own_ease_overrides_the_curve_and_active_curves_always_step()
    {
        // A key's ease shapes the stretch that ends at it: the last key steps, so time 1.9 still
        // gives 1 where a linear curve would give 1.9.
        Keyframe[] keys = [new(0f, Vector4.Zero), new(1f, Vector4.UnitX), new(2f, 2 * Vector4.UnitX, Ease.Stepped)];

        var mixed = new AnimationCurve("", AnimatedProperty.LocalScale, keys);
        Assert.Equal(0.5f, At(mixed, 0.5f), 1e-6f);
        Assert.Equal(1f, At(mixed, 1.9f));

        var active = new AnimationCurve("", AnimatedProperty.Active, keys, Ease.Linear);
        Assert.Equal(0f, At(active, 0.9f));
        Assert.Equal(1f, At(active, 1f));
    }

    [Fact]
    public void Keys_out_of_time_order_or_no_keys_are_refused()
    {
        Assert.Throws<ArgumentException>(() => new AnimationCurve("", AnimatedProperty.Alpha, []));
        Assert.Throws<ArgumentException>(() =>
            new AnimationCurve("", AnimatedProperty.Alpha, [new Keyframe(1f, Vector4.Zero), new Keyframe(0.5f, Vector4.Zero)]));
        // A clip needs a length above zero, and an event at 1.5 s lies past the end of a 1 s clip.
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("Empty", 0f));
        Assert.Throws<ArgumentOutOfRangeException>(() => new AnimationClip("Short", 1f).AddEvent(1.5f, _ => { }));
    }
}
