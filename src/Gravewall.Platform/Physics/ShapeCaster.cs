/*
 * Sweeps a circle over the board plane by inflating each collider's footprint with it and moving
 * only the centre point. SphereCast feeds obstacles from the grid, then colliders of moving
 * bodies, through Closer, which keeps the nearest entry. That running best distance also limits
 * the next sweep.
 */
namespace Gravewall.Platform;

/// <summary>
/// Sphere casts and raycasts over every collider taking part: obstacles through their grid, moving
/// colliders one by one (most casts mask them out on the layer check first). A cast starting in touch
/// with a collider passes out of it instead of stopping at once.
/// </summary>
internal sealed class ShapeCaster
{
    private readonly PhysicsRoster roster;

    public ShapeCaster(PhysicsRoster roster) => this.roster = roster;

    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask)
    {
        // Negated so that NaN, which fails the comparison, is rejected too.
        if (!(radius >= 0f) || float.IsInfinity(radius))
            throw new ArgumentOutOfRangeException(nameof(radius), radius, "A cast radius is a finite number, zero or more.");
        if (!(maxDistance >= 0f))
            throw new ArgumentOutOfRangeException(nameof(maxDistance), maxDistance, "A cast distance is zero or more.");
        hit = default;
        var way = BoardPlane.Flat(direction);
        float length = way.Length();
        if (length == 0f || !float.IsFinite(length))
            return false;
        // At unit length the sweep's time equals the distance travelled, so both share one limit.
        way /= length;

        // Obstacles may have moved since the last step (zombies step down between volleys).
        roster.Obstacles.Refresh();
        var from = BoardPlane.Flat(origin);
        var probe = new Footprint(from, Vector2.Zero, radius);
        // Infinity times a zero direction component would put NaN in the bounds, so an endless
        // cast asks for everything.
        var search = float.IsPositiveInfinity(maxDistance)
            ? FlatBounds.Everything
            : FlatBounds.Around(from, from + way * maxDistance).Grown(radius);
        var heading = new Heading(way);
        var best = new Candidate(maxDistance, default, null);
        foreach (int id in roster.Obstacles.Query(search))
        {
            var collider = roster.Obstacles[id];
            if (InMask(collider, layerMask))
                best = Closer(best, collider, collider.Footprint, probe, heading);
        }
        var bodies = roster.Bodies;
        for (int i = 0; i < bodies.Count; i++)
        {
            // A removed body leaves a null slot until the list is compacted.
            if (bodies[i] is not { IsKinematic: false } body)
                continue;
            foreach (var collider in body.Colliders)
                if (collider.Role == ColliderRole.Moving && InMask(collider, layerMask))
                    best = Closer(best, collider, collider.Measure(), probe, heading);
        }

        if (best.Collider is null)
            return false;
        var centre = from + way * best.Distance;
        // Radius 0.5 cast along +X from 0 at a face at 3: the centre stops at 2.5 and the point is
        // 2.5 + 0.5 = 3.
        hit = new RaycastHit(best.Distance, BoardPlane.Lift(centre - best.Normal * radius, origin.Y),
            BoardPlane.Lift(best.Normal, 0f), best.Collider);
        return true;
    }

    private readonly record struct Candidate(float Distance, Vector2 Normal, Collider? Collider);

    private static Candidate Closer(Candidate best, Collider collider, in Footprint footprint, in Footprint probe, in Heading heading)
    {
        var region = footprint.Inflated(probe);
        // Entry expects a start outside the region, so a touching or overlapping collider is
        // skipped for the whole cast.
        if (PointSweep.Within(probe.Center, region, PhysicsWorld.ContactSkin))
            return best;
        if (!PointSweep.Entry(probe.Center, heading, region, best.Distance, out float distance, out var normal))
            return best;
        // Entry accepts a time equal to its limit: a first hit exactly at the maximum distance
        // counts, while a later tie keeps the collider found earlier.
        return best.Collider is not null && distance >= best.Distance ? best : new Candidate(distance, normal, collider);
    }

    private static bool InMask(Collider collider, int layerMask) =>
        (layerMask & (int)LayerMatrix.Bit(collider.GameObject.Layer)) != 0;
}
