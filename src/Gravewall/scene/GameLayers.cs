namespace Gravewall;

/// <summary>The scene's layers: physics sorts contacts by them and cameras pick what they draw.</summary>
public static class GameLayers
{
    public const int Default = 0;
    public const int UI = 5;
    public const int Wall = 8;
    public const int WallHome = 9;
    public const int Zombie = 10;
    public const int BoarderItem = 11;
    public const int Ball = 12;

    public static readonly (int Index, string Name)[] Named =
    [
        (UI, "UI"), (Wall, "Wall"), (WallHome, "WallHome"), (Zombie, "Zombie"), (BoarderItem, "BoarderItem"), (Ball, "Ball"),
    ];
}
