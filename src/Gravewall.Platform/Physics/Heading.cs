namespace Gravewall.Platform;

/// <summary>
/// A velocity on the board with its reciprocal per axis, worked out once for the slab tests against
/// every shape it is swept at: a division costs many times a multiply, and there is one per axis per shape.
/// </summary>
internal readonly struct Heading
{
    public Heading(Vector2 velocity)
    {
        Velocity = velocity;
        Inverse = new Vector2(1f / velocity.X, 1f / velocity.Y);
    }

    public Vector2 Velocity { get; }

    /// <summary>1 / velocity on each axis; infinite on an axis the velocity does not move along, where it goes unused.</summary>
    public Vector2 Inverse { get; }
}
