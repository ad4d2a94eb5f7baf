/*
 * Keeps one layer's states in the order added, with a hash index beside them for lookup by short
 * name or full path. AddState fills both together, so states must enter through it to be found by
 * FindState. A state given as the default or as an any-state destination must already belong to
 * this layer, which RequireOwn checks.
 */
namespace Gravewall.Platform;

/// <summary>One state machine of a controller. Later layers override the properties their states animate.</summary>
public sealed class AnimatorControllerLayer
{
    private readonly List<AnimatorState> states = new();
    private readonly List<AnimatorStateTransition> anyStateTransitions = new();
    private readonly Dictionary<int, AnimatorState> byHash = new();
    private AnimatorState? defaultState;

    internal AnimatorControllerLayer(AnimatorController controller, string name)
    {
        Controller = controller;
        Name = name;
    }

    public AnimatorController Controller { get; }
    public string Name { get; }
    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Transitions tested from whatever state plays, before that state's own.</summary>
    public IReadOnlyList<AnimatorStateTransition> AnyStateTransitions => anyStateTransitions;

    /// <summary>
    /// The very list behind the public view, so a change made through it shows there at once.
    /// </summary>
    internal List<AnimatorStateTransition> AnyStateTransitionList => anyStateTransitions;

    /// <summary>The state an animator starts in when enabled; the first state added unless set.</summary>
    public AnimatorState? DefaultState
    {
        get => defaultState;
        // Null is accepted and clears the default; the next state added then takes its place.
        set
        {
            if (value is not null)
                RequireOwn(value);
            defaultState = value;
        }
    }

    public AnimatorState AddState(string name, AnimationClip? clip = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        var state = new AnimatorState(this, name, clip);
        // Tested before anything is stored, so a refused state leaves the layer unchanged. A
        // different name whose hash collides with a stored one is refused too.
        if (FindState(state.ShortNameHash) is not null || FindState(state.FullPathHash) is not null)
            throw new ArgumentException($"Layer '{Name}' already has a state '{name}'.", nameof(name));
        states.Add(state);
        byHash[state.ShortNameHash] = state;
        byHash[state.FullPathHash] = state;
        // Adding Idle and then Run to an empty layer leaves Idle as the default.
        defaultState ??= state;
        return state;
    }

    public AnimatorStateTransition AddAnyStateTransition(AnimatorState destination)
    {
        ArgumentNullException.ThrowIfNull(destination);
        RequireOwn(destination);
        var transition = new AnimatorStateTransition(Controller, destination);
        anyStateTransitions.Add(transition);
        return transition;
    }

    /// <summary>The state whose full-path or short-name hash this is.</summary>
    public AnimatorState? FindState(int hash) => byHash.GetValueOrDefault(hash);

    /// <summary>
    /// Compares layers by reference, so a state from a layer of the same name in another controller
    /// is refused.
    /// </summary>
    internal void RequireOwn(AnimatorState state)
    {
        if (state.Layer != this)
            throw new ArgumentException($"{state} belongs to another layer than '{Name}'.", nameof(state));
    }
}
