namespace Gravewall.Platform;

/// <summary>
/// A shape that takes part in contacts and casts through its footprint on the board (the X-Z plane).
/// It moves with the <see cref="Rigidbody"/> on its object or its nearest parent; without one it is a
/// static obstacle.
/// </summary>
public abstract class Collider : Component, ISlotted
{
    private bool enabled = true;
    private int obstacleSlot = -1;
    private Transform? placement;
    private Vector3 center;

    // Made with the collider rather than on its first contact, so a volley's first bounces allocate nothing either.
    protected Collider() => Collision = new Collision(this);

    /// <summary>Off: the collider touches nothing and casts pass through it.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value)
                return;
            enabled = value;
            World?.Roster.Place(this);
        }
    }

    /// <summary>Centre in the object's local space.</summary>
    public Vector3 Center
    {
        get => center;
        set
        {
            center = value;
            Reshaped();
        }
    }

    /// <summary>The body this collider moves with: the one on its object or on the nearest parent.</summary>
    public Rigidbody? AttachedRigidbody => World is null ? GetComponentInParent<Rigidbody>(includeInactive: true) : Body;

    /// <summary>The world footprint as the transform places it right now.</summary>
    internal abstract Footprint Measure();

    /// <summary>
    /// Whether <see cref="Measure"/> puts the footprint's centre exactly at the transform's position, to
    /// the bit, wherever the transform goes; a body with such a collider can follow it without measuring.
    /// </summary>
    internal virtual bool CentredOnPlacement => false;

    /// <summary>A new size or centre: the footprint and the body this collider moves with have to measure it again.</summary>
    private protected void Reshaped()
    {
        measuredFrom = default;
        Body?.ShapesChanged();
    }

    /// <summary>The object's transform, one step nearer: an object keeps its transform for life.</summary>
    internal Transform Placement => placement ??= Transform;

    /// <summary>The world this collider is registered with while it is live.</summary>
    internal PhysicsWorld? World { get; set; }

    internal Rigidbody? Body { get; set; }

    internal ColliderRole Role { get; set; }

    /// <summary>Changes whenever the collider's part in the world changes, which ends its contacts.</summary>
    internal int Epoch { get; set; }

    /// <summary>For obstacles, the footprint at the last refresh.</summary>
    internal Footprint Footprint { get; private set; }

    private MeasuredFrom measuredFrom;

    /// <summary>Measures the footprint whatever the stamp says: the collider has just become an obstacle.</summary>
    internal void MeasureFootprint()
    {
        Footprint = Measure();
        measuredFrom = new MeasuredFrom(this, Footprint);
    }

    /// <summary>Measures the footprint again unless nothing it rests on changed; true when it changed.</summary>
    internal bool RemeasureFootprint()
    {
        if (measuredFrom.Holds)
            return false;
        var footprint = Measure();
        measuredFrom = new MeasuredFrom(this, footprint);
        if (footprint == Footprint)
            return false;
        Footprint = footprint;
        return true;
    }

    /// <summary>What the other side of a contact is told about this collider; one per collider, reused.</summary>
    internal Collision Collision { get; }

    /// <summary>Who hears about this collider's touches; a field, used in place.</summary>
    internal ContactListeners Listeners = new();

    int ISlotted.Slot
    {
        get => obstacleSlot;
        set => obstacleSlot = value;
    }

    internal override void OnLifeChanged(bool live)
    {
        if (live)
            PhysicsWorld.Of(GameObject).Roster.Add(this);
        else
            World?.Roster.Remove(this);
    }
}
