namespace Gravewall.Platform;

/// <summary>
/// What a collider's footprint was measured from: its object's transform and that transform's version.
/// For an object at the root that is all a footprint rests on besides the collider's own shape (whose
/// changes drop the stamp), so while it holds a new measure would come out the same to the bit, and the
/// refresh of the obstacles every step can skip it. Under a parent the footprint also follows the
/// parents, whose moves its own version does not show, and a footprint that does not equal itself would
/// count as changed at every measure: for those, and by default, it never holds.
/// </summary>
internal readonly struct MeasuredFrom
{
    // Null where the stamp holds for nothing.
    private readonly Transform? placement;
    private readonly int version;

    public MeasuredFrom(Collider collider, in Footprint footprint)
    {
        var at = collider.Placement;
        placement = at.Parent is null && footprint.Equals(footprint) ? at : null;
        version = at.Version;
    }

    public bool Holds => placement is not null && placement.Version == version;
}
