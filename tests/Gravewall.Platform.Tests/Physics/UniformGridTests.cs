/*
 * Checks a grid built with blocks against one that walks its cells, over random boxes from fixed
 * seeds. Both grids are built from the same array, and AssertSameAnswers puts the same area to
 * each, then compares with a plain scan over the items, so a mistake shared by both grids shows up
 * too. The second test keeps one pair of grids through many rebuilds and changes the items in
 * between, so an answer left from an earlier build would differ.
 */
namespace Gravewall.Platform.Tests.Physics;

public sealed class UniformGridTests
{
    [Theory]
    [InlineData(0.5f)]
    [InlineData(0.3f)]
    [InlineData(1f)]
    public void Answers_from_blocks_match_the_walk_item_for_item_and_in_order(float cellSize)
    {
        var random = new Random(11);
        var items = RandomItems(random, 60);
        var blocks = new UniformGrid(cellSize, withBlocks: true);
        var walk = new UniformGrid(cellSize);
        blocks.Build(items);
        walk.Build(items);

        for (int q = 0; q < 5000; q++)
            AssertSameAnswers(blocks, walk, items, RandomArea(random, cellSize));
    }

    /// <summary>What changes between two builds while the same cells are asked about again.</summary>
    public enum Change
    {
        SlideDown,
        OneMovesAHair,
        Resize,
        Drop,
        Add,
        RebuiltTwiceUnasked,
    }

    [Fact]
    public void Blocks_asked_about_before_a_rebuild_answer_for_the_items_of_the_new_one()
    {
        const float cellSize = 0.5f;
        var random = new Random(5);
        var items = RandomItems(random, 40).ToList();
        // The same areas every round, so that each round asks about cells the last one filled.
        var areas = Enumerable.Range(0, 400).Select(_ => RandomArea(random, cellSize)).ToArray();
        var blocks = new UniformGrid(cellSize, withBlocks: true);
        var walk = new UniformGrid(cellSize);

        // Each change is checked at the top of the following round. The six changes run twice, so
        // the last one, checked nowhere in the second pass, is checked in round seven.
        foreach (var change in Enum.GetValues<Change>().Concat(Enum.GetValues<Change>()))
        {
            // A copy, because the list is edited later in the round while the grids and the scan
            // must agree on one fixed set.
            var now = items.ToArray();
            blocks.Build(now);
            walk.Build(now);
            foreach (var area in areas)
                AssertSameAnswers(blocks, walk, now, area);
            switch (change)
            {
                case Change.SlideDown:
                    // Every third item, the way zombies step down a row while the walls stay.
                    for (int i = 0; i < items.Count; i += 3)
                        items[i] = items[i].Shifted(new Vector2(0, -0.125f));
                    break;
                case Change.OneMovesAHair:
                    // A thousandth of a unit against cells of half a unit: the bounds change even
                    // where the covered cells stay the same.
                    items[7] = items[7].Shifted(new Vector2(1e-3f, 0));
                    break;
                case Change.Resize:
                    for (int i = 1; i < items.Count; i += 4)
                        items[i] = items[i] with { Max = items[i].Max + new Vector2(0.2f) };
                    break;
                case Change.Drop:
                    // Answers are indices, so removing items 3 to 7 renumbers those behind them:
                    // item 8 becomes item 3.
                    items.RemoveRange(3, 5);
                    break;
                case Change.Add:
                    items.AddRange(RandomItems(random, 6));
                    break;
                case Change.RebuiltTwiceUnasked:
                    items[2] = items[2].Shifted(new Vector2(0.3f, 0.3f));
                    // Nothing queries this build, and the item moves again before the next one, so
                    // cells filled in the last queried round are two builds old when asked about
                    // again.
                    blocks.Build(items.ToArray());
                    items[2] = items[2].Shifted(new Vector2(0.3f, 0.3f));
                    break;
            }
        }
    }

    private static FlatBounds[] RandomItems(Random random, int count)
    {
        var items = new FlatBounds[count];
        for (int i = 0; i < items.Length; i++)
        {
            // Zombie-sized boxes, long walls and points, some sharing edges exactly.
            var min = new Vector2(random.Next(-4, 28) * 0.125f, random.Next(-4, 36) * 0.125f);
            // Corners and wall sizes are multiples of 0.125, which floats hold exactly, so shared
            // edges compare equal. A wall is 0 to 2.875 long.
            var size = (i % 3) switch
            {
                0 => new Vector2(0.45f),
                1 => new Vector2(random.Next(0, 24) * 0.125f, 0.25f),
                _ => Vector2.Zero,
            };
            items[i] = new FlatBounds(min, min + size);
        }
        return items;
    }

    private static FlatBounds RandomArea(Random random, float cellSize)
    {
        var at = new Vector2((float)random.NextDouble() * 5 - 1, (float)random.NextDouble() * 6 - 1);
        // A side stays under 1.2 cells, so an area spans one to three cells along each axis.
        return new FlatBounds(at, at + new Vector2((float)random.NextDouble(), (float)random.NextDouble()) * cellSize * 1.2f);
    }

    /// <summary>The grid with blocks answers as the walk does, in the same order, with exactly the items overlapping <paramref name="area"/>.</summary>
    private static void AssertSameAnswers(UniformGrid blocks, UniformGrid walk, FlatBounds[] items, FlatBounds area)
    {
        var fromBlocks = new List<int>();
        var fromWalk = new List<int>();
        blocks.Query(area, fromBlocks);
        walk.Query(area, fromWalk);

        Assert.Equal(fromWalk, fromBlocks);
        // Both sides are sorted because this check is about which items are found; the order was
        // compared between the grids above.
        Assert.Equal(Enumerable.Range(0, items.Length).Where(i => items[i].Overlaps(area)).Order(), fromWalk.Order());
        // An answer goes after what the list already holds.
        var appended = new List<int> { -1 };
        blocks.Query(area, appended);
        Assert.Equal([-1, .. fromWalk], appended);
    }
}
