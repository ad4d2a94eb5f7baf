namespace Gravewall.Platform;

/// <summary>
/// What a collider's footprint was measured from: the versions of its object's transform and of its
/// shape. For an object at the root those are all a footprint rests on, so while both hold a new
/// measure would come out the same to the bit, and the refresh of the obstacles every step can skip it.
/// Under a parent the footprint also follows the parents, whose moves its own version does not show,
/// and a footprint that does not equal itself would count as changed at every measure: neither holds.
/// </summary>
internal readonly struct MeasuredFrom
{
    // Null where the stamp holds for nothing.
    private readonly Transform? placement;
    private readonly int placementVersion;
    private readonly int shapeVersion;

    public MeasuredFrom(Collider collider, in Footprint footprint)
    {
        var at = collider.Placement;
        placement = at.Parent is null && footprint.Equals(footprint) ? at : null;
        placementVersion = at.Version;
        shapeVersion = collider.ShapeVersion;
    }

    public bool Holds(Collider collider) =>
        placement is not null && placement.Version == placementVersion && collider.ShapeVersion == shapeVersion;
}
