using Gravewall.Platform;

namespace Gravewall;

/// <summary>On entering its state, puts the zombie animator's request back to idle.</summary>
public sealed class EnterIdle : StateMachineBehaviour
{
    public override void OnStateEnter(Animator animator, AnimatorStateInfo stateInfo, int layerIndex) =>
        animator.SetInteger(DM.BaseLayerAnimId, DM.id_Idle);
}
