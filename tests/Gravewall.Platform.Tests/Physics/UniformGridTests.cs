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
        var items = new FlatBounds[60];
        for (int i = 0; i < items.Length; i++)
        {
            // Zombie-sized boxes, long walls and points, some sharing edges exactly.
            var min = new Vector2(random.Next(-4, 28) * 0.125f, random.Next(-4, 36) * 0.125f);
            var size = (i % 3) switch
            {
                0 => new Vector2(0.45f),
                1 => new Vector2(random.Next(0, 24) * 0.125f, 0.25f),
                _ => Vector2.Zero,
            };
            items[i] = new FlatBounds(min, min + size);
        }
        var blocks = new UniformGrid(cellSize, withBlocks: true);
        var walk = new UniformGrid(cellSize);
        blocks.Build(items);
        walk.Build(items);
        var fromBlocks = new List<int>();
        var fromWalk = new List<int>();

        for (int q = 0; q < 5000; q++)
        {
            var at = new Vector2((float)random.NextDouble() * 5 - 1, (float)random.NextDouble() * 6 - 1);
            var area = new FlatBounds(at, at + new Vector2((float)random.NextDouble(), (float)random.NextDouble()) * cellSize * 1.2f);
            fromBlocks.Clear();
            fromWalk.Clear();
            blocks.Query(area, fromBlocks);
            walk.Query(area, fromWalk);

            Assert.Equal(fromWalk, fromBlocks);
            Assert.Equal(Enumerable.Range(0, items.Length).Where(i => items[i].Overlaps(area)).Order(), fromWalk.Order());
        }
    }
}
