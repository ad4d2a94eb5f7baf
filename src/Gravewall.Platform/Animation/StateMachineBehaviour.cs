namespace Gravewall.Platform;

/// <summary>
/// Code attached to a controller state, told when an animator enters, plays and leaves that state. One
/// instance serves every animator that shares the controller, so keep per-object data on the animator's
/// object, not in fields here.
/// </summary>
public abstract class StateMachineBehaviour
{
    private static readonly Type[] UpdateParameters = [typeof(Animator), typeof(AnimatorStateInfo), typeof(int)];

    protected StateMachineBehaviour() =>
        UpdatesState = GetType().GetMethod(nameof(OnStateUpdate), UpdateParameters)?.DeclaringType != typeof(StateMachineBehaviour);

    /// <summary>Whether it has an <see cref="OnStateUpdate"/> of its own: a state calls only those at every evaluation.</summary>
    internal bool UpdatesState { get; }

    /// <summary>The state was entered: by Play, at the start of a cross-fade to it, or by a transition.</summary>
    public virtual void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>Each evaluation while the state plays, fading ones included.</summary>
    public virtual void OnStateUpdate(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }

    /// <summary>The state was left: at the end of a cross-fade away from it, or cut off by Play.</summary>
    public virtual void OnStateExit(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) { }
}
