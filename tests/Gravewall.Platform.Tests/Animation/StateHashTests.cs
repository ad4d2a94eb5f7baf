/*
 * Pins how states are addressed: by a hash of the short name or of the full path "Layer.State",
 * each looked up within one layer. The first test fixes the hash values themselves, and the next
 * two use such hashes and names through AnimatorStateInfo, HasState and Play. The last one covers
 * the uniqueness of names that keeps such a lookup unambiguous.
 */
namespace Gravewall.Platform.Tests.Animation;

public sealed class StateHashTests
{
    [Fact]
    public void StringToHash_gives_the_same_id_in_every_run()
    {
        // FNV-1a of the UTF-16 code units, worked out apart from this code base; a per-process hash would differ.
        Assert.Equal(-853148385, Animator.StringToHash("Base Layer.Idle"));
        Assert.Equal(1168775091, Animator.StringToHash("Idle"));
    }

    [Fact]
    public void A_state_is_known_by_its_full_path_and_by_its_short_name_on_its_own_layer_only()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle");
        controller.AddState("Walk");
        controller.AddLayer("Upper").AddState("Wave");
        var rig = new Rig(controller);
        var animator = rig.Animator;

        var idle = rig.Current;
        Assert.Equal(Animator.StringToHash("Base Layer.Idle"), idle.FullPathHash);
        Assert.Equal(Animator.StringToHash("Idle"), idle.ShortNameHash);
        Assert.True(idle.IsName("Idle"));
        Assert.True(idle.IsName("Base Layer.Idle"));
        Assert.False(idle.IsName("Walk"));
        Assert.False(idle.IsName("Upper.Idle"));
        Assert.False(default(AnimatorStateInfo).IsName("Idle"));

        Assert.True(animator.HasState(0, Animator.StringToHash("Base Layer.Walk")));
        Assert.True(animator.HasState(0, Animator.StringToHash("Walk")));
        Assert.False(animator.HasState(0, Animator.StringToHash("Upper.Walk")));
        // Wave exists, but on layer 1 alone, so layer 0 does not know it.
        Assert.False(animator.HasState(0, Animator.StringToHash("Wave")));
        Assert.True(animator.HasState(1, Animator.StringToHash("Upper.Wave")));
        // The controller has layers 0 and 1; an index past them throws instead of returning false.
        Assert.Throws<ArgumentOutOfRangeException>(() => animator.HasState(2, idle.FullPathHash));
    }

    [Fact]
    public void Play_reaches_a_state_by_name_path_or_either_hash_and_finds_its_layer_when_given_none()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle");
        controller.AddState("Walk");
        // Rest is added first and is the upper layer's default, so Wave becomes current there only
        // through Play.
        controller.AddLayer("Upper").AddState("Rest");
        controller.Layers[1].AddState("Wave");
        Action<Animator>[] plays =
        [
            a => a.Play("Walk"),
            a => a.Play("Base Layer.Walk"),
            a => a.Play(Animator.StringToHash("Walk")),
            a => a.Play(Animator.StringToHash("Base Layer.Walk"), 0),
        ];
        // A new rig for each call starts again in Idle, so reaching Walk must be the work of that
        // call.
        foreach (var play in plays)
        {
            var rig = new Rig(controller);
            play(rig.Animator);
            Assert.True(rig.Current.IsName("Base Layer.Walk"));
        }

        var layered = new Rig(controller);
        layered.Animator.Play("Wave");
        // Playing a state found on layer 1 leaves the base layer where it was.
        Assert.True(layered.Current.IsName("Idle"));
        Assert.True(layered.Animator.GetCurrentAnimatorStateInfo(1).IsName("Upper.Wave"));
    }

    [Fact]
    public void A_name_used_twice_is_refused()
    {
        var controller = new AnimatorController();
        controller.AddState("Idle");
        controller.AddParameter("Go", AnimatorControllerParameterType.Trigger);

        Assert.Throws<ArgumentException>(() => controller.AddState("Idle"));
        Assert.Throws<ArgumentException>(() => controller.AddParameter("Go", AnimatorControllerParameterType.Int));
        // A new controller already has its base layer, so this name is a duplicate too.
        Assert.Throws<ArgumentException>(() => controller.AddLayer(AnimatorController.BaseLayerName));
    }
}
