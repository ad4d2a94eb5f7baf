/*
 * Holds the colour sets that ZombieArt paints from; Name is also part of its texture cache key, so
 * each look needs its own.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>The colours of one kind of zombie.</summary>
public sealed record ZombieLook(string Name, Color Skin, Color Shirt, Color Eyes, float HeadScale)
{
    /// <summary>
    /// HeadScale does not affect the painted head, which has the same pixel size for every look.
    /// </summary>
    public static readonly ZombieLook[] All =
    [
        new("Shambler", Color.FromBytes(126, 168, 96), Color.FromBytes(92, 64, 120), Color.FromBytes(255, 70, 50), 1f),
        new("Drowned", Color.FromBytes(104, 158, 160), Color.FromBytes(60, 82, 112), Color.FromBytes(255, 230, 90), 0.95f),
        new("Rotter", Color.FromBytes(160, 150, 96), Color.FromBytes(128, 48, 44), Color.FromBytes(140, 255, 120), 1.05f),
        new("Ghoul", Color.FromBytes(150, 136, 170), Color.FromBytes(56, 58, 64), Color.FromBytes(255, 120, 220), 1f),
    ];
}
