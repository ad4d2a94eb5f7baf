namespace Gravewall.Platform;

/// <summary>
/// A touch between one of a body's colliders and another collider. It stays current only while neither
/// side's part in the world changes; a collider switched off, put to sleep or destroyed makes it stale,
/// and a stale contact ends without a callback.
/// </summary>
internal readonly record struct Contact(Collider Own, int OwnEpoch, Collider Other, int OtherEpoch)
{
    public static Contact Between(Collider own, Collider other) => new(own, own.Epoch, other, other.Epoch);

    public bool IsCurrent => Own.Epoch == OwnEpoch && Other.Epoch == OtherEpoch;
}

internal static class ContactLists
{
    public static int IndexOf(this List<Contact> contacts, Collider own, Collider other)
    {
        for (int i = 0; i < contacts.Count; i++)
            if (contacts[i].Own == own && contacts[i].Other == other)
                return i;
        return -1;
    }
}
