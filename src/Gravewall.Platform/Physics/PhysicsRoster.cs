namespace Gravewall.Platform;

/// <summary>
/// Who takes part in the simulation, and how: the live bodies in the order they came to life, and for
/// every live collider the body it moves with and its <see cref="ColliderRole"/>. Every change of role
/// bumps the collider's epoch, which retires its contacts.
/// </summary>
internal sealed class PhysicsRoster
{
    private readonly PhysicsWorld world;

    public PhysicsRoster(PhysicsWorld world) => this.world = world;

    public SlotList<Rigidbody> Bodies { get; } = new();

    public ObstacleSet Obstacles { get; } = new();

    public void Add(Collider collider)
    {
        collider.World = world;
        Place(collider);
    }

    public void Remove(Collider collider)
    {
        collider.World = null;
        Place(collider);
    }

    public void Add(Rigidbody body)
    {
        body.World = world;
        Bodies.Add(body);
        // Colliders below that came to life first were static until now, or belonged to a body further up.
        PlaceBelow(body.GameObject);
    }

    public void Remove(Rigidbody body)
    {
        Bodies.Remove(body);
        body.World = null;
        body.ForgetContacts();
        // Each placement moves the collider to a body further up (or makes it static), off this list.
        while (body.Colliders.Count > 0)
            Place(body.Colliders[0]);
    }

    /// <summary>Re-derives the collider's body and role after anything that may change them.</summary>
    public void Place(Collider collider)
    {
        var body = collider.World is null ? null : NearestBody(collider.Transform);
        var role = RoleOf(collider, body);
        if (body == collider.Body && role == collider.Role)
            return;
        collider.Body?.ShapesChanged();
        if (body != collider.Body)
        {
            collider.Body?.Colliders.Remove(collider);
            body?.Colliders.Add(collider);
            collider.Body = body;
            body?.ShapesChanged();
        }
        if (collider.Role == ColliderRole.Obstacle)
            Obstacles.Remove(collider);
        collider.Role = role;
        collider.Epoch++;
        if (role == ColliderRole.Obstacle)
            Obstacles.Add(collider);
    }

    /// <summary>After a body's kinematic or detection switch changed.</summary>
    public void Refresh(Rigidbody body)
    {
        if (body.IsKinematic || !body.DetectCollisions)
            body.ForgetContacts();
        foreach (var collider in body.Colliders)
            Place(collider);
    }

    private static ColliderRole RoleOf(Collider collider, Rigidbody? body)
    {
        if (collider.World is null || !collider.Enabled)
            return ColliderRole.None;
        if (body is null)
            return ColliderRole.Obstacle;
        if (!body.DetectCollisions)
            return ColliderRole.None;
        return body.IsKinematic ? ColliderRole.Obstacle : ColliderRole.Moving;
    }

    private static Rigidbody? NearestBody(Transform from)
    {
        for (var at = from; at is not null; at = at.Parent)
        {
            var components = at.GameObject.Components;
            for (int i = 0; i < components.Count; i++)
                if (components[i] is Rigidbody { World: not null } body)
                    return body;
        }
        return null;
    }

    private void PlaceBelow(GameObject root)
    {
        var components = root.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is Collider { World: not null } collider)
                Place(collider);
        for (int i = 0; i < root.Transform.ChildCount; i++)
            PlaceBelow(root.Transform.GetChild(i).GameObject);
    }
}
