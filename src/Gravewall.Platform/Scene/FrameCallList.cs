namespace Gravewall.Platform;

/// <summary>
/// The members of the scene's updating list that have one frame call of their own, in that list's order.
/// The updating list fills a leaver's slot with its last member; this list follows by moving that member
/// into place, rather than filtering the whole updating list again after every behaviour that leaves.
/// While a phase walks the list it only grows at its end (a behaviour enabled meanwhile; one that leaves
/// stays until the list is rebuilt), so the members counted at the start are the ones the phase calls,
/// none of them twice.
/// </summary>
internal sealed class FrameCallList(FrameCalls call)
{
    private readonly List<Behaviour> members = new();
    private bool stale;
    private int walks;

    /// <summary>The list for a phase to walk; call <see cref="EndWalk"/> once it is done.</summary>
    public List<Behaviour> BeginWalk(List<Behaviour> updating)
    {
        if (stale)
        {
            members.Clear();
            foreach (var b in updating)
                if ((b.OwnFrameCalls & call) != 0)
                    members.Add(b);
            stale = false;
        }
        walks++;
        return members;
    }

    public void EndWalk() => walks--;

    /// <summary><paramref name="b"/> was added at the end of the updating list.</summary>
    public void Joined(Behaviour b)
    {
        if (!stale && (b.OwnFrameCalls & call) != 0)
            members.Add(b);
    }

    /// <summary>
    /// <paramref name="b"/> is about to leave the updating list and <paramref name="last"/>, its last member,
    /// to take its slot; both still stand where they were.
    /// </summary>
    public void Leaving(Behaviour b, Behaviour last)
    {
        bool leaves = (b.OwnFrameCalls & call) != 0, moves = last != b && (last.OwnFrameCalls & call) != 0;
        if (stale || !leaves && !moves)
            return;
        // Moving members under a phase's feet would skip or repeat calls.
        if (walks > 0)
        {
            stale = true;
            return;
        }
        int slot = b.UpdateSlot;
        if (leaves)
            members.RemoveAt(IndexAfter(slot - 1));
        if (moves)
        {
            // The last of the updating list is the last one here as well.
            members.RemoveAt(members.Count - 1);
            members.Insert(IndexAfter(slot), last);
        }
    }

    /// <summary>Where the first member whose slot is above <paramref name="slot"/> stands; the members' slots ascend.</summary>
    private int IndexAfter(int slot)
    {
        int low = 0, high = members.Count;
        while (low < high)
        {
            int mid = (low + high) >>> 1;
            if (members[mid].UpdateSlot <= slot)
                low = mid + 1;
            else
                high = mid;
        }
        return low;
    }
}
