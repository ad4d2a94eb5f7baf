/*
 * Fixes the numbers of game steps, ball states and the modes PlayerInfo scores separately.
 */
namespace Gravewall;

public enum E_GameStep
{
    Lobby = 0,
    InGame = 1,
    InGamePause = 2,
    InGameGameOver = 3,
    ItemShop = 4,
}

public enum E_BallState
{
    Ready = 0,
    Flying = 1,
}

public enum E_GameType
{
    Classic = 0,
    Double = 1,
    TimeLimit3Min = 2,
}
