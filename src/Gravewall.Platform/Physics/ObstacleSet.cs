using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Gravewall.Platform;

/// <summary>
/// Static and kinematic colliders with the grid that finds them. Obstacles move seldom (once a turn),
/// so each refresh re-measures those that may have moved (<see cref="MeasuredFrom"/>) and rebuilds the
/// grid only when one moved, changed or came and went; a rebuild over a few dozen footprints costs less
/// than keeping cells up to date one by one. Obstacles are known by their number in the grid until the
/// next rebuild.
/// <para>
/// A rebuild notes the obstacles and their footprints there and then (one that comes or goes later in
/// the step still waits for the next refresh), but builds the grid over them only at the first query:
/// while the board slides down a row the obstacles move every step, mostly with nothing in flight to ask.
/// </para>
/// </summary>
internal sealed class ObstacleSet
{
    private readonly SlotList<Collider> members = new();
    private readonly UniformGrid grid = new(PhysicsWorld.DefaultGridCellSize, withBlocks: true);
    private readonly List<FlatBounds> indexedBounds = new();
    private Collider[] indexed = [];
    private int[] found = [];
    private float cellSize = PhysicsWorld.DefaultGridCellSize;
    private bool stale;
    // The grid does not yet hold what the last rebuild noted.
    private bool gridBehind;
    // Colliders that left since the last rebuild; while there are none, every number in the grid is an obstacle.
    private int gone;

    public float CellSize
    {
        get => cellSize;
        set
        {
            // Passed on at the next rebuild, so a grid still to be built keeps the size of the rebuild that noted it.
            cellSize = value;
            stale = true;
        }
    }

    /// <summary>Goes up whenever an obstacle comes, goes or moves, so that what was worked out from them can tell it still holds.</summary>
    public int Version { get; private set; }

    /// <summary>The obstacle a query answered with this number.</summary>
    public Collider this[int id] => indexed[id];

    public void Add(Collider collider)
    {
        collider.MeasureFootprint();
        members.Add(collider);
        stale = true;
        Version++;
    }

    /// <summary>The grid keeps the collider until the next rebuild; queries skip it meanwhile.</summary>
    public void Remove(Collider collider)
    {
        members.Remove(collider);
        stale = true;
        gone++;
        Version++;
    }

    /// <summary>Takes in every move and change since the last refresh.</summary>
    public void Refresh()
    {
        members.Compact();
        for (int i = 0; i < members.Count; i++)
            stale |= members[i]!.RemeasureFootprint();
        if (stale)
            Rebuild();
    }

    /// <summary>
    /// The numbers of the obstacles whose footprint's bounds reach into <paramref name="area"/>, in a
    /// fixed order; good until the next query.
    /// </summary>
    // Inlined: it runs once per moving body per step, and passing the area through memory showed.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public ReadOnlySpan<int> Query(FlatBounds area)
    {
        if (gridBehind)
            CatchUpGrid();
        if (!grid.TryBlock(area, out var block))
            return Walk(area);
        int count = 0;
        var probe = new UniformGrid.Probe(area);
        foreach (var entry in block)
        {
            // Written every time and kept on a match: whether an entry overlaps is a coin toss, which
            // a branch would keep guessing wrong.
            found[count] = entry.Id;
            count += entry.Overlaps(probe) ? 1 : 0;
        }
        return gone > 0 ? DropGone(count) : found.AsSpan(0, count);
    }

    /// <summary>
    /// The grid block that holds every obstacle whose footprint's bounds, a skin wider, reach into
    /// <paramref name="area"/>, among others that do not; good until the next query. False when the area
    /// does not fit a block, or when an obstacle came or went since the grid was built: the block's
    /// bounds are then not sure to be the footprints as they are now.
    /// </summary>
    public bool TryBlock(FlatBounds area, out ReadOnlySpan<UniformGrid.BlockEntry> block)
    {
        block = default;
        if (stale)
            return false;
        if (gridBehind)
            CatchUpGrid();
        return grid.TryBlock(area, out block);
    }

    /// <summary>The first <paramref name="count"/> found, less those that left since the rebuild, in the same order.</summary>
    private ReadOnlySpan<int> DropGone(int count)
    {
        int kept = 0;
        for (int i = 0; i < count; i++)
            if (IsObstacle(found[i]))
                found[kept++] = found[i];
        return found.AsSpan(0, kept);
    }

    /// <summary>An area too big for a block: the grid walks its cells.</summary>
    private ReadOnlySpan<int> Walk(FlatBounds area) => DropGone(grid.Query(area, found));

    /// <summary>The bounds the grid would keep for the obstacle a query answered with this number, as its footprint is now.</summary>
    public FlatBounds BoundsOf(int id) => GridBounds(indexed[id]);

    // A skin wider, so that rounding cannot drop a shape that touches a query's edge.
    private static FlatBounds GridBounds(Collider collider) => collider.Footprint.Bounds.Grown(PhysicsWorld.ContactSkin);

    // Removed since the last rebuild: still in the grid, no longer an obstacle.
    private bool IsObstacle(int id) => indexed[id].Role == ColliderRole.Obstacle;

    private void Rebuild()
    {
        indexedBounds.Clear();
        if (indexed.Length < members.Count)
        {
            indexed = new Collider[Math.Max(members.Count, indexed.Length * 2)];
            found = new int[indexed.Length];
        }
        Array.Clear(indexed);
        for (int i = 0; i < members.Count; i++)
        {
            var collider = members[i]!;
            indexed[i] = collider;
            indexedBounds.Add(GridBounds(collider));
        }
        grid.PreferredCellSize = cellSize;
        gridBehind = true;
        stale = false;
        gone = 0;
        Version++;
    }

    private void CatchUpGrid()
    {
        grid.Build(CollectionsMarshal.AsSpan(indexedBounds));
        gridBehind = false;
    }
}
