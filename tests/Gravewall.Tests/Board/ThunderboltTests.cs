/*
 * Checks the thunderbolt strike, from the damage done to one cell by DamageToBoardItem, through
 * lending a Bolt with BoltPoolGetOne and launching it with Regen, to a full BoltBomb strike. A
 * bolt's active flag carries the shared state: an active bolt is out, and switching it off reports
 * its landing and makes it available again from the next frame. The strike ends only when its
 * bolts have landed and dropped balls have come home.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Board;

public class ThunderboltTests
{
    /// <summary>
    /// The damage is hpMax / 10 cut to a whole number: 39 gives 3 and leaves 36, while 9 gives 0
    /// and the hit changes nothing.
    /// </summary>
    [Theory]
    [InlineData(20f, 18f)]
    [InlineData(29f, 27f)]
    [InlineData(39f, 36f)]
    [InlineData(9f, 9f)]
    public void A_bolt_takes_a_tenth_of_the_starting_hit_points_rounded_down(float hpMax, float left)
    {
        var f = new BoardFixture();
        var item = f.Zombie(4, 2, hp: hpMax);

        f.Board.DamageToBoardItem(new CoordInt(4, 2));

        Assert.Equal(left, item.hp);
    }

    [Fact]
    public void Ten_bolts_kill_a_twenty_point_zombie_and_later_bolts_on_its_cell_do_nothing()
    {
        var f = new BoardFixture();
        var item = f.Zombie(4, 2, hp: 20f);
        var neighbour = f.Zombie(4, 3, hp: 20f);

        // The tenth is taken from the starting points, so a bolt costs 2 each time and the tenth
        // one kills; a tenth of what is left would sink to 0 below ten points.
        for (int i = 0; i < 10; i++)
            f.Board.DamageToBoardItem(new CoordInt(4, 2));
        Assert.False(item.IsLive);

        f.Board.DamageToBoardItem(new CoordInt(4, 2));
        f.Board.DamageToBoardItem(new CoordInt(-1, 2));
        f.Board.DamageToBoardItem(new CoordInt(9, 2));
        Assert.Equal(0f, item.hp);
        Assert.Equal(20f, neighbour.hp);
    }

    [Fact]
    public void The_four_pools_lend_forty_bolts_at_most_and_a_returned_bolt_only_from_the_next_frame()
    {
        var f = new BoardFixture();
        Assert.Equal(4, f.Board.poolbolts.Count);

        var lent = new List<Bolt>();
        while (f.Board.BoltPoolGetOne() is { } bolt)
        {
            // A bolt counts as lent while it is active, so without this the loop could be handed
            // the same one again and not end.
            bolt.GameObject.SetActive(true);
            lent.Add(bolt);
        }
        Assert.Equal(40, lent.Distinct().Count());
        Assert.Equal(4, lent.Select(b => b.GameObject.Name).Distinct().Count());

        lent[7].GameObject.SetActive(false);
        Assert.Null(f.Board.BoltPoolGetOne());
        f.Host.Step();
        Assert.Same(lent[7], f.Board.BoltPoolGetOne());
    }

    [Fact]
    public void A_bolt_turns_on_the_spot_then_flies_head_first_and_reports_its_landing_once()
    {
        var f = new BoardFixture();
        var bolt = f.Board.BoltPoolGetOne()!;
        var start = f.Board.GetCellWorldPos(9, 0);
        var dest = f.Board.GetCellWorldPos(2, 4);
        int landings = 0;

        bolt.Regen(start, dest, 20f, () => landings++);
        Assert.Equal(start, bolt.Transform.Position);
        f.Host.Step(2);
        Assert.Equal(start, bolt.Transform.Position);

        // The turn takes some frames before the flight, so the heading is checked on the first
        // frame with a changed position.
        f.Host.StepUntil(() => bolt.Transform.Position != start, maxFrames: 10);
        Assert.True(Rotations.Angle(Rotations.LookRotation(dest - start), bolt.Transform.Rotation) < 0.01f);
        Assert.True(f.Host.StepUntil(() => landings > 0, maxFrames: 30));

        Assert.True(Vectors.Approximately(dest, bolt.Transform.Position));
        Assert.False(bolt.GameObject.ActiveSelf);
        Assert.Null(bolt.cb);
        f.Host.Step(5);
        Assert.Equal(1, landings);
    }

    [Fact]
    public void A_bolt_put_away_before_it_lands_still_reports_once()
    {
        var f = new BoardFixture();
        var bolt = f.Board.BoltPoolGetOne()!;
        int landings = 0;
        bolt.Regen(f.Board.GetCellWorldPos(9, 0), f.Board.GetCellWorldPos(0, 0), 20f, () => landings++);
        f.Host.Step(3);

        // Switching off counts as landing and uses up the callback; the second switch-off finds
        // none left.
        bolt.GameObject.SetActive(false);
        bolt.GameObject.SetActive(true);
        bolt.GameObject.SetActive(false);

        Assert.Equal(1, landings);
    }

    [Fact]
    public void Bolts_still_out_when_the_board_is_cleared_and_hidden_land_on_nothing()
    {
        var f = new BoardFixture();
        var item = f.Zombie(0, 0);
        var bolt = f.Board.BoltPoolGetOne()!;
        bolt.Regen(f.Board.GetCellWorldPos(9, 0), f.Board.GetCellWorldPos(0, 0), 20f,
            () => f.Board.DamageToBoardItem(new CoordInt(0, 0)));

        // The order matters: hiding the board switches the bolt off and fires its callback. With
        // the cell already cleared it hits nothing; the other way round it would take 2 points.
        f.Board.Clear();
        f.Board.GameObject.SetActive(false);

        Assert.False(bolt.GameObject.ActiveInHierarchy);
        Assert.Equal(20f, item.hp);
    }

    [Fact]
    public void A_strike_launches_one_bolt_a_frame_and_skips_bolts_while_all_forty_are_out()
    {
        var f = new BoardFixture();
        Time.TimeScale = 0f; // held bolts never land, so the pools run dry

        f.Board.BoltBomb(100);

        Assert.Equal(BoardFixture.ThunderBoltText, Canvas_LineMsg.inst.lms.Single().Text_Msg!.Content);
        Assert.Equal(1, ActiveBolts(f));
        // The first bolt left inside BoltBomb, so 38 frames bring the count to 39.
        f.Host.Step(38);
        Assert.Equal(39, ActiveBolts(f));
        f.Host.Step(100);
        Assert.Equal(40, ActiveBolts(f));
    }

    [Fact]
    public void Every_bolt_of_a_strike_hits_its_cell_once_and_the_strike_ends_only_after_the_last_landing()
    {
        var f = new BoardFixture();
        const float hpMax = 1000f;
        for (int row = 0; row < 8; row++)
            for (int col = 0; col < 6; col++)
                f.Zombie(row, col, hp: hpMax);

        var strike = f.Board.BoltBomb(100);
        int frames = 0;
        while (!strike.IsDone && frames++ < 400)
        {
            f.Host.Step();
            Assert.False(strike.IsDone && ActiveBolts(f) > 0);
        }

        Assert.True(strike.IsDone);
        // A tenth of the starting points per bolt; with this seed no cell drew the ten bolts that kill.
        Assert.Equal(48, f.Grid().Count());
        // 100 bolts of 100 points make 10 * 1000. The sum holds only while no item dies, as a bolt
        // on an emptied cell would do no damage.
        Assert.Equal(10f * hpMax, f.Grid().Sum(i => hpMax - i.hp));
    }

    [Fact]
    public void A_strike_of_no_bolts_shows_its_message_and_goes_straight_to_collecting_the_extra_balls()
    {
        var f = new BoardFixture();
        var home = BallHome.inst;
        home.AddBallWithAction(1, f.Board.GetCellWorldPos(3, 1));

        var strike = f.Board.BoltBomb(0);

        Assert.Single(Canvas_LineMsg.inst.lms);
        Assert.Equal(0, ActiveBolts(f));
        f.Host.Step(10);
        Assert.False(strike.IsDone); // the dropped ball is still on its way home
        Assert.True(f.Host.StepUntil(() => strike.IsDone, maxFrames: 300));
        Assert.Empty(home.ballsToAdd);
        Assert.Single(home.balls);
    }

    /// <summary>
    /// Counts bolts under the board that are switched on; those resting in the pools are left out.
    /// </summary>
    private static int ActiveBolts(BoardFixture f) => f.Board.GetComponentsInChildren<Bolt>().Count;
}
