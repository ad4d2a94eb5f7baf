namespace Gravewall.Platform;

/// <summary>
/// Makes its object (and the colliders on it and its children) move. A dynamic body flies at
/// <see cref="Velocity"/> on the board plane and bounces off obstacles without losing speed; a kinematic
/// one stays where code puts its transform and is an obstacle there.
/// </summary>
public sealed class Rigidbody : Component, ISlotted
{
    private bool isKinematic;
    private bool detectCollisions = true;
    private int slot = -1;
    private Transform? placement;

    /// <summary>Units per second; the height (Y) component is ignored and kept as it is.</summary>
    public Vector3 Velocity { get; set; }

    /// <summary>On: velocity is ignored and the body moves only when code sets its position.</summary>
    public bool IsKinematic
    {
        get => isKinematic;
        set
        {
            if (isKinematic == value)
                return;
            isKinematic = value;
            World?.Roster.Refresh(this);
        }
    }

    /// <summary>Off: the body touches nothing and nothing (casts included) finds it; it still moves by velocity.</summary>
    public bool DetectCollisions
    {
        get => detectCollisions;
        set
        {
            if (detectCollisions == value)
                return;
            detectCollisions = value;
            World?.Roster.Refresh(this);
        }
    }

    internal PhysicsWorld? World { get; set; }

    /// <summary>The object's transform, one step nearer: an object keeps its transform for life.</summary>
    internal Transform Placement => placement ??= Transform;

    /// <summary>The live colliders that move with this body, in the order they joined it.</summary>
    internal List<Collider> Colliders { get; } = new(1);

    /// <summary>Goes up whenever a collider joins or leaves the body, changes its part in the world or its shape.</summary>
    internal int ShapesVersion { get; private set; }

    /// <summary>Where the last turn left a body that need not measure its shape every turn.</summary>
    internal PlacementCache Cache;

    internal void ShapesChanged() => ShapesVersion++;

    /// <summary>Current touches of this body's colliders with obstacles.</summary>
    internal List<Contact> Contacts { get; } = new(2);

    /// <summary>Current touches with other moving bodies that this body reports; made on the first one.</summary>
    internal List<Contact>? PairContacts { get; set; }

    /// <summary>A body that stops simulating drops its touches without callbacks; they begin anew if it comes back touching.</summary>
    internal void ForgetContacts()
    {
        Contacts.Clear();
        PairContacts?.Clear();
    }

    int ISlotted.Slot
    {
        get => slot;
        set => slot = value;
    }

    internal override void OnLifeChanged(bool live)
    {
        if (live)
            PhysicsWorld.Of(GameObject).Roster.Add(this);
        else
            World?.Roster.Remove(this);
    }
}
