/*
 * Follows a singleton component from registration to destruction: the first instance takes the
 * place, a later one disables itself and goes at the end of the frame, and a destroyed first one
 * still holds the place. Awake runs inside AddComponent, so the tests read IsFirst at once and
 * step the host only for deferred destruction or a scene load. The registered instance belongs to
 * the current engine, so a new host starts without one and making an earlier engine current brings
 * its own back.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Foundation;

public class SingletonComponentTests
{
    private sealed class Keeper : SingletonComponent<Keeper>
    {
        public bool SetUp;

        /// <summary>
        /// The base call comes first because it decides IsFirst. A duplicate returns before its own
        /// setup, so SetUp stays false on it.
        /// </summary>
        protected override void Awake()
        {
            base.Awake();
            if (!IsFirst)
                return;
            SetUp = true;
        }
    }

    [Fact]
    public void First_instance_registers_and_a_duplicate_removes_itself_at_the_end_of_the_frame()
    {
        var host = new HeadlessHost();
        var first = new GameObject("first").AddComponent<Keeper>();
        var second = new GameObject("second").AddComponent<Keeper>();

        Assert.True(first.IsFirst);
        Assert.True(first.SetUp);
        Assert.Same(first, Keeper.inst);

        Assert.False(second.IsFirst);
        Assert.False(second.SetUp);
        Assert.False(second.Enabled);
        Assert.True(second.GameObject.IsAlive); // removal waits for the end of the frame

        host.Step();
        Assert.False(second.GameObject.Exists());
        Assert.Same(first, Keeper.inst);
    }

    [Fact]
    public void A_destroyed_first_instance_still_blocks_later_ones()
    {
        var host = new HeadlessHost();
        var first = new GameObject("first").AddComponent<Keeper>();
        EngineObject.Destroy(first.GameObject);
        host.Step();

        var later = new GameObject("later").AddComponent<Keeper>();

        Assert.False(later.IsFirst);
        // The place stays taken by the destroyed object, so a caller needs Exists() to tell a live
        // instance from a dead one.
        Assert.Same(first, Keeper.inst);
        Assert.False(Keeper.inst.Exists());
    }

    [Fact]
    public void A_root_instance_survives_a_scene_load_and_a_child_one_does_not()
    {
        var host = new HeadlessHost();
        var scene = host.Engine.Scene;
        scene.RegisterScene("next", new Template("next", () => new GameObject("next root")));

        var root = new GameObject("root").AddComponent<Keeper>();
        var holder = new GameObject("holder");
        var child = new GameObject("child");
        child.Transform.SetParent(holder.Transform);
        var plain = new GameObject("plain");

        scene.LoadScene("next");
        host.Step();

        Assert.True(root.GameObject.Exists());
        Assert.False(plain.Exists());
        Assert.False(child.Exists());
        Assert.NotNull(scene.Roots.FirstOrDefault(g => g.Name == "next root"));
    }

    [Fact]
    public void Every_host_starts_without_an_instance_and_reading_it_creates_none()
    {
        var earlier = new HeadlessHost();
        new GameObject("kept").AddComponent<Keeper>();

        var host = new HeadlessHost();
        Assert.False(Keeper.HasInst);
        // Reading inst throws instead of creating an instance; the search, inactive objects
        // included, confirms that the scene gained none.
        Assert.Throws<InvalidOperationException>(() => Keeper.inst);
        Assert.Empty(host.Engine.Scene.FindAll<Keeper>(includeInactive: true));

        // The earlier Keeper was not destroyed, only out of reach while the newer engine was
        // current.
        earlier.Engine.MakeCurrent();
        Assert.True(Keeper.HasInst);
    }
}
