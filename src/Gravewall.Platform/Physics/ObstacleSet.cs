using System.Runtime.InteropServices;

namespace Gravewall.Platform;

/// <summary>
/// Static and kinematic colliders with the grid that finds them. Obstacles move seldom (once a turn),
/// so each refresh re-measures them and rebuilds the grid only when one moved, changed or came and
/// went; a rebuild over a few dozen footprints costs less than keeping cells up to date one by one.
/// </summary>
internal sealed class ObstacleSet
{
    private readonly SlotList<Collider> members = new();
    private readonly UniformGrid grid = new(PhysicsWorld.DefaultGridCellSize);
    private readonly List<Collider> indexed = new();
    private readonly List<FlatBounds> indexedBounds = new();
    private readonly List<int> found = new(32);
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

    /// <summary>Appends the obstacles that may reach into <paramref name="area"/>, in a fixed order.</summary>
    public void Query(FlatBounds area, List<Collider> into)
    {
        found.Clear();
        grid.Query(area, found);
        foreach (int id in found)
            if (indexed[id].Role == ColliderRole.Obstacle)
                into.Add(indexed[id]);
    }

    private void Rebuild()
    {
        indexed.Clear();
        indexedBounds.Clear();
        for (int i = 0; i < members.Count; i++)
        {
            var collider = members[i]!;
            indexed.Add(collider);
            indexedBounds.Add(collider.Footprint.Bounds);
        }
        grid.Build(CollectionsMarshal.AsSpan(indexedBounds));
        stale = false;
    }
}
