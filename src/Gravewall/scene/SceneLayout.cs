using System.Numerics;

namespace Gravewall;

/// <summary>Where the scene puts things: the board's box in the world and the views onto it.</summary>
public static class SceneLayout
{
    /// <summary>The ball home sits on the board's bottom line, in the middle.</summary>
    public static readonly Vector3 BallHomePosition = Vector3.Zero;

    public const float BoardWidth = 3.0f;
    public const float BoardHeight = 4.0f;
    public const float BoardLeft = -BoardWidth / 2f;
    public const float BoardBottom = 0f;
    public const float BoardTop = BoardBottom + BoardHeight;

    /// <summary>World units across the screen: the board plus a hair so its edges show.</summary>
    public const float ScreenWorldWidth = 3.025f;

    /// <summary>The main camera looks straight down from here; the view is centred a little below the board's middle to leave room for the ball home.</summary>
    public static readonly Vector3 MainCameraPosition = new(0f, 10f, 1.75f);

    public const float WallThickness = 1f;
}
