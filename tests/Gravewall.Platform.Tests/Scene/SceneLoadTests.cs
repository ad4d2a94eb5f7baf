/*
 * Checks how the scene swaps one registered template for another. LoadFirstScene builds its root
 * at once and returns it, while LoadScene only asks for a change that takes place at the end of
 * the next stepped frame. Scenes must be registered by name before either call.
 */
namespace Gravewall.Platform.Tests.Scene;

public sealed class SceneLoadTests
{
    private static Template Level(string name) => new(name, () =>
    {
        var root = new GameObject(name);
        root.AddComponent<Probe>();
        return root;
    });

    [Fact]
    public void Loading_a_scene_replaces_every_root_not_kept_at_the_end_of_the_frame()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        var scene = host.Engine.Scene;
        scene.RegisterScene("menu", Level("menu"));
        scene.RegisterScene("game", Level("game"));
        var menu = scene.LoadFirstScene("menu");
        var kept = new GameObject("kept");
        kept.DontDestroyOnLoad();
        var keptChild = new GameObject("keptChild");
        keptChild.Transform.SetParent(kept.Transform);
        var stray = new GameObject("stray");
        host.Step();
        Probe.Take();

        scene.LoadScene("game");
        Assert.True(menu.IsAlive);
        Assert.Equal("menu", scene.ActiveSceneName);
        host.Step();

        // The old scene gets a full last frame and is torn down before the new one wakes; the new
        // root has no Start yet, as that belongs to the following frame.
        Assert.Equal(["menu.Update", "menu.LateUpdate", "menu.OnDisable", "menu.OnDestroy", "game.Awake", "game.OnEnable"], Probe.Take());
        Assert.Equal("game", scene.ActiveSceneName);
        Assert.False(menu.Exists() || stray.Exists());
        Assert.True(kept.Exists() && keptChild.Exists());
        // The kept child survives through its parent and is no root itself, so it is not listed.
        Assert.Equal(["kept", "game"], scene.Roots.Select(r => r.Name));
    }

    [Fact]
    public void Loading_an_unregistered_scene_is_refused()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1 });

        Assert.Throws<ArgumentException>(() => host.Engine.Scene.LoadScene("nowhere"));
        Assert.Throws<ArgumentException>(() => host.Engine.Scene.LoadFirstScene("nowhere"));
    }
}
