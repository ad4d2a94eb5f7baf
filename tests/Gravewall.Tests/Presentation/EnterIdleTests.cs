/*
 * Plays a hurt move on a zombie and checks that the animator's integer parameter returns to idle
 * together with its state.
 */
using Gravewall.Tests.Board;

namespace Gravewall.Tests.Presentation;

public class EnterIdleTests
{
    [Fact]
    public void A_zombie_back_in_idle_after_a_hurt_move_asks_for_idle_again()
    {
        var f = new BoardFixture();
        var zombie = f.Zombie(6, 1).zc!;
        var animator = zombie.Animator!;
        bool In(int state) => animator.GetCurrentAnimatorStateInfo(0).FullPathHash == state;
        Assert.True(f.Host.StepUntil(() => In(DM.id_Idle), maxFrames: 120));

        zombie.PlayAnimation(false, DM.id_Damaged_A);
        Assert.True(f.Host.StepUntil(() => In(DM.id_Damaged_A), maxFrames: 30));
        Assert.Equal(DM.id_Damaged_A, animator.GetInteger(DM.BaseLayerAnimId));

        Assert.True(f.Host.StepUntil(() => In(DM.id_Idle), maxFrames: 120));
        // Nothing in the test resets the parameter, so entering idle must have done it; a stale
        // hurt id would keep asking for the hurt move.
        Assert.Equal(DM.id_Idle, animator.GetInteger(DM.BaseLayerAnimId));
    }
}
