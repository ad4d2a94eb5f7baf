namespace Gravewall.Platform;

/// <summary>Something that knows its own place in a <see cref="SlotList{T}"/>.</summary>
internal interface ISlotted
{
    int Slot { get; set; }
}

/// <summary>
/// Members in the order they joined. Leaving only empties the member's slot and <see cref="Compact"/>
/// closes the gaps later, so members can leave in the middle of a step without shifting those still to
/// be visited.
/// </summary>
internal sealed class SlotList<T> where T : class, ISlotted
{
    private T?[] items = new T?[16];
    private bool hasGaps;

    public int Count { get; private set; }

    public T? this[int index] => items[index];

    public void Add(T item)
    {
        if (Count == items.Length)
            Array.Resize(ref items, Count * 2);
        item.Slot = Count;
        items[Count++] = item;
    }

    public void Remove(T item)
    {
        items[item.Slot] = null;
        item.Slot = -1;
        hasGaps = true;
    }

    public void Compact()
    {
        if (!hasGaps)
            return;
        int kept = 0;
        for (int i = 0; i < Count; i++)
        {
            if (items[i] is not { } item)
                continue;
            item.Slot = kept;
            items[kept++] = item;
        }
        Array.Clear(items, kept, Count - kept);
        Count = kept;
        hasGaps = false;
    }
}
