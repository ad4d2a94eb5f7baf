namespace Gravewall.Platform;

/// <summary>
/// Square cells over the bounds of its items, answering "which items may touch this rectangle". Items
/// are numbered by their place in the span given to <see cref="Build"/>; each cell lists them in that
/// order, so answers come in a fixed order. The arrays only ever grow: a rebuild of the same size
/// allocates nothing.
/// </summary>
internal sealed class UniformGrid
{
    // Keeps a grid over a very large area from turning into millions of cells: cells grow instead.
    private const int MaxCellsPerAxis = 128;

    private FlatBounds covered;
    private float inverseCellSize;
    private int columns;
    private int rows;
    private int[] cellStarts = new int[1];
    private int[] cellFill = [];
    private int[] entries = [];
    private int[] seen = [];
    private int stamp;

    public UniformGrid(float preferredCellSize) => PreferredCellSize = preferredCellSize;

    /// <summary>Takes effect at the next <see cref="Build"/>.</summary>
    public float PreferredCellSize { get; set; }

    public void Build(ReadOnlySpan<FlatBounds> items)
    {
        columns = rows = 0;
        if (items.IsEmpty)
            return;
        covered = items[0];
        foreach (var item in items)
            covered = covered.Union(item);
        var extent = covered.Max - covered.Min;
        float cellSize = MathF.Max(PreferredCellSize, MathF.Max(extent.X, extent.Y) / MaxCellsPerAxis);
        inverseCellSize = 1f / cellSize;
        columns = Math.Clamp((int)(extent.X * inverseCellSize) + 1, 1, MaxCellsPerAxis);
        rows = Math.Clamp((int)(extent.Y * inverseCellSize) + 1, 1, MaxCellsPerAxis);

        int cells = columns * rows;
        Ensure(ref cellStarts, cells + 1);
        Ensure(ref cellFill, cells);
        Ensure(ref seen, items.Length);
        Array.Clear(cellStarts, 0, cells + 1);

        foreach (var item in items)
        {
            var (firstColumn, lastColumn, firstRow, lastRow) = CellsOf(item);
            for (int row = firstRow; row <= lastRow; row++)
                for (int column = firstColumn; column <= lastColumn; column++)
                    cellStarts[row * columns + column + 1]++;
        }
        for (int i = 0; i < cells; i++)
            cellStarts[i + 1] += cellStarts[i];
        Ensure(ref entries, cellStarts[cells]);
        Array.Copy(cellStarts, cellFill, cells);
        for (int id = 0; id < items.Length; id++)
        {
            var (firstColumn, lastColumn, firstRow, lastRow) = CellsOf(items[id]);
            for (int row = firstRow; row <= lastRow; row++)
                for (int column = firstColumn; column <= lastColumn; column++)
                    entries[cellFill[row * columns + column]++] = id;
        }
    }

    /// <summary>Appends to <paramref name="into"/> every item whose cells meet <paramref name="area"/>, each once.</summary>
    public void Query(FlatBounds area, List<int> into)
    {
        if (columns == 0 || !area.Overlaps(covered))
            return;
        stamp++;
        var (firstColumn, lastColumn, firstRow, lastRow) = CellsOf(area);
        for (int row = firstRow; row <= lastRow; row++)
        {
            for (int column = firstColumn; column <= lastColumn; column++)
            {
                int cell = row * columns + column;
                for (int i = cellStarts[cell]; i < cellStarts[cell + 1]; i++)
                {
                    int id = entries[i];
                    if (seen[id] == stamp)
                        continue;
                    seen[id] = stamp;
                    into.Add(id);
                }
            }
        }
    }

    private (int FirstColumn, int LastColumn, int FirstRow, int LastRow) CellsOf(FlatBounds area) =>
        (Column(area.Min.X), Column(area.Max.X), Row(area.Min.Y), Row(area.Max.Y));

    // Float-to-int casts saturate, so infinite areas clamp to the border cells.
    private int Column(float x) => Math.Clamp((int)MathF.Floor((x - covered.Min.X) * inverseCellSize), 0, columns - 1);

    private int Row(float z) => Math.Clamp((int)MathF.Floor((z - covered.Min.Y) * inverseCellSize), 0, rows - 1);

    private static void Ensure(ref int[] array, int length)
    {
        if (array.Length < length)
            array = new int[Math.Max(length, array.Length * 2)];
    }
}
