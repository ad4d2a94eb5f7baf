namespace Gravewall.Platform;

/// <summary>A ball: a circle on the board.</summary>
public sealed class SphereCollider : Collider
{
    private float radius = 0.5f;

    /// <summary>Radius before scaling; the world radius is this times the transform's lossy X scale.</summary>
    public float Radius
    {
        get => radius;
        set
        {
            if (!(value >= 0f) || float.IsInfinity(value))
                throw new ArgumentOutOfRangeException(nameof(value), value, "A radius is a finite number, zero or more.");
            radius = value;
            Reshaped();
        }
    }

    internal override bool CentredOnPlacement => Center == Vector3.Zero;

    internal override Footprint Measure()
    {
        var transform = Placement;
        // A ball is usually centred on its object: its position, without turning a zero offset.
        var centre = CentredOnPlacement ? transform.Position : transform.TransformPoint(Center);
        return new(BoardPlane.Flat(centre), Vector2.Zero, radius * MathF.Abs(transform.LossyScale.X));
    }
}
