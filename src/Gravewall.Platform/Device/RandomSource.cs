namespace Gravewall.Platform;

/// <summary>
/// The engine's one random source: xorshift128 seeded through splitmix64, so a seed replays a
/// whole game. Integer ranges exclude the maximum, float ranges include both ends.
/// </summary>
public sealed class RandomSource
{
    private uint x, y, z, w;

    public RandomSource(int seed) => Reseed(seed);

    public void Reseed(int seed)
    {
        ulong s = (ulong)(uint)seed;
        x = Next32(ref s);
        y = Next32(ref s);
        z = Next32(ref s);
        w = Next32(ref s);
        if ((x | y | z | w) == 0)
            w = 1;
    }

    private static uint Next32(ref ulong state)
    {
        state += 0x9E3779B97F4A7C15UL;
        ulong r = state;
        r = (r ^ (r >> 30)) * 0xBF58476D1CE4E5B9UL;
        r = (r ^ (r >> 27)) * 0x94D049BB133111EBUL;
        return (uint)((r ^ (r >> 31)) >> 16);
    }

    public uint NextUInt()
    {
        uint t = x ^ (x << 11);
        x = y;
        y = z;
        z = w;
        w = w ^ (w >> 19) ^ t ^ (t >> 8);
        return w;
    }

    /// <summary>An integer in [min, max); min itself when the range is empty.</summary>
    public int Range(int min, int max)
    {
        if (max <= min)
            return min;
        ulong span = (ulong)((long)max - min);
        return (int)(min + (long)(NextUInt() % span));
    }

    /// <summary>A float in [min, max], both ends included.</summary>
    public float Range(float min, float max)
    {
        float value = min + (max - min) * Value;
        // Rounding can carry the far end a hair past the maximum.
        return min <= max ? Math.Clamp(value, min, max) : Math.Clamp(value, max, min);
    }

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float Value => (NextUInt() & 0x7FFFFF) / (float)0x7FFFFF;

    /// <summary>A point inside the sphere of radius 1 (its surface included), evenly spread.</summary>
    public Vector3 InsideUnitSphere()
    {
        while (true)
        {
            var p = new Vector3(Range(-1f, 1f), Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
                return p;
        }
    }

    /// <summary>A point inside the circle of radius 1 (its rim included), evenly spread.</summary>
    public Vector2 InsideUnitCircle()
    {
        while (true)
        {
            var p = new Vector2(Range(-1f, 1f), Range(-1f, 1f));
            if (p.LengthSquared() <= 1f)
                return p;
        }
    }
}
