namespace Gravewall.Platform;

/// <summary>
/// An array that grows when it must and is only emptied between frames, so steady drawing allocates
/// nothing. Emptying keeps what the old items refer to until they are overwritten: the frame's own
/// textures and texts, alive anyway, and clearing them every frame would cost more than the list.
/// </summary>
internal sealed class ReusedArray<T>(int capacity)
{
    private T[] items = new T[capacity];

    public int Count { get; private set; }

    public ReadOnlySpan<T> Items => new(items, 0, Count);

    public void Add(in T item)
    {
        if (Count == items.Length)
            Array.Resize(ref items, items.Length * 2);
        items[Count++] = item;
    }

    /// <summary>Drops the items from <paramref name="count"/> on.</summary>
    public void Truncate(int count) => Count = Math.Min(count, Count);

    public void Clear() => Count = 0;
}
