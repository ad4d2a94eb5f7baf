using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Runtime.Intrinsics;

namespace Gravewall.Platform;

/// <summary>
/// Square cells over the bounds of its items, answering "which items' bounds overlap this rectangle".
/// Items are numbered by their place in the span given to <see cref="Build"/>. Answers come in a fixed
/// order, the one a walk over the area's cells row by row meets them in: by the first such cell an item
/// lies in, then by number. The arrays only ever grow: a rebuild of the same size allocates nothing.
/// <para>
/// A grid built to be read far more often than built (<c>withBlocks</c>) also keeps, for every cell,
/// the items in the block of two by two cells that starts there, already in walk order. An area no
/// larger than a cell fits in the block of the cell its lower corner lies in, and is answered from
/// that one list: no walk, no repeats to tell apart. A cell's block is made at the first such question
/// about it after a build, so a grid rebuilt while obstacles move pays only for the few cells asked
/// about before the next move, not for every cell.
/// </para>
/// </summary>
internal sealed class UniformGrid
{
    // Keeps a grid over a very large area from turning into millions of cells: cells grow instead.
    private const int MaxCellsPerAxis = 128;

    private readonly bool withBlocks;
    // Counts builds, so a cell can tell whether its block belongs to the current one.
    private int builds;
    private FlatBounds covered;
    private float cellSize;
    private float inverseCellSize;
    private int columns;
    private int rows;
    private int itemCount;
    private int[] cellStarts = new int[1];
    private int[] cellFill = [];
    private int[] entries = [];
    private FlatBounds[] bounds = [];
    private int[] seen = [];
    private int stamp;
    // Where the block starting at each column and row begins and ends, worked out once per build
    // rather than converted back from cell numbers on every question.
    private Sides[] columnSides = [];
    private Sides[] rowSides = [];
    // Each cell's block as a slice of the entries, valid while its build number is the current one.
    private BlockSlice[] blocks = [];
    private BlockEntry[] blockEntries = [];
    private int blockFill;
    private readonly List<long> blockFound = new();

    /// <summary>An item of a block list: its bounds as (min X, min Y, -max X, -max Y), and its number.</summary>
    public readonly struct BlockEntry(FlatBounds bounds, int id)
    {
        public int Id { get; } = id;

        /// <summary>The entry's <see cref="FlatBounds.LowSides"/>.</summary>
        public Vector128<float> LowSides { get; } = bounds.LowSides;

        /// <summary>The same test as <see cref="FlatBounds.Overlaps"/>, four comparisons at once.</summary>
        // Through the sign bits rather than a vector test, so that a caller can count a match without a branch.
        public bool Overlaps(in Probe area) => Vector128.ExtractMostSignificantBits(Vector128.LessThanOrEqual(LowSides, area.HighSides)) == 0b1111;
    }

    /// <summary>Where a block begins and ends along one axis.</summary>
    private readonly record struct Sides(float Low, float High);

    /// <summary>A cell's block list: where it lies in the entries, and the build it belongs to; kept together, as every question reads all three.</summary>
    private readonly record struct BlockSlice(int Start, int Length, int Build);

    /// <summary>A query area as (max X, max Y, -min X, -min Y), to test block entries against.</summary>
    public readonly struct Probe(FlatBounds area)
    {
        public Vector128<float> HighSides { get; } = Vector128.Create(area.Max.X, area.Max.Y, -area.Min.X, -area.Min.Y);
    }

    public UniformGrid(float preferredCellSize, bool withBlocks = false)
    {
        PreferredCellSize = preferredCellSize;
        this.withBlocks = withBlocks;
    }

    /// <summary>Takes effect at the next <see cref="Build"/>.</summary>
    public float PreferredCellSize { get; set; }

    public void Build(ReadOnlySpan<FlatBounds> items)
    {
        columns = rows = 0;
        itemCount = items.Length;
        if (items.IsEmpty)
            return;
        covered = items[0];
        foreach (var item in items)
            covered = covered.Union(item);
        var extent = covered.Max - covered.Min;
        cellSize = MathF.Max(PreferredCellSize, MathF.Max(extent.X, extent.Y) / MaxCellsPerAxis);
        inverseCellSize = 1f / cellSize;
        columns = Math.Clamp((int)(extent.X * inverseCellSize) + 1, 1, MaxCellsPerAxis);
        rows = Math.Clamp((int)(extent.Y * inverseCellSize) + 1, 1, MaxCellsPerAxis);

        int cells = columns * rows;
        Ensure(ref cellStarts, cells + 1);
        Ensure(ref cellFill, cells);
        Ensure(ref seen, items.Length);
        Ensure(ref bounds, items.Length);
        items.CopyTo(bounds);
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
        if (withBlocks)
        {
            BlockSides(ref columnSides, columns, covered.Min.X);
            BlockSides(ref rowSides, rows, covered.Min.Y);
            Ensure(ref blocks, cells);
            builds++;
            blockFill = 0;
        }
    }

    private void BlockSides(ref Sides[] sides, int count, float origin)
    {
        Ensure(ref sides, count);
        for (int i = 0; i < count; i++)
        {
            float low = origin + i * cellSize;
            sides[i] = new Sides(low, low + 2 * cellSize);
        }
    }

    /// <summary>Appends to <paramref name="into"/> every item whose bounds overlap <paramref name="area"/>, each once.</summary>
    public void Query(FlatBounds area, List<int> into)
    {
        int had = into.Count;
        CollectionsMarshal.SetCount(into, had + itemCount);
        int found = Query(area, CollectionsMarshal.AsSpan(into)[had..]);
        CollectionsMarshal.SetCount(into, had + found);
    }

    /// <summary>
    /// Writes to the start of <paramref name="into"/>, which has room for every item, each item whose
    /// bounds overlap <paramref name="area"/>, once; returns how many.
    /// </summary>
    // Straight into the caller's answer: a list in between would be one more copy of every item found.
    public int Query(FlatBounds area, Span<int> into)
    {
        if (columns == 0 || !area.Overlaps(covered))
            return 0;
        int count = 0;
        if (TryBlock(area, out var block))
        {
            var probe = new Probe(area);
            foreach (var entry in block)
                if (entry.Overlaps(probe))
                    into[count++] = entry.Id;
            return count;
        }
        return Walk(area, Column(area.Min.X), Column(area.Max.X), Row(area.Min.Y), Row(area.Max.Y), into);
    }

    /// <summary>
    /// The one list that holds every item overlapping <paramref name="area"/>, in answer order, when the
    /// area fits a block; the caller picks out the overlapping ones. False for a grid without blocks, or
    /// an area too big or out of the way.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryBlock(FlatBounds area, out ReadOnlySpan<BlockEntry> block)
    {
        block = default;
        if (!withBlocks || columns == 0)
            return false;
        int column = Column(area.Min.X), row = Row(area.Min.Y);
        if (!Block(column, row).Contains(area))
            return false;
        ref var slice = ref blocks[row * columns + column];
        if (slice.Build != builds)
            BuildBlock(column, row);
        block = blockEntries.AsSpan(slice.Start, slice.Length);
        return true;
    }

    private int Walk(FlatBounds area, int firstColumn, int lastColumn, int firstRow, int lastRow, Span<int> into)
    {
        int count = 0;
        stamp++;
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
                    if (bounds[id].Overlaps(area))
                        into[count++] = id;
                }
            }
        }
        return count;
    }

    /// <summary>
    /// A cell's block list holds the items that overlap the block, in the order a walk over any area
    /// whose cells start at that cell meets them. The search looks a cell beyond the block all round,
    /// so an item on the block's edge is not lost to rounding in <see cref="Column"/> and <see cref="Row"/>.
    /// </summary>
    private void BuildBlock(int column, int row)
    {
        var block = Block(column, row);
        blockFound.Clear();
        stamp++;
        for (int r = Math.Max(row - 1, 0); r <= Math.Min(row + 2, rows - 1); r++)
            for (int c = Math.Max(column - 1, 0); c <= Math.Min(column + 2, columns - 1); c++)
                for (int i = cellStarts[r * columns + c]; i < cellStarts[r * columns + c + 1]; i++)
                {
                    int id = entries[i];
                    if (seen[id] == stamp || !bounds[id].Overlaps(block))
                        continue;
                    seen[id] = stamp;
                    blockFound.Add(WalkKey(id, column, row));
                }
        blockFound.Sort();

        int cell = row * columns + column;
        if (blockEntries.Length < blockFill + blockFound.Count)
            Array.Resize(ref blockEntries, Math.Max(blockFill + blockFound.Count, blockEntries.Length * 2));
        blocks[cell] = new BlockSlice(blockFill, blockFound.Count, builds);
        foreach (long key in blockFound)
            blockEntries[blockFill++] = new BlockEntry(bounds[(int)key], (int)key);
    }

    /// <summary>Orders an item as a walk starting at the given cell meets it: by its first cell there, then by number.</summary>
    private long WalkKey(int id, int firstColumn, int firstRow)
    {
        var (column, _, row, _) = CellsOf(bounds[id]);
        long cell = Math.Max(row, firstRow) * columns + Math.Max(column, firstColumn);
        return (cell << 32) | (uint)id;
    }

    private FlatBounds Block(int column, int row)
    {
        var (across, along) = (columnSides[column], rowSides[row]);
        return new(new Vector2(across.Low, along.Low), new Vector2(across.High, along.High));
    }

    private (int FirstColumn, int LastColumn, int FirstRow, int LastRow) CellsOf(FlatBounds area) =>
        (Column(area.Min.X), Column(area.Max.X), Row(area.Min.Y), Row(area.Max.Y));

    // Float-to-int casts saturate, so infinite areas clamp to the border cells. A cast truncates towards
    // zero where flooring would not only below zero, which the clamp takes to the first cell either way.
    private int Column(float x) => Math.Clamp((int)((x - covered.Min.X) * inverseCellSize), 0, columns - 1);

    private int Row(float z) => Math.Clamp((int)((z - covered.Min.Y) * inverseCellSize), 0, rows - 1);

    private static void Ensure<T>(ref T[] array, int length)
    {
        if (array.Length < length)
            array = new T[Math.Max(length, array.Length * 2)];
    }
}
