namespace Gravewall.Platform;

/// <summary>
/// What the last placement of a screen-space canvas worked from (the world pose asked for, the local
/// pose of every object above) and what it wrote into the canvas's own transform. While all of that
/// stands, bit for bit, placing the canvas again would write exactly what is there, so it is skipped.
/// </summary>
internal sealed class CanvasPlacement
{
    private readonly List<Pose> above = new();
    private Pose asked;
    private Pose wrote;
    private long hierarchyVersion = -1;

    /// <summary>Placing <paramref name="t"/> at this world pose would change nothing.</summary>
    public bool Holds(Transform t, Vector3 position, Quaternion rotation, float scale, long version)
    {
        if (version != hierarchyVersion || !asked.Same(new Pose(position, rotation, new Vector3(scale))) || !wrote.Same(Pose.Of(t)))
            return false;
        // The same version means the same chain of parents.
        int i = 0;
        for (var up = t.Parent; up is not null; up = up.Parent, i++)
            if (i == above.Count || !above[i].Same(Pose.Of(up)))
                return false;
        return i == above.Count;
    }

    /// <summary>Keeps what <paramref name="t"/> was just placed from and what it holds now.</summary>
    public void Remember(Transform t, Vector3 position, Quaternion rotation, float scale, long version)
    {
        asked = new Pose(position, rotation, new Vector3(scale));
        wrote = Pose.Of(t);
        above.Clear();
        for (var up = t.Parent; up is not null; up = up.Parent)
            above.Add(Pose.Of(up));
        hierarchyVersion = version;
    }

    private readonly record struct Pose(Vector3 Position, Quaternion Rotation, Vector3 Scale)
    {
        public static Pose Of(Transform t) => new(t.LocalPosition, t.LocalRotation, t.LocalScale);

        // Bit for bit: equal floats of another sign of zero could still place differently.
        public bool Same(in Pose other) =>
            Bitwise.Same(Position, other.Position) && Bitwise.Same(Rotation, other.Rotation) && Bitwise.Same(Scale, other.Scale);
    }
}
