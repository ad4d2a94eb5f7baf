namespace Gravewall.Platform;

/// <summary>A named state of a controller layer: the clip it plays, at what speed, and where it may go next.</summary>
public sealed class AnimatorState
{
    /// <summary>A state without a clip still counts time, as if it lasted this long, so exit times work on it.</summary>
    internal const float EmptyLength = 1f;

    private readonly List<AnimatorStateTransition> transitions = new();
    private readonly List<StateMachineBehaviour> behaviours = new();
    private readonly List<StateMachineBehaviour> updatingBehaviours = new();

    internal AnimatorState(AnimatorControllerLayer layer, string name, AnimationClip? clip)
    {
        Layer = layer;
        Name = name;
        Clip = clip;
        ShortNameHash = Animator.StringToHash(name);
        FullPathHash = Animator.StringToHash(layer.Name + "." + name);
    }

    public AnimatorControllerLayer Layer { get; }
    public string Name { get; }

    /// <summary>Hash of the name alone, such as "Idle".</summary>
    public int ShortNameHash { get; }

    /// <summary>Hash of the layer and name, such as "Base Layer.Idle".</summary>
    public int FullPathHash { get; }

    public AnimationClip? Clip { get; }

    /// <summary>Playback rate of the clip; negative plays it backwards.</summary>
    public float Speed { get; set; } = 1f;

    public IReadOnlyList<AnimatorStateTransition> Transitions => transitions;
    public IReadOnlyList<StateMachineBehaviour> Behaviours => behaviours;

    // The lists themselves, for the animator's every-frame passes.
    internal List<AnimatorStateTransition> TransitionList => transitions;

    /// <summary>The behaviours with an <see cref="StateMachineBehaviour.OnStateUpdate"/> of their own: only they are called every evaluation.</summary>
    internal List<StateMachineBehaviour> UpdatingBehaviours => updatingBehaviours;

    internal float ClipLength => Clip?.Length ?? EmptyLength;
    internal bool Loops => Clip?.Loop ?? false;

    /// <summary>Seconds one pass of the state takes at its speed.</summary>
    internal float Duration => Speed == 0f ? float.PositiveInfinity : ClipLength / MathF.Abs(Speed);

    public AnimatorStateTransition AddTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        Layer.RequireOwn(destination);
        var transition = new AnimatorStateTransition(Layer.Controller, destination);
        transitions.Add(transition);
        return transition;
    }

    public T AddBehaviour<T>(T behaviour) where T : StateMachineBehaviour
    {
        ArgumentNullException.ThrowIfNull(behaviour);
        behaviours.Add(behaviour);
        if (behaviour.UpdatesState)
            updatingBehaviours.Add(behaviour);
        return behaviour;
    }

    public override string ToString() => $"AnimatorState '{Layer.Name}.{Name}'";
}
