namespace Gravewall.Platform;

/// <summary>
/// A box whose footprint stays aligned with the world axes: the object's rotation is ignored (every
/// board shape is axis-aligned, and it keeps bounces exact and cheap), its lossy scale is not.
/// </summary>
public sealed class BoxCollider : Collider
{
    private Vector3 size = Vector3.One;

    /// <summary>Size before scaling.</summary>
    public Vector3 Size
    {
        get => size;
        set
        {
            if (!(value.X >= 0f && value.Y >= 0f && value.Z >= 0f) || !float.IsFinite(value.X + value.Y + value.Z))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A size is finite and zero or more on every axis.");
            size = value;
            Reshaped();
        }
    }

    internal override Footprint Measure()
    {
        var half = Vector3.Abs(size * Transform.LossyScale) * 0.5f;
        return new Footprint(BoardPlane.Flat(Transform.TransformPoint(Center)), BoardPlane.Flat(half), 0f);
    }
}
