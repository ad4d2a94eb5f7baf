namespace Gravewall.Platform;

public enum AnimatorUpdateMode
{
    /// <summary>Game time: stands still at time scale 0.</summary>
    Normal,

    /// <summary>Real time: windows still open and close while the game is paused.</summary>
    UnscaledTime,
}
