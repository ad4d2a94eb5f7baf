/*
 * Checks when a destroyed object or component really goes and which calls it still gets on the way
 * out. Each test makes its headless host first, then objects that are never handed that host, and
 * moves time on by stepping whole frames. What happened is read from one record shared by the
 * Probe components; Probe.Take returns the calls so far and empties it, so a Take whose result is
 * dropped marks where the checked stretch begins.
 */
namespace Gravewall.Platform.Tests.Scene;

public sealed class DestroyTests
{
    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_takes_the_children_with_it()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        var parent = new GameObject("p");
        var child = new GameObject("c");
        child.Transform.SetParent(parent.Transform);
        var parentProbe = parent.AddComponent<Probe>();
        var childProbe = child.AddComponent<Probe>();
        host.Step();
        Probe.Take();

        // Runs inside the parent's update: after Destroy the parent still exists and the child
        // still gives up its component.
        parentProbe.DuringUpdate = () =>
        {
            EngineObject.Destroy(parent);
            Assert.True(parent.Exists());
            Assert.Same(childProbe, child.GetComponent<Probe>());
        };
        host.Step();

        var calls = Probe.Take();
        // The child's Update comes after the Destroy call and still runs, as do both LateUpdates,
        // because removal waits for the end of the frame.
        Assert.Equal(["p.Update", "c.Update", "p.LateUpdate", "c.LateUpdate"], calls[..4]);
        // Sorting leaves open which object goes first; the loop below fixes only that each one is
        // disabled before it is destroyed.
        Assert.Equal(["c.OnDestroy", "c.OnDisable", "p.OnDestroy", "p.OnDisable"], calls[4..].Order());
        foreach (var name in new[] { "p", "c" })
            Assert.True(Array.IndexOf(calls, $"{name}.OnDisable") < Array.IndexOf(calls, $"{name}.OnDestroy"));
        Assert.False(parent.IsAlive);
        Assert.False(child.Exists());
        Assert.False(childProbe.Exists());
        Assert.DoesNotContain(parent, host.Engine.Scene.Roots);
        host.Step();
        Assert.Empty(Probe.Take());
    }

    /// <summary>
    /// Thirty frames for 0.5 s means 1/60 s of game time a frame; at scale 2 a frame adds 1/30 s,
    /// so 15 are enough. The frames run beforehand check that the count holds however far the clock
    /// has already gone.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 30)]
    [InlineData(104, 1f, 30)]
    [InlineData(100_000, 1f, 30)]
    [InlineData(0, 2f, 15)]
    public void Destroy_after_a_delay_acts_on_the_frame_the_game_time_runs_out(int framesBefore, float timeScale, int frames)
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        host.Step(framesBefore);
        host.Engine.Clock.TimeScale = timeScale;
        var go = new GameObject("doomed");

        EngineObject.Destroy(go, 0.5f);
        host.Step(frames - 1);
        Assert.True(go.IsAlive);
        host.Step();
        Assert.False(go.IsAlive);
    }

    [Fact]
    public void A_delayed_destroy_waits_while_game_time_is_frozen()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        var go = new GameObject("doomed");
        host.Engine.Clock.TimeScale = 0f;

        EngineObject.Destroy(go, 0.1f);
        // A hundred frames would be about 1.67 s at normal scale, far beyond the 0.1 s delay.
        host.Step(100);

        Assert.True(go.IsAlive);
    }

    [Fact]
    public void DestroyImmediate_acts_now_and_calls_OnDestroy_only_on_behaviours_that_woke()
    {
        _ = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        var live = new GameObject("live");
        live.AddComponent<Probe>();
        var asleep = new GameObject("asleep");
        // Switched off before the probe is added, so the probe never wakes and its destruction
        // leaves no calls.
        asleep.SetActive(false);
        asleep.AddComponent<Probe>();
        Probe.Take();

        EngineObject.DestroyImmediate(live);
        EngineObject.DestroyImmediate(asleep);

        Assert.Equal(["live.OnDisable", "live.OnDestroy"], Probe.Take());
        Assert.False(live.Exists());
        Assert.False(asleep.Exists());
    }

    [Fact]
    public void Destroying_a_component_leaves_its_object_and_the_other_components()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        var go = new GameObject("go");
        var first = go.AddComponent<Probe>();
        var second = go.AddComponent<Probe>();

        EngineObject.Destroy(first);
        Assert.Same(first, go.GetComponent<Probe>());
        host.Step();

        Assert.False(first.Exists());
        Assert.True(go.Exists());
        Assert.Equal([second], go.GetComponents<Probe>());
        // A transform cannot be destroyed apart from its object; the refusal comes from the call
        // itself, not at the end of the frame.
        Assert.Throws<InvalidOperationException>(() => EngineObject.Destroy(go.Transform));
    }
}
