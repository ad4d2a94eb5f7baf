using Gravewall.Platform;

namespace Gravewall;

/// <summary>Where the web leaderboard service answers: its address and the game's public code there, both settings of the build.</summary>
public sealed class WebLeaderboard : Behaviour
{
    public string serviceAddress = "";
    public string publicCode = "";
}
