/*
 * Exercises the two ways the board moves its items: MoveItemsCou shifts them all by rows, and
 * PushFirstLine sends the front item of each column back up. Items glide over several frames and
 * are listed in backItems on arrival, and IsMoveDone tells when the last one is in. An item's
 * coord changes as soon as it sets off, but the grid differs: an advance leaves the cells empty
 * until arrival, while a push fills the new ones at once. Row 0 is the nearest to the home, so
 * moving down lowers the row number.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Board;

public class BoardAdvanceTests
{
    private static (BoardFixture F, List<(BoarderItem Item, CoordInt From)> Items) BoardWithItems()
    {
        var f = new BoardFixture();
        f.Board.RegenLine(5, 3, 0, 20);
        f.Board.RegenLine(6, 4, 0, 20);
        f.Zombie(2, 0);
        // The starting cell is kept beside each item because coord changes when the item sets off.
        return (f, f.Grid().Select(i => (i, i.coord)).ToList());
    }

    [Fact]
    public void An_advance_moves_every_item_one_row_down_and_is_done_only_when_the_last_one_arrived()
    {
        var (f, items) = BoardWithItems();

        f.Board.StartRoutine(f.Board.MoveItemsCou(-1, 1, 1.5f));

        int framesUntilDone = 0;
        while (!f.Board.IsMoveDone())
        {
            // While the move is not done at least one item must be missing, so a premature list of
            // arrivals fails here.
            Assert.True(f.Board.backItems.Count < items.Count);
            f.Host.Step();
            framesUntilDone++;
        }
        Assert.Equal(items.Count, f.Board.moveItems.Count);
        Assert.Equal(items.Count, f.Board.backItems.Count);
        // One row takes a third of a second, and the last item leaves 0.01 s per item after the first.
        Assert.InRange(framesUntilDone * (1f / 60f), 1f / 3f + 0.01f * (items.Count - 1) - 0.02f, 0.5f);

        foreach (var (item, from) in items)
        {
            Assert.Equal(new CoordInt(from.row - 1, from.col), item.coord);
            Assert.Same(item, f.Board[item.coord]);
            Assert.Equal(f.Board.GetCellWorldPos(item.coord), item.Transform.Position);
        }
        // Row 6 was the highest one filled and nothing came down from above it, so all six columns
        // are free.
        Assert.Equal(6, f.Board.CollectEmpty(6).Count);
        Assert.Equal(items.Count, f.Grid().Count());
    }

    [Fact]
    public void While_items_move_both_their_old_and_their_new_cells_read_as_empty()
    {
        var (f, items) = BoardWithItems();

        f.Board.StartRoutine(f.Board.MoveItemsCou(-1, 1, 1.5f));
        // Three frames are well inside the third of a second that one row takes, so every item is
        // still under way.
        f.Host.Step(3);

        Assert.Empty(f.Board.backItems);
        foreach (var (item, from) in items)
        {
            Assert.Contains(from.col, f.Board.CollectEmpty(from.row));
            Assert.Contains(from.col, f.Board.CollectEmpty(from.row - 1));
        }
        Assert.False(f.Board.IsGameOver());
    }

    [Fact]
    public void An_empty_board_is_done_at_once()
    {
        var f = new BoardFixture();
        var advance = f.Board.StartRoutine(f.Board.MoveItemsCou(-1, 1, 1.5f));

        // No frame is stepped here: with nothing to move the routine runs to its end inside
        // StartRoutine.
        Assert.True(f.Board.IsMoveDone());
        Assert.True(advance.IsDone);
    }

    [Fact]
    public void An_item_asked_off_the_board_stays_in_its_cell_and_the_advance_still_completes()
    {
        var f = new BoardFixture();
        // One row down from row 0 would be row -1, so this item is refused, while the one in row 3
        // still goes to row 2.
        var front = f.BlockAt(0, 2);
        var behind = f.Zombie(3, 2);

        f.Board.StartRoutine(f.Board.MoveItemsCou(-1, 1, 1.5f));
        Assert.True(f.Host.StepUntil(f.Board.IsMoveDone, maxFrames: 120));

        Assert.Contains(Boarder.OffBoardLogLine, f.Host.LogLines);
        Assert.Same(front, f.Board[0, 2]);
        Assert.Equal(new CoordInt(0, 2), front.coord);
        Assert.Same(behind, f.Board[2, 2]);
    }

    [Fact]
    public void The_glide_moves_in_the_frame_it_starts_on_a_slight_arc_and_ends_exactly_on_the_cell()
    {
        var f = new BoardFixture();
        var item = f.Zombie(6, 5);
        var start = item.Transform.Position;
        var target = f.Board.GetCellWorldPos(5, 5);

        // MoveTo takes its first step before it returns, so the position is compared without
        // stepping the host.
        Assert.True(item.MoveTo(5, 5, 1.5f));
        Assert.Equal(new CoordInt(5, 5), item.coord);
        var first = item.Transform.Position;
        Assert.NotEqual(start, first);
        Assert.True(Vector3.Distance(first, target) < Vector3.Distance(start, target));

        f.Wait(0.15f);
        var middle = item.Transform.Position;
        // The cross product's length divided by the base line's length is the distance from the
        // straight path. The lower bound proves that there is an arc, the upper one that it is
        // slight.
        float offLine = Vector3.Cross(target - start, middle - start).Length() / Vector3.Distance(start, target);
        Assert.InRange(offLine, 1e-4f, 0.05f);

        // With the earlier 0.15 this makes 0.35 seconds, just over the third of a second the glide
        // needs.
        f.Wait(0.2f);
        Assert.Equal(target, item.Transform.Position);
        Assert.Same(item, f.Board.backItems.Single());
    }

    [Fact]
    public void A_zombie_walks_while_it_glides_and_stands_idle_again_on_arrival()
    {
        var f = new BoardFixture();
        var item = f.Zombie(6, 1);
        var animator = item.zc!.Animator!;

        item.MoveTo(5, 1, 1.5f);
        // Eight frames are enough for the walk to begin and still leave the item in mid-glide.
        f.Host.Step(8);
        Assert.Equal(DM.id_Walk, animator.GetCurrentAnimatorStateInfo(0).FullPathHash);

        f.Wait(0.5f);
        Assert.Equal(DM.id_Idle, animator.GetCurrentAnimatorStateInfo(0).FullPathHash);
    }

    [Fact]
    public void A_block_glides_to_its_cell_as_well()
    {
        var f = new BoardFixture();
        var block = f.BlockAt(4, 4);

        f.Board.StartRoutine(f.Board.MoveItemsCou(-1, 1, 1.5f));
        f.Host.StepUntil(f.Board.IsMoveDone, maxFrames: 120);

        Assert.Same(block, f.Board[3, 4]);
        Assert.Equal(f.Board.GetCellWorldPos(3, 4), block.Transform.Position);
    }

    [Fact]
    public void Moves_stand_still_while_the_time_scale_is_zero()
    {
        var f = new BoardFixture();
        var item = f.Zombie(6, 1);
        Time.TimeScale = 0f;

        f.Board.StartRoutine(f.Board.MoveItemsCou(-1, 1, 1.5f));
        // Sixty frames would be ample for an advance at normal speed, so it is the time scale that
        // holds the item.
        f.Host.Step(60);
        var held = item.Transform.Position;
        f.Host.Step(10);

        Assert.Equal(held, item.Transform.Position);
        Assert.False(f.Board.IsMoveDone());
        // Restoring the scale lets the same move finish, which shows that it was suspended and not
        // dropped.
        Time.TimeScale = 1f;
        Assert.True(f.Host.StepUntil(f.Board.IsMoveDone, maxFrames: 60));
    }

    /// <summary>
    /// The front item is the one in the lowest row, and it stops below the first occupied cell
    /// above it. From rows 1 and 4 the item in 1 rises to 3. Alone in a column it stops at 6, since
    /// a push leaves the top row, 7, free. Rows 0 and 1 stay put because the front item has no gap
    /// above it.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 4 }, new[] { 3, 4 })]
    [InlineData(new[] { 0 }, new[] { 6 })]
    [InlineData(new[] { 0, 1 }, new[] { 0, 1 })]
    [InlineData(new[] { 6 }, new[] { 6 })]         // the row below the top row has no room above
    [InlineData(new[] { 2, 7 }, new[] { 6, 7 })]
    [InlineData(new int[0], new int[0])]
    public void A_push_sends_each_column_front_item_up_to_the_top_of_the_free_run_above_it(int[] rowsBefore, int[] rowsAfter)
    {
        var f = new BoardFixture();
        const int col = 2;
        foreach (int row in rowsBefore)
            f.Zombie(row, col);
        var other = f.Zombie(1, 4);

        var push = f.Board.PushFirstLine();
        Assert.True(f.Host.StepUntil(() => push.IsDone, maxFrames: 600));

        // The rows are read from the grid in rising order, so the expected arrays must be sorted
        // as well.
        Assert.Equal(rowsAfter, Enumerable.Range(0, 8).Where(r => f.Board[r, col] is not null));
        Assert.All(f.Grid(), i => Assert.Equal(f.Board.GetCellWorldPos(i.coord), i.Transform.Position));
        Assert.Same(other, f.Board[6, 4]);
        Assert.True(f.Board.IsMoveDone());
    }

    [Fact]
    public void A_push_writes_the_moved_items_into_their_new_cells_at_once_and_ends_after_they_arrive()
    {
        var f = new BoardFixture();
        var item = f.Zombie(0, 3);
        f.Zombie(5, 3);

        var push = f.Board.PushFirstLine();

        // Read before any frame is stepped. The item from row 0 lands in row 4, right under the
        // one in row 5.
        Assert.Same(item, f.Board[4, 3]);
        Assert.Null(f.Board[0, 3]);
        Assert.False(push.IsDone);
        Assert.False(f.Board.IsMoveDone());
        f.Host.StepUntil(f.Board.IsMoveDone, maxFrames: 600);
        // The push can notice the last arrival a frame late, hence one more step before its handle
        // is checked.
        f.Host.Step();
        Assert.True(push.IsDone);
    }

    [Fact]
    public void A_push_with_nothing_to_move_ends_at_once()
    {
        var f = new BoardFixture();
        // Column 0 already has its item in the highest row a push can reach, and in column 1 the
        // front item is blocked by its neighbour.
        f.Zombie(6, 0);
        f.Zombie(0, 1);
        f.Zombie(1, 1);

        Assert.True(f.Board.PushFirstLine().IsDone);
    }
}
