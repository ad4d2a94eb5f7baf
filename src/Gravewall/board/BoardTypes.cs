/*
 * Addresses board cells by value, so equal row and column mean the same cell, and names the kinds
 * of item.
 */
namespace Gravewall;

/// <summary>A board cell: row 0 is nearest the player, column 0 leftmost.</summary>
public struct CoordInt(int x, int y) : IEquatable<CoordInt>
{
    /// <summary>
    /// The first argument is the row: new CoordInt(2, 5) is row 2, column 5.
    /// </summary>
    public int row = x;
    public int col = y;

    public readonly bool Equals(CoordInt other) => row == other.row && col == other.col;
    public override readonly bool Equals(object? obj) => obj is CoordInt other && Equals(other);
    /// <summary>
    /// Changing either field changes the hash, so leave a stored key alone.
    /// </summary>
    public override readonly int GetHashCode() => HashCode.Combine(row, col);
    public static bool operator ==(CoordInt a, CoordInt b) => a.Equals(b);
    public static bool operator !=(CoordInt a, CoordInt b) => !a.Equals(b);
    public override readonly string ToString() => $"({row}, {col})";
}

public enum E_BoarderItemType
{
    Zombie = 0,
    PresentBox = 1,
    Block = 2,
}
