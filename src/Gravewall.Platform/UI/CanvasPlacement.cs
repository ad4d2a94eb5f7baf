using System.Runtime.InteropServices;

namespace Gravewall.Platform;

/// <summary>
/// What the last placement of a screen-space canvas worked from (the world pose asked for, the local
/// pose of every object above) and what it wrote into the canvas's own transform. While all of that
/// stands, bit for bit, placing the canvas again would write exactly what is there, so it is skipped.
/// </summary>
internal sealed class CanvasPlacement
{
    private readonly List<(Vector3 Position, Quaternion Rotation, Vector3 Scale)> above = new();
    private (Vector3 Position, Quaternion Rotation, float Scale) asked;
    private (Vector3 Position, Quaternion Rotation, Vector3 Scale) wrote;
    private long hierarchyVersion = -1;

    /// <summary>Placing <paramref name="t"/> at this world pose would change nothing.</summary>
    public bool Holds(Transform t, Vector3 position, Quaternion rotation, float scale, long version)
    {
        if (version != hierarchyVersion || !Same(asked, (position, rotation, scale)) || !Same(wrote, LocalPose(t)))
            return false;
        // The same version means the same chain of parents.
        int i = 0;
        for (var up = t.Parent; up is not null; up = up.Parent, i++)
            if (i == above.Count || !Same(above[i], LocalPose(up)))
                return false;
        return i == above.Count;
    }

    /// <summary>Keeps what <paramref name="t"/> was just placed from and what it holds now.</summary>
    public void Remember(Transform t, Vector3 position, Quaternion rotation, float scale, long version)
    {
        asked = (position, rotation, scale);
        wrote = LocalPose(t);
        above.Clear();
        for (var up = t.Parent; up is not null; up = up.Parent)
            above.Add(LocalPose(up));
        hierarchyVersion = version;
    }

    private static (Vector3, Quaternion, Vector3) LocalPose(Transform t) => (t.LocalPosition, t.LocalRotation, t.LocalScale);

    // Bit for bit: equal floats of another sign of zero could still place differently.
    private static bool Same<T>(T a, T b) where T : unmanaged =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in b)));
}
