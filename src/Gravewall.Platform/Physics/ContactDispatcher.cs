using System.Runtime.CompilerServices;

namespace Gravewall.Platform;

/// <summary>
/// Collects the beginnings and ends of touches during a body's turn and then calls
/// <see cref="Behaviour.OnCollisionEnter"/> / <see cref="Behaviour.OnCollisionExit"/> in the order they
/// happened: on each side, the behaviours of the collider's object and of its body's object.
/// Callbacks may change anything; an event whose contact went stale meanwhile is dropped, and no
/// callback is ever told about a destroyed collider.
/// </summary>
internal sealed class ContactDispatcher
{
    private readonly Engine engine;
    private Event[] pending = new Event[16];
    private int pendingCount;
    // The first event a delivery under way has yet to take; those before it are told already.
    private int untold;

    /// <summary>A touch that began or ended, or both: a ball's bounce begins a touch and ends it in the same turn.</summary>
    private struct Event
    {
        public Contact Contact;
        public bool Begins;
        public bool Ends;
    }

    // The engine makes its physics before its log, so the log is looked up when needed.
    public ContactDispatcher(Engine engine) => this.engine = engine;

    public void Begin(Contact contact)
    {
        if (pendingCount == pending.Length)
            Array.Resize(ref pending, pendingCount * 2);
        pending[pendingCount++] = new Event { Contact = contact, Begins = true };
    }

    /// <summary>An end straight after its own beginning joins it: one event to store and deliver, in the same order.</summary>
    public void End(Contact contact)
    {
        if (pendingCount > untold)
        {
            ref var last = ref pending[pendingCount - 1];
            // Field by field: the record's own equality goes through a comparer call per collider.
            if (last is { Begins: true, Ends: false } && last.Contact.Own == contact.Own && last.Contact.Other == contact.Other &&
                last.Contact.OwnEpoch == contact.OwnEpoch && last.Contact.OtherEpoch == contact.OtherEpoch)
            {
                last.Ends = true;
                return;
            }
        }
        if (pendingCount == pending.Length)
            Array.Resize(ref pending, pendingCount * 2);
        pending[pendingCount++] = new Event { Contact = contact, Ends = true };
    }

    /// <summary>Calls back for what happened since the last flush; nearly every body's turn has nothing to tell.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Flush()
    {
        if (pendingCount > 0)
            Deliver();
    }

    private void Deliver()
    {
        try
        {
            while (untold < pendingCount)
            {
                // Counted as taken before anyone is told, so nothing said meanwhile can join an event being told.
                var (contact, begins, ends) = (pending[untold].Contact, pending[untold].Begins, pending[untold].Ends);
                untold++;
                // Checked before each half: a callback to the beginning may retire the touch.
                // The other side's lookup for the beginning also answers for the end while no callback
                // runs in between to change its components: a bounced-off wall has nobody to tell of either.
                bool otherDeafToEnd = false;
                if (begins && contact.IsCurrent)
                {
                    Notify(contact.Own, contact.Other, true);
                    otherDeafToEnd = !Notify(contact.Other, contact.Own, true) && !contact.Other.Listeners.AnyExiting;
                }
                if (ends && contact.IsCurrent)
                {
                    bool ownTold = Notify(contact.Own, contact.Other, false);
                    if (ownTold || !otherDeafToEnd)
                        Notify(contact.Other, contact.Own, false);
                }
            }
        }
        finally
        {
            pending.AsSpan(0, pendingCount).Clear();
            pendingCount = untold = 0;
        }
    }

    /// <summary>Tells <paramref name="self"/>'s listeners; false when it had none, so that no callback ran.</summary>
    private bool Notify(Collider self, Collider other, bool begins)
    {
        // Gathered before any call, so callbacks that add or remove components do not upset the walk.
        var listeners = self.Listeners.Of(self, begins);
        if (listeners.IsEmpty)
            return false;
        Tell(listeners, other, begins);
        return true;
    }

    // Apart from the lookup: most sides of most touches have nobody to tell, and need not set up for the calls.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void Tell(ReadOnlySpan<Behaviour> listeners, Collider other, bool begins)
    {
        var collision = other.Collision;
        foreach (var behaviour in listeners)
        {
            if (!other.IsAlive)
                return;
            if (!behaviour.IsActiveAndEnabled)
                continue;
            try
            {
                if (begins)
                    behaviour.OnCollisionEnter(collision);
                else
                    behaviour.OnCollisionExit(collision);
            }
            catch (Exception e)
            {
                engine.Log.Exception(e, $"in a collision callback of {behaviour}");
            }
        }
    }
}
