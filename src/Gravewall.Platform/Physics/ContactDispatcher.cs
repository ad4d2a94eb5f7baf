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
    private readonly List<(Contact Contact, bool Begins)> pending = new(16);

    // The engine makes its physics before its log, so the log is looked up when needed.
    public ContactDispatcher(Engine engine) => this.engine = engine;

    public void Begin(Contact contact) => pending.Add((contact, true));

    public void End(Contact contact) => pending.Add((contact, false));

    /// <summary>Calls back for what happened since the last flush; nearly every body's turn has nothing to tell.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public void Flush()
    {
        if (pending.Count > 0)
            Deliver();
    }

    private void Deliver()
    {
        try
        {
            for (int i = 0; i < pending.Count; i++)
            {
                var (contact, begins) = pending[i];
                if (!contact.IsCurrent)
                    continue;
                Notify(contact.Own, contact.Other, begins);
                Notify(contact.Other, contact.Own, begins);
            }
        }
        finally
        {
            pending.Clear();
        }
    }

    private void Notify(Collider self, Collider other, bool begins)
    {
        // Gathered before any call, so callbacks that add or remove components do not upset the walk.
        var listeners = self.Listeners.Of(self, begins);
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
