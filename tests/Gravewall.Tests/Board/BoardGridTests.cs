/*
 * Pins down how the board maps cells to world positions, fills rows, answers queries about free
 * cells and a lost game, and resets itself. A test builds its own BoardFixture, places items
 * directly or through RegenLine, then calls the board and reads the result back from the grid or
 * from the scene. The two can differ, because a dead item leaves the grid at once while its object
 * stays in the scene for a while. Row 0 is the bottom row next to the ball home line and row 7 is
 * the top.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Board;

public class BoardGridTests
{
    /// <summary>
    /// Positions are cell centres, half a cell in from the board's edge: x = -1.25 + col * 0.5 and
    /// dz = 0.25 + row * 0.5. Row 3, column 2 gives x = -1.25 + 1 = -0.25 and dz = 0.25 + 1.5 =
    /// 1.75.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -1.25f, 0.25f)]
    [InlineData(7, 5, 1.25f, 3.75f)]
    [InlineData(3, 2, -0.25f, 1.75f)]
    [InlineData(9, 4, 0.75f, 4.75f)] // beyond the board: the same lattice, where the bolts start
    public void Cells_sit_on_the_game_board_lattice_from_the_ball_home_line(int row, int col, float x, float dz)
    {
        // A home line off zero shows that rows are measured from it; at z = 0 a missing offset
        // would go unnoticed.
        var f = new BoardFixture(homePos: new Vector3(0f, 0f, -0.4f));

        Assert.Equal(new Vector3(x, 0f, -0.4f + dz), f.Board.GetCellWorldPos(row, col));
        Assert.Equal(f.Board.GetCellWorldPos(row, col), f.Board.GetCellWorldPos(new CoordInt(row, col)));
    }

    [Fact]
    public void Init_board_sets_the_sizes_and_shows_the_board_and_its_ground()
    {
        var f = new BoardFixture();
        var b = f.Board;

        Assert.Equal((8, 6, 0.5f, 0.25f), (b.RowCnt, b.ColCnt, b.CellSize, b.CellSizeHalf));
        Assert.Equal((3f, 1.5f, 4f, 2f), (b.BoardWidth, b.BoardWidthHalf, b.BoardHeight, b.BoardHeightHalf));
        Assert.Equal(15, b.GetIndexFromCoord(2, 3));
        Assert.True(b.GameObject.ActiveSelf);
        Assert.True(f.Background.ActiveSelf);
        Assert.Equal((8, 6), (b.boarderItems!.GetLength(0), b.boarderItems.GetLength(1)));
    }

    [Theory]
    [InlineData(-1, 0, false)]
    [InlineData(0, -1, false)]
    [InlineData(8, 0, false)]
    [InlineData(0, 6, false)]
    [InlineData(0, 0, true)]
    [InlineData(7, 5, true)]
    public void Valid_coordinates_are_exactly_the_cells_of_the_board(int row, int col, bool valid)
    {
        var f = new BoardFixture();
        Assert.Equal(valid, f.Board.IsValidCoord(row, col));
        Assert.Equal(valid, f.Board.IsValidCoord(new CoordInt(row, col)));
    }

    [Fact]
    public void A_new_top_line_fills_five_of_six_cells_with_full_health_zombies_in_their_cells()
    {
        var f = new BoardFixture();

        f.Board.RegenLine(7, 5, 0, 20);

        var line = Enumerable.Range(0, 6).Select(c => f.Board[7, c]).Where(i => i is not null).Select(i => i!).ToList();
        Assert.Equal(5, line.Count);
        Assert.Single(f.Board.CollectEmpty(7));
        Assert.All(line, item =>
        {
            Assert.Equal(E_BoarderItemType.Zombie, item.itemType);
            Assert.True(item.IsLive);
            Assert.Equal((20f, 20f), (item.hp, item.hpMax));
            Assert.Equal("20", item.TextHp!.Content);
            Assert.Equal(7, item.coord.row);
            Assert.Equal(f.Board.GetCellWorldPos(item.coord), item.Transform.Position);
            Assert.Same(item, f.Board[item.coord]);
        });
        Assert.Equal(5, line.Select(i => i.coord.col).Distinct().Count());
    }

    [Fact]
    public void Line_generation_only_fills_the_free_cells_and_leaves_the_others_alone()
    {
        var f = new BoardFixture();
        var standing = new[] { 0, 2, 3, 5 }.Select(c => f.Zombie(6, c, hp: 7f)).ToArray();

        // Five zombies are asked for but only columns 1 and 4 are free, so two are made and the
        // surplus is dropped.
        f.Board.RegenLine(6, 5, 0, 20);

        Assert.Empty(f.Board.CollectEmpty(6));
        Assert.False(f.Board.HasEmptyCell(6));
        Assert.All(standing, s => Assert.Same(s, f.Board[s.coord]));
        Assert.Equal(new[] { 20f, 20f }, new[] { 1, 4 }.Select(c => f.Board[6, c]!.hp));

        // On a full row the call must add nothing. The count comes from the scene, so a zombie
        // created without getting a cell would show up as a seventh.
        f.Board.RegenLine(6, 5, 0, 20);
        Assert.Equal(6, FindAll(f).Count(i => i.coord.row == 6));
    }

    [Fact]
    public void Blocks_take_the_cells_after_the_zombies_and_the_rest_stay_empty()
    {
        var f = new BoardFixture();
        f.Templates.pBlocks = [BoardFixture.Block];

        f.Board.RegenLine(3, 2, 3, 25);

        var kinds = Enumerable.Range(0, 6).Select(c => f.Board[3, c]?.itemType).ToList();
        Assert.Equal(2, kinds.Count(k => k == E_BoarderItemType.Zombie));
        Assert.Equal(3, kinds.Count(k => k == E_BoarderItemType.Block));
        Assert.Equal(1, kinds.Count(k => k is null));
        Assert.All(f.Grid(), item => Assert.Equal(25f, item.hp));
    }

    [Fact]
    public void A_zombie_gets_a_model_leaning_towards_the_camera_and_a_body_balls_can_hit()
    {
        var f = new BoardFixture();
        var item = f.Zombie(4, 1);

        Assert.NotNull(item.zc);
        Assert.Same(item.Transform, item.zc!.Transform.Parent);
        Assert.Equal(Vector3.Zero, item.zc.Transform.LocalPosition);
        Assert.True(Rotations.Angle(Rotations.Euler(-45f, 180f, 0f), item.zc.Transform.Rotation) < 0.01f);
        Assert.NotEmpty(item.rr);
        Assert.True(item.rb!.DetectCollisions);
        Assert.All(item.Effect_DamageGroundMarkers, m => Assert.False(m.ActiveSelf));
    }

    [Fact]
    public void A_ball_meets_a_live_item_at_its_box_a_little_inside_the_cell_and_passes_a_dead_one()
    {
        var f = new BoardFixture();
        var item = f.Zombie(3, 2, hp: 1f);
        var centre = f.Board.GetCellWorldPos(3, 2);
        int ballLayers = LayerMask.GetMask("WallHome", "Wall", "Zombie", "BoarderItem");
        var from = centre with { Z = 0f };

        Assert.True(Physics.SphereCast(from, BallTemplate.Radius, Vector3.UnitZ, out var hit, 20f, ballLayers));
        // The distance is how far the sphere's centre travels from z = 0, so contact comes half a
        // box plus one ball radius before the cell centre.
        Assert.Equal(centre.Z - BoardItemTemplate.BoxSize / 2f - BallTemplate.Radius, hit.Distance, 3);
        Assert.Same(item, hit.Collider.GetComponentInParent<BoarderItem>());

        item.TakeDamage(1f, Vector3.Zero);
        // No frame passes between the killing hit and this cast, so the body must stop colliding
        // inside TakeDamage itself.
        Assert.False(Physics.SphereCast(from, BallTemplate.Radius, Vector3.UnitZ, out _, 3f, ballLayers));
    }

    [Theory]
    [InlineData(new int[0], new int[0], false)]
    [InlineData(new[] { 0, 3 }, new int[0], false)]          // only blocks in the bottom row
    [InlineData(new[] { 0 }, new[] { 5 }, true)]
    [InlineData(new int[0], new[] { 2 }, true)]
    public void The_game_is_lost_only_when_a_zombie_stands_in_the_bottom_row(int[] blockCols, int[] zombieCols, bool lost)
    {
        var f = new BoardFixture();
        // This zombie is present in every case, so the first two also prove that standing one row
        // above the bottom is not yet a loss.
        f.Zombie(1, 1);
        foreach (int c in blockCols)
            f.BlockAt(0, c);
        foreach (int c in zombieCols)
            f.Zombie(0, c);

        Assert.Equal(lost, f.Board.IsGameOver());
    }

    /// <summary>
    /// The answer is the last free row before the first occupied one, and row 7 is never offered.
    /// From row 2 with row 5 taken, rows 3 and 4 are free, so it is 4; with row 3 taken there is no
    /// free run and the row comes back as int.MinValue.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { 5 }, 4)]
    [InlineData(2, new int[0], 6)]            // never the top row
    [InlineData(2, new[] { 7 }, 6)]
    [InlineData(2, new[] { 3 }, int.MinValue)]
    [InlineData(5, new[] { 7 }, 6)]
    [InlineData(6, new int[0], int.MinValue)] // the cell above is the top row
    [InlineData(7, new int[0], int.MinValue)]
    public void The_next_empty_row_is_the_top_of_the_free_run_above_a_cell(int baseRow, int[] occupiedAbove, int expected)
    {
        var f = new BoardFixture();
        const int col = 3;
        foreach (int row in occupiedAbove)
            f.Zombie(row, col);
        f.Zombie(baseRow, col + 1); // a neighbour column is never looked at
        f.Zombie(baseRow + 1 < 8 ? baseRow + 1 : 0, col - 1);

        // The column is kept even when no row is found, so a caller has to test the row for
        // int.MinValue.
        Assert.Equal(new CoordInt(expected, col), f.Board.GetNextEmptyRow(new CoordInt(baseRow, col)));
    }

    [Fact]
    public void Init_board_after_a_game_removes_every_item_and_starts_empty()
    {
        var f = new BoardFixture();
        f.Board.RegenLine(5, 4, 0, 20);
        f.Board.RegenLine(6, 4, 0, 20);
        var dying = f.Zombie(2, 2, hp: 1f);
        dying.TakeDamage(1f, Vector3.Zero); // out of the grid, but still in the scene

        // InitBoard cannot reach the dying zombie through the grid, since its cell was freed when
        // it died, yet must remove it too.
        f.Board.InitBoard(8, 6, 0.5f, new Vector3(-1.5f, 0f, 0f));
        f.Host.Step();

        Assert.Empty(FindAll(f));
        Assert.Empty(f.Grid());
        Assert.All(Enumerable.Range(0, 8), r => Assert.Equal(6, f.Board.CollectEmpty(r).Count));
    }

    [Fact]
    public void A_cell_whose_item_was_destroyed_counts_as_empty()
    {
        var f = new BoardFixture();
        var item = f.Zombie(3, 3);

        // Destroying the object directly bypasses TakeDamage and its freeing of the cell, so the
        // board must recognise a destroyed item by itself.
        EngineObject.Destroy(item.GameObject);
        f.Host.Step();

        Assert.Null(f.Board[3, 3]);
        Assert.Contains(3, f.Board.CollectEmpty(3));
    }

    /// <summary>
    /// Searches the scene instead of the grid, inactive objects included, so that items already out
    /// of the grid are counted too.
    /// </summary>
    private static List<BoarderItem> FindAll(BoardFixture f) => EngineObject.FindObjectsByType<BoarderItem>(includeInactive: true);
}
