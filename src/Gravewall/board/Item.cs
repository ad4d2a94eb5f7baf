using Gravewall.Platform;

namespace Gravewall;

/// <summary>What a dying board item leaves behind.</summary>
public enum E_ItemType
{
    None = 0,
    Ball = 1,
    Coin = 2,
}

/// <summary>The drop rule of a dying board item: a fifth of deaths give a ball, a fifth a coin.</summary>
public static class Item
{
    public const float BallChance = 0.2f;
    public const float CoinChanceEnd = 0.4f;

    public static readonly int itemCount = Enum.GetValues<E_ItemType>().Length;

    public static E_ItemType AutoSelectDropItem() => DropFor(EngineRandom.Value);

    /// <summary>The drop for a random value in [0, 1].</summary>
    public static E_ItemType DropFor(float v)
    {
        if (v <= BallChance)
            return E_ItemType.Ball;
        return v < CoinChanceEnd ? E_ItemType.Coin : E_ItemType.None;
    }
}
