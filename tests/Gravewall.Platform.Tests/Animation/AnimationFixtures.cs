namespace Gravewall.Platform.Tests.Animation;

/// <summary>Something tintable in the way a sprite renderer is: its alpha is its colour's alpha.</summary>
public sealed class Swatch : Component, IColorTarget, IAlphaTarget
{
    public Color Color { get; set; } = Color.White;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }
}

/// <summary>Writes "enter Name@time" and "exit Name" into a shared list, and counts its updates.</summary>
public sealed class StateLog(string state, List<string> log) : StateMachineBehaviour
{
    public int Updates { get; private set; }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        log.Add($"enter {state}@{stateInfo.NormalizedTime:0.##}");

    public override void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => Updates++;

    public override void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) => log.Add($"exit {state}");
}

/// <summary>A headless host with an animator on the root object "root".</summary>
public sealed class Rig
{
    public const float Frame = 1f / 60f;

    public Rig(AnimatorController controller, Action<GameObject>? build = null)
    {
        Host = new HeadlessHost();
        Root = new GameObject("root");
        build?.Invoke(Root);
        Animator = Root.AddComponent<Animator>();
        Animator.Controller = controller;
    }

    public HeadlessHost Host { get; }
    public GameObject Root { get; }
    public Animator Animator { get; }

    public AnimatorStateInfo Current => Animator.GetCurrentAnimatorStateInfo(0);
    public AnimatorStateInfo Next => Animator.GetNextAnimatorStateInfo(0);
    public Vector3 Scale => Root.Transform.LocalScale;

    public void Step(int frames = 1) => Host.Step(frames);

    /// <summary>A clip that holds the root at one uniform scale, so a blend of two shows as a scale between them.</summary>
    public static AnimationClip Hold(string name, float scale, float length = 1f, bool loop = false) =>
        new AnimationClip(name, length, loop).Scale("", (0, scale), (length, scale));

    /// <summary>A clip that grows the root's scale from 0 to 1 over its length, so the scale reads off the clip time.</summary>
    public static AnimationClip Ramp(string name, float length, bool loop = false) =>
        new AnimationClip(name, length, loop).Scale("", (0, 0f), (length, 1f));

    public static GameObject Child(GameObject parent, string name)
    {
        var child = new GameObject(name);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        return child;
    }
}

public static class ColorAssert
{
    public static void Equal(Color expected, Color actual, float tolerance = 1e-3f) =>
        Assert.True(
            MathF.Abs(expected.R - actual.R) <= tolerance && MathF.Abs(expected.G - actual.G) <= tolerance &&
            MathF.Abs(expected.B - actual.B) <= tolerance && MathF.Abs(expected.A - actual.A) <= tolerance,
            $"expected {expected}, got {actual}");
}
