/*
 * Follows a zombie through being hit: hit points and label, flash, hurt move, ground marker,
 * death, and the coin it can drop. Tests place a zombie with BoardFixture, call TakeDamage
 * directly and read the item, its animator and the board, advancing time with f.Wait or
 * f.Host.Step. What is asserted before any time passes must happen inside TakeDamage; the rest
 * depends on game time, such as the half-second gap between hurt moves or the removal of the body.
 * The drop and coin tests call DropFor and CreateCoin themselves, without a kill.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Board;

public class BoardItemDamageTests
{
    private static readonly int[] HurtStates =
        [DM.id_Attack_A, DM.id_Attack_B, DM.id_Attack_Bite, DM.id_Damaged_A, DM.id_Damaged_B, DM.id_Scream];

    [Theory]
    [InlineData(1f, 20)]
    [InlineData(2f, 10)]
    public void Each_hit_counts_the_label_down_and_the_last_one_kills(float atk, int hitsToKill)
    {
        var f = new BoardFixture();
        var item = f.Zombie(3, 3, hp: 20f);

        // Runs one hit short of the kill: with atk 2 that is nine hits, showing 18 down to 2. The
        // tenth, below, brings 0, where the label turns empty instead of showing a zero.
        for (int hit = 1; hit < hitsToKill; hit++)
        {
            item.TakeDamage(atk, item.Transform.Position);
            Assert.True(item.IsLive);
            Assert.Equal((20 - hit * (int)atk).ToString(), item.TextHp!.Content);
        }
        item.TakeDamage(atk, item.Transform.Position);

        Assert.False(item.IsLive);
        Assert.Equal(0f, item.hp);
        Assert.Equal("", item.TextHp!.Content);
    }

    [Theory]
    [InlineData(19.5f, "19")]
    [InlineData(20.99f, "20")]
    [InlineData(1.2f, "1")]
    public void The_label_shows_the_whole_part_of_the_hit_points(float hp, string shown)
    {
        var f = new BoardFixture();
        // The extra point is taken off again by the hit: 21.99 becomes 20.99 and must show 20, so
        // the fraction is cut, not rounded.
        var item = f.Zombie(3, 3, hp: hp + 1f);

        item.TakeDamage(1f, Vector3.Zero);

        Assert.Equal(shown, item.TextHp!.Content);
    }

    [Fact]
    public void Every_change_of_the_number_pops_it()
    {
        var f = new BoardFixture();
        var item = f.Zombie(3, 3);
        f.Host.Step(30);
        var label = item.TextHp!.Transform;
        Assert.Equal(Vector3.One, label.LocalScale);

        item.TakeDamage(1f, Vector3.Zero);
        f.Host.Step(2);

        Assert.True(label.LocalScale.X > 1.1f);
        Assert.Equal(DM.id_TextDamagePopup, item.Animator_TextHp!.GetCurrentAnimatorStateInfo(0).ShortNameHash);
    }

    [Fact]
    public void A_killing_hit_that_overshoots_leaves_zero_an_empty_label_and_no_hurt_move()
    {
        var f = new BoardFixture();
        var item = f.Zombie(2, 4, hp: 0.5f);
        // Moves the clock away from zero, so that lastDamageTime still being 0 below proves the
        // killing hit recorded no hurt move.
        f.Wait(1f);

        item.TakeDamage(1f, Vector3.Zero);

        Assert.Equal(0f, item.hp);
        Assert.Equal("", item.TextHp!.Content);
        Assert.Equal(0f, item.lastDamageTime);
        Assert.All(item.Effect_DamageGroundMarkers, m => Assert.False(m.ActiveSelf));
    }

    [Fact]
    public void A_dead_item_frees_its_cell_at_once_stops_colliding_and_goes_after_its_death()
    {
        var f = new BoardFixture();
        var item = f.Zombie(2, 4, hp: 1f);

        item.TakeDamage(1f, Vector3.Zero);

        Assert.Null(f.Board[2, 4]);
        Assert.Contains(4, f.Board.CollectEmpty(2));
        Assert.False(item.rb!.DetectCollisions);
        // The death move is the next state, not the current one, because no frame has passed and
        // the animator is still blending into it.
        Assert.Equal(DM.id_Death_C, item.zc!.Animator!.GetNextAnimatorStateInfo(0).FullPathHash);

        f.Wait(2.2f);
        Assert.True(item.GameObject.Exists());
        f.Wait(0.2f);
        Assert.False(item.GameObject.Exists());
    }

    [Fact]
    public void A_dead_item_takes_no_further_hits_so_it_dies_only_once()
    {
        var f = new BoardFixture();
        var item = f.Zombie(2, 4, hp: 1f);
        var animator = item.zc!.Animator!;
        item.TakeDamage(1f, Vector3.Zero);
        f.Wait(0.5f);
        // Progress of the death move before the second hit. A restart would show as a transition
        // or as a smaller value afterwards.
        float dying = animator.GetCurrentAnimatorStateInfo(0).NormalizedTime;

        item.TakeDamage(1f, Vector3.Zero);
        f.Host.Step();

        Assert.False(animator.IsInTransition(0)); // the death move was not started over
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).NormalizedTime > dying);
        Assert.Equal(0f, item.hp);
    }

    [Fact]
    public void A_dead_item_is_left_where_it_fell_by_the_next_advance()
    {
        var f = new BoardFixture();
        var dead = f.Zombie(4, 0, hp: 1f);
        var alive = f.Zombie(4, 1);
        dead.TakeDamage(1f, Vector3.Zero);
        var fell = dead.Transform.Position;

        // The step of -1 takes the living zombie from row 4 to row 3; the dead one has left the
        // grid and must not be picked up for the move.
        f.Board.StartRoutine(f.Board.MoveItemsCou(-1, 1, 1.5f));
        f.Host.StepUntil(f.Board.IsMoveDone, maxFrames: 120);

        Assert.Equal(fell, dead.Transform.Position);
        Assert.Equal(new CoordInt(3, 1), alive.coord);
        Assert.Single(f.Board.moveItems);
    }

    [Fact]
    public void Hits_in_quick_succession_share_one_flash_of_a_tenth_of_a_second()
    {
        var f = new BoardFixture();
        var item = f.Zombie(3, 3);
        var tint = item.rr[0];

        item.TakeDamage(1f, Vector3.Zero);
        Assert.Equal(item.hitColor, tint.Material.GetColor(DM._Color));
        f.Wait(0.05f);
        item.TakeDamage(1f, Vector3.Zero);
        Assert.Equal(item.hitColor, tint.Material.GetColor(DM._Color));

        // About 0.11 seconds after the first hit the flash is over, though the second came at
        // 0.05. Had that one restarted it, the tint would last until 0.15.
        f.Wait(0.06f);
        Assert.All(item.rr, r => Assert.Equal(Color.White, r.Material.GetColor(DM._Color)));

        item.TakeDamage(1f, Vector3.Zero);
        Assert.All(item.rr, r => Assert.Equal(item.hitColor, r.Material.GetColor(DM._Color)));
    }

    [Fact]
    public void Hurt_moves_start_at_most_every_half_second()
    {
        var f = new BoardFixture();
        var item = f.Zombie(3, 3);
        var animator = item.zc!.Animator!;
        f.Wait(1f);

        item.TakeDamage(1f, Vector3.Zero);
        float first = item.lastDamageTime;
        Assert.Equal(Time.TimeSinceStart, first);
        Assert.Contains(animator.GetNextAnimatorStateInfo(0).FullPathHash, HurtStates);

        // A hit 0.3 seconds after the first move starts no new one and leaves the recorded time
        // alone; at 0.6 the half second is over and the time is updated.
        f.Wait(0.3f);
        item.TakeDamage(1f, Vector3.Zero);
        Assert.Equal(first, item.lastDamageTime);

        f.Wait(0.3f);
        item.TakeDamage(1f, Vector3.Zero);
        Assert.Equal(Time.TimeSinceStart, item.lastDamageTime);
    }

    [Fact]
    public void A_hurt_move_never_cuts_off_another_one()
    {
        var f = new BoardFixture();
        var item = f.Zombie(3, 3);
        var animator = item.zc!.Animator!;
        f.Wait(1f);
        item.TakeDamage(1f, Vector3.Zero);
        f.Host.Step(8);
        int playing = animator.GetCurrentAnimatorStateInfo(0).FullPathHash;
        Assert.Contains(playing, HurtStates);

        // Asks for a state other than the one playing, because repeating the same state would hide
        // an unwanted switch.
        item.zc.PlayAnimation(false, playing == DM.id_Scream ? DM.id_Attack_A : DM.id_Scream);

        Assert.Equal(playing, animator.GetCurrentAnimatorStateInfo(0).FullPathHash);
        Assert.False(animator.IsInTransition(0));
    }

    [Fact]
    public void Each_hit_splats_one_marker_that_hides_itself_soon()
    {
        var f = new BoardFixture();
        var item = f.Zombie(3, 3);

        item.TakeDamage(1f, Vector3.Zero);
        Assert.Single(item.Effect_DamageGroundMarkers, m => m.ActiveSelf);

        f.Wait(DamageGroundMarker.LifeSeconds + 0.05f);
        Assert.All(item.Effect_DamageGroundMarkers, m => Assert.False(m.ActiveSelf));
    }

    /// <summary>
    /// Both limits are tested closely: 0.2 itself still gives a ball, while 0.4 itself already
    /// gives nothing.
    /// </summary>
    [Theory]
    [InlineData(0f, E_ItemType.Ball)]
    [InlineData(0.2f, E_ItemType.Ball)]
    [InlineData(0.2001f, E_ItemType.Coin)]
    [InlineData(0.3f, E_ItemType.Coin)]
    [InlineData(0.3999f, E_ItemType.Coin)]
    [InlineData(0.4f, E_ItemType.None)]
    [InlineData(1f, E_ItemType.None)]
    public void The_drop_is_a_ball_up_to_a_fifth_a_coin_below_two_fifths_and_nothing_above(float v, E_ItemType drop)
    {
        Assert.Equal(drop, Item.DropFor(v));
        Assert.Equal(3, Item.itemCount);
    }

    [Fact]
    public void A_coin_slides_straight_down_to_the_home_line_and_counts_even_after_its_item_is_gone()
    {
        // The home is off centre in x, so a coin heading for the home point rather than straight
        // down would change its x and fail.
        var f = new BoardFixture(homePos: new Vector3(0.3f, 0f, -0.2f));
        var item = f.Zombie(4, 1);
        var from = item.Transform.Position;
        int coins = f.Player.coinCount;
        float dropped = Time.TimeSinceStart;

        item.CreateCoin();
        EngineObject.Destroy(item.GameObject);
        var coin = EngineObject.FindFirstObjectByType<CoinMovement>()!;
        f.Wait(0.5f);
        Assert.Equal(from.X, coin.Transform.Position.X);
        Assert.InRange(from.Z - coin.Transform.Position.Z, 1.45f, 1.55f); // 3 units a second

        // Row 4 lies 4 * 0.5 + 0.25 = 2.25 above the home line, so at 3 units a second the trip
        // takes 0.75 seconds, give or take about a frame.
        float distance = from.Z - BallHome.pos.Z;
        Assert.True(f.Host.StepUntil(() => !coin.GameObject.Exists(), maxFrames: 200));

        Assert.InRange(Time.TimeSinceStart - dropped, distance / 3f - 0.02f, distance / 3f + 0.02f);
        Assert.Equal(coins + 1, f.Player.coinCount);
        var popup = EngineObject.FindFirstObjectByType<FloatingTextOverlay>();
        Assert.Equal(DM.strPlusOne, popup!.Text_Msg!.Content);
    }
}
