namespace Gravewall.Platform;

/// <summary>Which pairs of layers may touch; all of them until told otherwise.</summary>
internal sealed class LayerMatrix
{
    private readonly uint[] touches = new uint[LayerRegistry.Count];

    public LayerMatrix() => Array.Fill(touches, uint.MaxValue);

    /// <summary>Object layers are not checked when set, so out-of-range ones wrap the way bit shifts do.</summary>
    public static uint Bit(int layer) => 1u << layer;

    public void Ignore(int a, int b, bool ignore)
    {
        LayerRegistry.Check(a, nameof(a));
        LayerRegistry.Check(b, nameof(b));
        if (ignore)
        {
            touches[a] &= ~Bit(b);
            touches[b] &= ~Bit(a);
        }
        else
        {
            touches[a] |= Bit(b);
            touches[b] |= Bit(a);
        }
    }

    public bool Ignores(int a, int b)
    {
        LayerRegistry.Check(a, nameof(a));
        LayerRegistry.Check(b, nameof(b));
        return !Collide(a, b);
    }

    public bool Collide(int a, int b) => (touches[a & 31] & Bit(b)) != 0;

    /// <summary>Whether any two of the layers in <paramref name="layers"/> (a layer with itself included) may touch.</summary>
    public bool AnyMeet(uint layers)
    {
        for (uint rest = layers; rest != 0; rest &= rest - 1)
            if ((touches[System.Numerics.BitOperations.TrailingZeroCount(rest)] & layers) != 0)
                return true;
        return false;
    }
}
