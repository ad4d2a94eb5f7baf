using System.Runtime.CompilerServices;

namespace Gravewall.Platform;

/// <summary>
/// One dynamic body's turn in a fixed step. It moves by time of impact: advance to the first obstacle
/// it is approaching, mirror the velocity about the contact normal (speed kept), and go on with what is
/// left of the step. Nothing tunnels whatever the speed or step, and the body never needs pushing out.
/// Touches begin when the shapes come within <see cref="PhysicsWorld.ContactSkin"/> (at the start of
/// the step, or at an impact) and end once they are farther apart than that; separation is checked at
/// every bounce and at the end, which is exact because along a straight path the distance to a convex
/// shape cannot rise and fall again. A body with no obstacle within reach and no touch to review just
/// flies straight, and so does a ball still within the free flight its last search found ahead of it
/// (<see cref="FreeFlight"/>): it skips the search, and the measuring too (<see cref="PlacementCache"/>).
/// </summary>
internal sealed class BodyMotion
{
    // Enough for any corner a ball meets; a body still hemmed in after that many holds still for the
    // rest of the step rather than risk slipping through.
    private const int MaxBouncesPerStep = 16;

    private readonly ObstacleSet obstacles;
    private readonly LayerMatrix layers;
    private readonly ContactDispatcher events;
    private readonly BodyPairs pairs;
    private Shape[] shapes = new Shape[4];
    private int shapeCount;
    private Pairing[] pairings = new Pairing[32];
    private int pairingCount;
    // How far each pairing is at the start of the step (infinite when beyond the skin), kept for the first search for an impact.
    private float[] startGaps = new float[32];
    // Whether any pairing starts the step within the skin, so the search for such touches can be skipped.
    private bool touchingAtStart;

    /// <summary>One of the body's colliders, with its layer, its footprint at the start and its offset from the body.</summary>
    private struct Shape
    {
        public Collider Collider;
        public int Layer;
        public Footprint Start;
        public Vector2 Offset;

        // The same body keeps the same colliders turn after turn.
        public void Set(Collider collider, int layer, in Footprint start, Vector2 offset)
        {
            SteadyReference.Store(ref Collider, collider);
            Layer = layer;
            Start = start;
            Offset = offset;
        }
    }

    /// <summary>A shape and an obstacle it may meet (by its number), with the region the shape's centre must keep out of.</summary>
    private readonly record struct Pairing(int Shape, int Other, Footprint Region);

    public BodyMotion(ObstacleSet obstacles, LayerMatrix layers, ContactDispatcher events, BodyPairs pairs)
    {
        this.obstacles = obstacles;
        this.layers = layers;
        this.events = events;
        this.pairs = pairs;
    }

    public void Run(Rigidbody body, float dt)
    {
        var transform = body.Placement;
        ref var cache = ref body.Cache;
        bool cached = cache.Holds(body, transform);
        var velocity = BoardPlane.Flat(body.Velocity);
        // A flight of some length is only ever granted to a turn that ended touching nothing, and only a
        // searched turn adds touches: such a body touches nothing, and its touch list, a read that misses
        // the cache on most free turns, need not be looked at.
        if (cached && cache.FliesFree(dt, velocity, obstacles.Version) && (dt > 0f || body.Contacts.Count == 0))
            FlyFree(body, transform, ref cache, velocity, dt);
        else
            Search(body, transform, ref cache, cached, velocity, dt);
    }

    /// <summary>
    /// A turn within the free flight, most turns of a ball: straight on, with nothing to search, measure
    /// or tell. Kept apart from the searched turn, whose many locals would otherwise make every turn pay
    /// for setting up their room.
    /// </summary>
    private void FlyFree(Rigidbody body, Transform transform, ref PlacementCache cache, Vector2 velocity, float dt)
    {
        var placed = cache.Position;
        var start = BoardPlane.Flat(placed);
        var end = dt > 0f && velocity != Vector2.Zero ? start + velocity * dt : start;
        if (end != start)
        {
            placed = BoardPlane.Lift(end, placed.Y);
            transform.Position = placed;
        }
        var footprint = cache.Footprint;
        var collider = cache.Collider;
        cache.FlewTo(transform, placed, dt);
        pairs.Record(body, collider, body.GameObject.Layer, footprint, end - start);
        events.Flush();
    }

    /// <summary>A turn that searches for touches and impacts: any turn outside a free flight.</summary>
    private void Search(Rigidbody body, Transform transform, ref PlacementCache cache, bool cached, Vector2 velocity, float dt)
    {
        var placed = cached ? cache.Position : transform.Position;
        var start = BoardPlane.Flat(placed);
        var shapeBounds = cached ? UseCachedShape(body, cache) : MeasureShapes(body, start);
        if (shapeCount == 0)
        {
            // Nothing of it takes part (detection off, or no collider): it just drifts.
            body.ForgetContacts();
            if (velocity != Vector2.Zero)
                transform.Position = BoardPlane.Lift(start + velocity * dt, placed.Y);
            return;
        }

        var contacts = body.Contacts;
        FindPairings(shapeBounds, start, BoardPlane.Length(velocity) * dt);
        Vector2 end;
        bool bounced = false;
        if (pairingCount == 0 && contacts.Count == 0)
        {
            end = dt > 0f && velocity != Vector2.Zero ? start + velocity * dt : start;
        }
        else
        {
            Review(contacts, start);
            BeginTouchesAt(contacts);
            end = Travel(contacts, start, ref velocity, dt, out bounced);
        }

        if (end != start)
        {
            placed = BoardPlane.Lift(end, placed.Y);
            transform.Position = placed;
        }
        bool followed = true;
        if (cached)
            cache.MovedTo(transform, placed);
        else if (shapeCount == 1 && shapes[0].Offset == Vector2.Zero && PlacementCache.Suits(shapes[0].Collider, transform))
            cache.Fill(body, transform, shapes[0].Collider, placed, shapes[0].Start);
        else
        {
            cache.Clear();
            followed = false;
        }
        if (bounced)
            body.Velocity = new Vector3(velocity.X, body.Velocity.Y, velocity.Y);
        for (int i = 0; i < shapeCount; i++)
            pairs.Record(body, shapes[i].Collider, shapes[i].Layer, shapes[i].Start, end - start);
        bool touchesNothing = contacts.Count == 0;
        events.Flush();
        // Looked ahead once the callbacks are done: one that sets the velocity again, as a ball put back to
        // its speed after a bounce does, would otherwise end the flight before its first turn. Whatever else
        // they change that the flight rests on (the transform, the shapes, the obstacles) voids it as ever.
        if (followed)
            LookAhead(ref cache, touchesNothing, BoardPlane.Flat(body.Velocity), dt);
    }

    /// <summary>After a searched turn: how long the body may now fly straight, for a turn that ended touching nothing.</summary>
    private void LookAhead(ref PlacementCache cache, bool touchesNothing, Vector2 velocity, float dt)
    {
        float time = touchesNothing && dt > 0f
            ? FreeFlight.Time(obstacles, cache.Footprint, velocity, FreeFlight.HorizonSteps * dt)
            : 0f;
        cache.FreeFor(time, velocity, obstacles.Version);
    }

    /// <summary>The body's one shape, where the last turn left it; returns its bounds.</summary>
    private FlatBounds UseCachedShape(Rigidbody body, in PlacementCache cache)
    {
        var footprint = cache.Footprint;
        shapes[0].Set(cache.Collider, body.GameObject.Layer, footprint, Vector2.Zero);
        shapeCount = 1;
        return footprint.Bounds;
    }

    /// <summary>Measures the shapes that take part, and returns the bounds around them all.</summary>
    // Returned rather than read back from the shapes just written: a read that spans several fresh
    // stores waits for them to land, and the rest of the turn waits on it.
    private FlatBounds MeasureShapes(Rigidbody body, Vector2 start)
    {
        shapeCount = 0;
        var bounds = default(FlatBounds);
        var colliders = body.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var collider = colliders[i];
            if (collider.Role != ColliderRole.Moving)
                continue;
            var footprint = collider.Measure();
            if (shapeCount == shapes.Length)
                Array.Resize(ref shapes, shapeCount * 2);
            bounds = shapeCount == 0 ? footprint.Bounds : bounds.Union(footprint.Bounds);
            shapes[shapeCount++].Set(collider, collider.GameObject.Layer, footprint, footprint.Center - start);
        }
        return bounds;
    }

    /// <summary>The obstacles within reach this step that each shape's layer may touch, and how far each is at <paramref name="start"/>.</summary>
    /// <param name="shapeBounds">The bounds around every shape at the start.</param>
    // Kept a call, as is Travel: inlined, the two made the searched turn one method too big for the
    // registers, and its spills cost more than the calls.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void FindPairings(FlatBounds shapeBounds, Vector2 start, float travel)
    {
        var near = obstacles.Query(shapeBounds.Grown(travel + PhysicsWorld.ContactSkin));

        pairingCount = 0;
        touchingAtStart = false;
        for (int s = 0; s < shapeCount; s++)
        {
            ref readonly var shape = ref shapes[s];
            foreach (int id in near)
            {
                var other = obstacles[id];
                if (!layers.Collide(shape.Layer, other.GameObject.Layer))
                    continue;
                if (pairingCount == pairings.Length)
                {
                    Array.Resize(ref pairings, pairingCount * 2);
                    Array.Resize(ref startGaps, pairingCount * 2);
                }
                var region = other.Footprint.Inflated(shape.Start);
                // A gap is only ever asked whether it is above the skin or above zero: one beyond the skin
                // is noted as infinite, which answers both alike, and spares measuring it.
                var from = start + shape.Offset;
                float gap = PointSweep.FartherThan(from, region, PhysicsWorld.ContactSkin)
                    ? float.PositiveInfinity
                    : PointSweep.Separation(from, region);
                startGaps[pairingCount] = gap;
                touchingAtStart |= gap <= PhysicsWorld.ContactSkin;
                pairings[pairingCount++] = new Pairing(s, id, region);
            }
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private Vector2 Travel(List<Contact> contacts, Vector2 position, ref Vector2 velocity, float dt, out bool bounced)
    {
        bounced = false;
        float remaining = dt;
        for (int bounces = 0; remaining > 0f && velocity != Vector2.Zero && bounces < MaxBouncesPerStep; bounces++)
        {
            if (!FirstImpact(position, velocity, remaining, bounces == 0, out float time, out var normal, out int which))
            {
                position += velocity * remaining;
                break;
            }
            position += velocity * time;
            remaining -= time;
            velocity = Vector2.Reflect(velocity, normal);
            bounced = true;
            Review(contacts, position);
            Touch(contacts, pairings[which]);
        }
        Review(contacts, position);
        return position;
    }

    /// <summary>
    /// The earliest impact within <paramref name="maxTime"/> on an obstacle the body is approaching; ties
    /// go to the first found. <paramref name="atStart"/>: the body is where the step began.
    /// </summary>
    private bool FirstImpact(Vector2 position, Vector2 velocity, float maxTime, bool atStart, out float time, out Vector2 normal, out int which)
    {
        time = maxTime;
        normal = default;
        which = -1;
        var heading = new Heading(velocity);
        for (int i = 0; i < pairingCount; i++)
        {
            ref readonly var pairing = ref pairings[i];
            var point = position + shapes[pairing.Shape].Offset;
            float t = 0f;
            Vector2 n = default;
            bool apart = atStart ? startGaps[i] > 0f : PointSweep.FartherThan(point, pairing.Region, 0f);
            if (apart)
            {
                if (!PointSweep.Entry(point, heading, pairing.Region, time, out t, out n))
                    continue;
            }
            else
                PointSweep.Separation(point, pairing.Region, out n);
            // Leaving or sliding along: an overlap the body is moving out of does not bounce it.
            if (BoardPlane.Dot(velocity, n) >= 0f || (which >= 0 && t >= time))
                continue;
            time = t;
            normal = n;
            which = i;
        }
        return which >= 0;
    }

    /// <summary>Ends the touches that are now farther apart than the skin, and drops the stale ones.</summary>
    // Most bodies touch nothing most of the time: the check is inlined, the walk is not.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private void Review(List<Contact> contacts, Vector2 position)
    {
        if (contacts.Count > 0)
            ReviewEach(contacts, position);
    }

    private void ReviewEach(List<Contact> contacts, Vector2 position)
    {
        for (int i = 0; i < contacts.Count;)
        {
            var contact = contacts[i];
            int shape = ShapeOf(contact.Own);
            if (!contact.IsCurrent || shape < 0)
            {
                contacts.RemoveAt(i);
                continue;
            }
            var region = contact.Other.Footprint.Inflated(shapes[shape].Start);
            if (PointSweep.FartherThan(position + shapes[shape].Offset, region, PhysicsWorld.ContactSkin))
            {
                events.End(contact);
                contacts.RemoveAt(i);
                continue;
            }
            i++;
        }
    }

    /// <summary>Touches the body starts the step in: placed, teleported, enabled or switched on there, or an obstacle moved onto it.</summary>
    private void BeginTouchesAt(List<Contact> contacts)
    {
        if (!touchingAtStart)
            return;
        for (int i = 0; i < pairingCount; i++)
            if (startGaps[i] <= PhysicsWorld.ContactSkin)
                Touch(contacts, pairings[i]);
    }

    private void Touch(List<Contact> contacts, in Pairing pairing)
    {
        var own = shapes[pairing.Shape].Collider;
        var other = obstacles[pairing.Other];
        if (contacts.IndexOf(own, other) >= 0)
            return;
        var contact = Contact.Between(own, other);
        contacts.Add(contact);
        events.Begin(contact);
    }

    private int ShapeOf(Collider collider)
    {
        for (int i = 0; i < shapeCount; i++)
            if (shapes[i].Collider == collider)
                return i;
        return -1;
    }
}
