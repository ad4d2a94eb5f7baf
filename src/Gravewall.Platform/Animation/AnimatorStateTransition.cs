namespace Gravewall.Platform;

/// <summary>
/// A move to <see cref="DestinationState"/>: it goes when all conditions hold and, with an exit time,
/// once the playhead reaches it, then cross-fades over <see cref="Duration"/> seconds.
/// </summary>
public sealed class AnimatorStateTransition
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorCondition> conditions = new();

    internal AnimatorStateTransition(AnimatorController controller, AnimatorState destination)
    {
        this.controller = controller;
        DestinationState = destination;
    }

    public AnimatorState DestinationState { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;

    public bool HasExitTime { get; set; }

    /// <summary>
    /// Normalized time of the source state. Below 1 on a looping state it is met once every loop, as the
    /// playhead passes it; otherwise it is met from that time on.
    /// </summary>
    public float ExitTime { get; set; } = 1f;

    /// <summary>Cross-fade length in seconds; 0 switches at once.</summary>
    public float Duration { get; set; }

    /// <summary>Normalized time at which the destination starts.</summary>
    public float Offset { get; set; }

    /// <summary>For transitions from any state: may it restart the state that is playing?</summary>
    public bool CanTransitionToSelf { get; set; } = true;

    /// <summary>Adds a test of a parameter already declared on the controller, in a mode that fits its type.</summary>
    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, double threshold, string parameter)
    {
        var declared = controller.FindParameter(Animator.StringToHash(parameter))
            ?? throw new ArgumentException($"Controller '{controller.Name}' has no parameter '{parameter}'.", nameof(parameter));
        if (!AnimatorCondition.Fits(mode, declared.Type))
            throw new ArgumentException($"Mode {mode} cannot test the {declared.Type} parameter '{parameter}'.", nameof(mode));
        conditions.Add(new AnimatorCondition(mode, declared, threshold));
        return this;
    }

    /// <summary>A bool or trigger test.</summary>
    public AnimatorStateTransition AddCondition(AnimatorConditionMode mode, string parameter) => AddCondition(mode, 0.0, parameter);

    public AnimatorStateTransition WithExitTime(float normalizedTime)
    {
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    public AnimatorStateTransition WithDuration(float seconds)
    {
        Duration = seconds;
        return this;
    }
}
