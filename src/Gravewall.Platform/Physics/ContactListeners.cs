namespace Gravewall.Platform;

/// <summary>
/// The behaviours a collider's touches are told about: those on its object, then those on its body's
/// object, and of those only the ones that override the callback (the others would do nothing). Gathered
/// on demand and kept while neither object's components change (each object counts its additions and
/// removals).
/// <para>
/// A struct held in the collider itself, so that finding out whether anyone listens reads memory the
/// touch has just read anyway rather than an object of its own; it must only be used in place.
/// </para>
/// </summary>
internal struct ContactListeners
{
    // Room for the usual few behaviours, so that a first contact allocates nothing.
    private Behaviour[] entering = new Behaviour[4];
    private Behaviour[] exiting = new Behaviour[4];
    private int enteringCount = -1;
    private int exitingCount;
    private Stamp own;
    private Stamp body;

    public ContactListeners()
    {
    }

    /// <summary>Which components an object had when the behaviours were gathered.</summary>
    private readonly record struct Stamp(GameObject? Owner, int Version)
    {
        public static Stamp Of(GameObject? owner) => owner is null ? default : new Stamp(owner, owner.ComponentsVersion);

        // The object's own count, not its list: the list and its array are two more reads on every touch.
        public bool Matches(GameObject? owner) => owner == Owner && (owner is null || owner.ComponentsVersion == Version);
    }

    /// <summary>The listeners to a beginning or an end as things stand; the span stays valid until the next call.</summary>
    public ReadOnlySpan<Behaviour> Of(Collider collider, bool begins)
    {
        var self = collider.GameObject;
        var bodyObject = collider.Body?.GameObject;
        if (bodyObject == self)
            bodyObject = null;
        if (enteringCount < 0 || !own.Matches(self) || !body.Matches(bodyObject))
            Gather(self, bodyObject);
        // An empty list is answered without reading the array, which most sides of most touches never need.
        var (listeners, count) = begins ? (entering, enteringCount) : (exiting, exitingCount);
        return count == 0 ? default : listeners.AsSpan(0, count);
    }

    /// <summary>Whether anyone listens to ends, as the last <see cref="Of"/> found things.</summary>
    public readonly bool AnyExiting => exitingCount > 0;

    private void Gather(GameObject self, GameObject? bodyObject)
    {
        enteringCount = exitingCount = 0;
        Collect(self);
        if (bodyObject is not null)
            Collect(bodyObject);
        Array.Clear(entering, enteringCount, entering.Length - enteringCount);
        Array.Clear(exiting, exitingCount, exiting.Length - exitingCount);
        own = Stamp.Of(self);
        body = Stamp.Of(bodyObject);
    }

    private void Collect(GameObject target)
    {
        var components = target.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour behaviour)
                continue;
            var callbacks = CollisionCallbacks.Of(behaviour.GetType());
            if (callbacks.Enter)
                Append(ref entering, ref enteringCount, behaviour);
            if (callbacks.Exit)
                Append(ref exiting, ref exitingCount, behaviour);
        }
    }

    private static void Append(ref Behaviour[] items, ref int count, Behaviour behaviour)
    {
        if (count == items.Length)
            Array.Resize(ref items, count * 2);
        items[count++] = behaviour;
    }
}
