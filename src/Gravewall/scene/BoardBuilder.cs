using Gravewall.Platform;

namespace Gravewall;

/// <summary>The board's scene object: the board itself, with the ground it shows when a game starts.</summary>
public static class BoardBuilder
{
    public static GameObject Build(GameObject backGroundSprite)
    {
        var go = new GameObject("Boarder");
        go.AddComponent<Boarder>().backGroundSprite = backGroundSprite;
        return go;
    }
}
