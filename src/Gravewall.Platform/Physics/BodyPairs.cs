using System.Runtime.InteropServices;

namespace Gravewall.Platform;

/// <summary>
/// Touches between moving bodies, which are reported but never bounce. Once every body has moved, each
/// pair whose layers may touch is tested once along both bodies' straight start-to-end paths, so fast
/// bodies that cross within a step still meet. The pair is reported by its first body in step order.
/// When no two moving layers may touch (balls ignore balls) the pass costs next to nothing.
/// </summary>
internal sealed class BodyPairs
{
    private readonly LayerMatrix layers;
    private readonly ContactDispatcher events;
    private readonly UniformGrid grid = new(PhysicsWorld.DefaultGridCellSize);
    // An array rather than a list: every body's turn adds to it, and the list's checks showed.
    private Mover[] movers = new Mover[256];
    private int moverCount;
    // How far the array may hold movers of earlier steps: those this step does not overwrite are
    // cleared once it is over, so that it lets go of what no longer moves without clearing it all every step.
    private int filled;
    private readonly List<FlatBounds> paths = new(256);
    private readonly List<int> near = new(32);
    private readonly List<Collider> met = new(8);
    private uint movingLayers;
    private bool anyContacts;

    /// <summary>One moving collider's turn: its body, its layer, its footprint at the start and how far it went.</summary>
    private struct Mover
    {
        public Rigidbody Body;
        public Collider Collider;
        public int Layer;
        public Footprint Start;
        public Vector2 Displacement;
    }

    public BodyPairs(LayerMatrix layers, ContactDispatcher events)
    {
        this.layers = layers;
        this.events = events;
    }

    public float CellSize
    {
        get => grid.PreferredCellSize;
        set => grid.PreferredCellSize = value;
    }

    public void Clear()
    {
        moverCount = 0;
        movingLayers = 0;
        anyContacts = false;
    }

    public void Record(Rigidbody body, Collider collider, int layer, in Footprint start, Vector2 displacement)
    {
        if (moverCount == movers.Length)
            Array.Resize(ref movers, moverCount * 2);
        ref var mover = ref movers[moverCount++];
        // The same bodies come in the same order step after step.
        SteadyReference.Store(ref mover.Body, body);
        SteadyReference.Store(ref mover.Collider, collider);
        mover.Layer = layer;
        mover.Start = start;
        mover.Displacement = displacement;
        filled = Math.Max(filled, moverCount);
        movingLayers |= LayerMatrix.Bit(layer);
        anyContacts |= body.PairContacts is { Count: > 0 };
    }

    public void Detect()
    {
        Array.Clear(movers, moverCount, filled - moverCount);
        filled = moverCount;
        bool meet = layers.AnyMeet(movingLayers);
        if (!meet && !anyContacts)
            return;
        if (meet)
            BuildGrid();
        for (int i = 0; i < moverCount; i++)
        {
            met.Clear();
            if (meet)
            {
                near.Clear();
                grid.Query(paths[i], near);
                foreach (int j in near)
                    if (j > i)
                        Meet(movers[i], movers[j]);
            }
            EndUnmet(movers[i]);
        }
        events.Flush();
    }

    private void BuildGrid()
    {
        paths.Clear();
        foreach (ref readonly var mover in movers.AsSpan(0, moverCount))
        {
            var bounds = mover.Start.Bounds;
            paths.Add(bounds.Union(bounds.Shifted(mover.Displacement)).Grown(PhysicsWorld.ContactSkin));
        }
        grid.Build(CollectionsMarshal.AsSpan(paths));
    }

    private void Meet(in Mover a, in Mover b)
    {
        if (a.Body == b.Body || !layers.Collide(a.Layer, b.Layer))
            return;
        var region = new Footprint(Vector2.Zero, a.Start.HalfExtents + b.Start.HalfExtents, a.Start.Radius + b.Start.Radius);
        var from = a.Start.Center - b.Start.Center;
        var way = a.Displacement - b.Displacement;
        bool startsNear = PointSweep.Within(from, region, PhysicsWorld.ContactSkin);
        bool staysTouching = PointSweep.Within(from + way, region, PhysicsWorld.ContactSkin);
        bool touched = startsNear || staysTouching || PointSweep.Entry(from, new Heading(way), region, 1f, out _, out _);
        if (!touched)
            return;

        met.Add(b.Collider);
        var contacts = a.Body.PairContacts ??= new List<Contact>(2);
        int index = contacts.IndexOf(a.Collider, b.Collider);
        if (index >= 0 && !contacts[index].IsCurrent)
        {
            contacts.RemoveAt(index);
            index = -1;
        }
        if (index < 0)
        {
            var contact = Contact.Between(a.Collider, b.Collider);
            events.Begin(contact);
            if (staysTouching)
                contacts.Add(contact);
            else
                events.End(contact);
        }
        else if (!staysTouching)
        {
            events.End(contacts[index]);
            contacts.RemoveAt(index);
        }
    }

    /// <summary>Ends the mover's pair touches that were not met this step.</summary>
    private void EndUnmet(in Mover mover)
    {
        var contacts = mover.Body.PairContacts;
        if (contacts is null)
            return;
        for (int i = 0; i < contacts.Count;)
        {
            var contact = contacts[i];
            if (contact.Own != mover.Collider || met.Contains(contact.Other))
            {
                i++;
                continue;
            }
            if (contact.IsCurrent)
                events.End(contact);
            contacts.RemoveAt(i);
        }
    }
}
