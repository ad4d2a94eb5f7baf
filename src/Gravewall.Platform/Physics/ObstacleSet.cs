using System.Runtime.InteropServices;

namespace Gravewall.Platform;

/// <summary>
/// Static and kinematic colliders with the grid that finds them. Obstacles move seldom (once a turn),
/// so each refresh re-measures them and rebuilds the grid only when one moved, changed or came and
/// went; a rebuild over a few dozen footprints costs less than keeping cells up to date one by one.
/// Obstacles are known by their number in the grid until the next rebuild.
/// </summary>
internal sealed class ObstacleSet
{
    private readonly SlotList<Collider> members = new();
    private readonly UniformGrid grid = new(PhysicsWorld.DefaultGridCellSize, withBlocks: true);
    private readonly List<Collider> indexed = new();
    private readonly List<FlatBounds> indexedBounds = new();
    private bool stale;

    public float CellSize
    {
        get => grid.PreferredCellSize;
        set
        {
            grid.PreferredCellSize = value;
            stale = true;
        }
    }

    /// <summary>The obstacle a query answered with this number.</summary>
    public Collider this[int id] => indexed[id];

    public void Add(Collider collider)
    {
        collider.Footprint = collider.Measure();
        members.Add(collider);
        stale = true;
    }

    /// <summary>The grid keeps the collider until the next rebuild; <see cref="Query"/> skips it meanwhile.</summary>
    public void Remove(Collider collider)
    {
        members.Remove(collider);
        stale = true;
    }

    /// <summary>Takes in every move and change since the last refresh.</summary>
    public void Refresh()
    {
        members.Compact();
        for (int i = 0; i < members.Count; i++)
        {
            var collider = members[i]!;
            var footprint = collider.Measure();
            if (footprint == collider.Footprint)
                continue;
            collider.Footprint = footprint;
            stale = true;
        }
        if (stale)
            Rebuild();
    }

    /// <summary>Appends the numbers of the obstacles whose footprint's bounds reach into <paramref name="area"/>, in a fixed order.</summary>
    public void Query(FlatBounds area, List<int> into)
    {
        int first = into.Count;
        grid.Query(area, into);
        var found = CollectionsMarshal.AsSpan(into);
        int kept = first;
        for (int i = first; i < found.Length; i++)
            if (indexed[found[i]].Role == ColliderRole.Obstacle)
                found[kept++] = found[i];
        CollectionsMarshal.SetCount(into, kept);
    }

    private void Rebuild()
    {
        indexed.Clear();
        indexedBounds.Clear();
        for (int i = 0; i < members.Count; i++)
        {
            var collider = members[i]!;
            indexed.Add(collider);
            // A skin wider, so that rounding cannot drop a shape that touches a query's edge.
            indexedBounds.Add(collider.Footprint.Bounds.Grown(PhysicsWorld.ContactSkin));
        }
        grid.Build(CollectionsMarshal.AsSpan(indexedBounds));
        stale = false;
    }
}
