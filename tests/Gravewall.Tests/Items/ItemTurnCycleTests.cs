/*
 * Follows bought items through turns of the real game. ItemGame.BuyAndApply buys a unit and starts
 * the item routine; the tests then play turns or step frames and read the board, the player and
 * the messages. Items that act at once have finished their routine on return, while the
 * thunderbolt and the push keep it open until the shop's confirm button is pressed. Items with
 * turns stay in the player's list until the last turn is used.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Items;

public class ItemTurnCycleTests
{
    [Fact]
    public void The_barricade_holds_the_board_for_each_of_its_turns_and_then_leaves_the_list()
    {
        var g = new ItemGame();
        var (barricade, applying) = g.BuyAndApply(E_ItemInfo.ProhibitOneTurnHeadway);
        Assert.True(applying.IsDone);
        // Set after the purchase, because buying fills the turns from the sheet. Two turns make
        // the loop expect 1 and then 0 left.
        barricade.remainTurnCount = 2;

        for (int turn = 1; turn <= 2; turn++)
        {
            var before = g.Items();
            g.PlayQuietTurn();

            Assert.Equal(1 + turn, g.Player.CurStep);
            // Single also proves that the first turn's message is gone by the second, since two
            // equal messages would fail.
            Assert.Single(g.Messages, "Barricade activated!");
            Assert.Equal(2 - turn, barricade.remainTurnCount);
            Assert.Equal(turn == 1, g.Player.myMercahndises.Contains(barricade));
            Assert.Equal(0, g.Game.Zombies(7));
            // The volley may still kill a zombie, so only survivors are compared. Cell and world
            // position must both be unchanged.
            foreach (var (item, coord) in before)
                if (item.Exists())
                    Assert.Equal((coord, g.Board.GetCellWorldPos(coord)), (item.coord, item.Transform.Position));
        }

        // With the barricade gone the normal cycle returns: the third turn advances the board and
        // a fresh line stands in row 6.
        g.PlayQuietTurn();
        Assert.Equal(4, g.Player.CurStep);
        Assert.InRange(g.Game.Zombies(6), 3, 5);
        Assert.DoesNotContain("Barricade activated!", g.Messages);
    }

    [Fact]
    public void Double_damage_makes_each_hit_take_two_until_its_turns_run_out()
    {
        var g = new ItemGame();
        // The distance from the board's left edge, in cells and cut to a whole number, gives the
        // column above the home: 2.5 cells would be column 2. The target there lies almost
        // straight ahead of the balls.
        int col = (int)((BallHome.pos.X - g.Board.leftBottomPos.X) / g.Board.CellSize);
        var target = g.Zombie(4, col, hp: 100_000f);
        Assert.Equal(0f, g.Player.itemAtk);

        var (power, applying) = g.BuyAndApply(E_ItemInfo.Damage2XUp);
        Assert.True(applying.IsDone);
        Assert.Equal(2f, g.Player.Atk);

        g.Game.Aim(g.Board.GetCellWorldPos(4, col) - BallHome.pos);
        // Stepping stops at the first frame with a loss, so the difference is that of a single
        // hit: 2, from a base of 1 plus 1 from the item.
        Assert.True(g.Game.Host.StepUntil(() => target.hp < target.hpMax, 120), "no ball reached the zombie");
        Assert.Equal(target.hpMax - 2f, target.hp);
        g.Game.FinishTurn();

        // Each finished turn takes one off, giving 2, 1 and 0. The bonus holds until the count
        // reaches 0, and then the item leaves the list as well.
        Assert.Equal((1f, 2), (g.Player.itemAtk, power.remainTurnCount));
        g.PlayQuietTurn();
        Assert.Equal((1f, 1), (g.Player.itemAtk, power.remainTurnCount));
        Assert.Contains(power, g.Player.myMercahndises);

        g.PlayQuietTurn();
        Assert.Equal((0f, 0), (g.Player.itemAtk, power.remainTurnCount));
        Assert.Equal(1f, g.Player.Atk);
        Assert.Empty(g.Player.myMercahndises);
    }

    [Fact]
    public void An_extra_ball_joins_at_once_and_says_how_many_there_were_and_are()
    {
        var g = new ItemGame();
        Assert.Equal(20, g.Game.Home.balls.Count);

        var (extra, applying) = g.BuyAndApply(E_ItemInfo.AddOneBall);

        Assert.True(applying.IsDone);
        Assert.Equal(21, g.Game.Home.balls.Count);
        Assert.Contains("Extra Ball\n\r20 -> 21", g.Messages);
        Assert.Equal(0, extra.possessCount);
        Assert.Empty(g.Player.myMercahndises);
    }

    /// <summary>
    /// The extra ball is used up and removed from the list during the same check that must still
    /// reach the item behind it.
    /// </summary>
    [Fact]
    public void An_item_used_up_by_the_check_does_not_keep_the_next_one_from_taking_effect()
    {
        var g = new ItemGame();
        g.Buy(E_ItemInfo.AddOneBall);
        var power = g.Buy(E_ItemInfo.Damage2XUp);

        Assert.True(g.Apply().IsDone);

        Assert.Equal(21, g.Game.Home.balls.Count);
        Assert.Equal(1f, g.Player.itemAtk);
        Assert.Same(power, Assert.Single(g.Player.myMercahndises));
    }

    [Fact]
    public void A_thunderbolt_strikes_with_at_most_forty_bolts_out_then_waits_for_the_confirm_button()
    {
        var g = new ItemGame();
        Canvas_Shop.inst.Show();
        float hpBefore = g.Items().Sum(i => i.Item.hp);

        var (bolts, applying) = g.BuyAndApply(E_ItemInfo.ThunderBolt);

        // No frame has been stepped yet: starting the routine runs it up to its first wait, so the
        // shop is already locked here.
        Assert.False(Canvas_Shop.inst.Obj_Box!.ActiveSelf);
        Assert.False(Canvas_InGame.inst.Button_Red_Shop!.Interactable);
        int mostOut = 0, seen = 0;
        Assert.True(g.Game.Host.StepUntil(() =>
        {
            int out_ = g.Board.GetComponentsInChildren<Bolt>().Count;
            // Keeps the highest number of bolts seen in any checked frame; the range below then
            // shows both that bolts appeared and that the cap of 40 held.
            mostOut = Math.Max(mostOut, out_);
            seen += out_ > 0 ? 1 : 0;
            return g.ConfirmShown;
        }, 600), "the strike did not end");

        Assert.InRange(mostOut, 1, 40);
        Assert.True(g.Items().Sum(i => i.Item.hp) < hpBefore);
        Assert.Equal(0, bolts.possessCount);
        Assert.DoesNotContain(bolts, g.Player.myMercahndises);

        // Two seconds' worth of frames must not end the routine, as only the button may.
        g.Game.Host.Step(120);
        Assert.False(applying.IsDone);

        g.PressConfirm();
        Assert.True(g.Game.Host.StepUntil(() => applying.IsDone, 5));
        Assert.True(g.Game.Home.IsReady()); // the press went to the button, not to the aiming surface below
        Assert.False(g.ConfirmShown);
        Assert.True(Canvas_Shop.inst.Obj_Box.ActiveSelf);
        Assert.True(Canvas_InGame.inst.Button_Red_Shop.Interactable);
    }

    [Fact]
    public void A_push_sends_every_front_zombie_back_as_far_as_the_free_cells_allow()
    {
        var g = new ItemGame();
        // Starts from a fresh board so that the columns hold just the zombies placed below.
        g.Board.InitBoard(GM.BoardRows, GM.BoardColumns, GM.BoardCellSize, g.Board.leftBottomPos);
        // Each inner array is a column and lists its occupied rows. Only the lowest zombie moves,
        // up to the cell before the next one: from 1 it reaches 3 below the one at 4. In a column
        // without another it stops at 6, and with a neighbour directly behind it stays.
        int[][] rowsBefore = [[1, 4], [0], [0, 1], [], [6], [3, 5, 7]];
        int[][] rowsAfter = [[3, 4], [6], [0, 1], [], [6], [4, 5, 7]];
        for (int col = 0; col < rowsBefore.Length; col++)
            foreach (int row in rowsBefore[col])
                g.Zombie(row, col, hp: 20f);
        Canvas_Shop.inst.Show();

        var (push, applying) = g.BuyAndApply(E_ItemInfo.Push1Line);
        Assert.True(g.Game.Host.StepUntil(() => g.ConfirmShown, 600), "the push did not end");
        Assert.Empty(g.Player.myMercahndises);
        Assert.Equal(0, push.possessCount);
        g.PressConfirm();

        Assert.True(g.Game.Host.StepUntil(() => applying.IsDone, 5));
        for (int col = 0; col < rowsAfter.Length; col++)
            Assert.Equal(rowsAfter[col], Enumerable.Range(0, g.Board.RowCnt).Where(r => g.Board[r, col] is not null));
        // The grid alone could be right while the slide stopped short, so the positions are
        // compared with the cells too.
        Assert.All(g.Items(), i => Assert.Equal(g.Board.GetCellWorldPos(i.Coord), i.Item.Transform.Position));
    }
}
