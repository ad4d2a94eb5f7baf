using System.Numerics;

namespace Gravewall;

/// <summary>Where the scene puts things: the board's box in the world and the views onto it.</summary>
public static class SceneLayout
{
    /// <summary>The ball home sits on the board's bottom line, in the middle.</summary>
    public static readonly Vector3 BallHomePosition = Vector3.Zero;

    // The board the game manager builds each game, so the walls and the ground fit it exactly.
    public const float BoardWidth = GM.BoardColumns * GM.BoardCellSize;
    public const float BoardHeight = GM.BoardRows * GM.BoardCellSize;
    public const float BoardLeft = GM.BoardLeft;
    public const float BoardBottom = 0f;
    public const float BoardTop = BoardBottom + BoardHeight;

    /// <summary>The main camera looks straight down from here; the view is centred a little below the board's middle to leave room for the ball home.</summary>
    public static readonly Vector3 MainCameraPosition = new(0f, 10f, 1.75f);

    public const float WallThickness = 1f;
}
