namespace Gravewall.Platform;

/// <summary>
/// A string hash that is the same in every process and on every machine (FNV-1a over UTF-16 code
/// units), for state, parameter and property ids; string.GetHashCode is randomised per process.
/// </summary>
public static class StableHash
{
    public static int Of(string text)
    {
        unchecked
        {
            uint hash = 2166136261;
            foreach (char c in text)
            {
                hash ^= c;
                hash *= 16777619;
            }
            return (int)hash;
        }
    }
}
