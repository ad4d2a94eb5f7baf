using Gravewall.Platform;

namespace Gravewall;

/// <summary>The games service's identifiers, as the build's settings give them; filled once when the scene is built.</summary>
public static class GPGSIds
{
    private static readonly EngineLocal<string> bestSurvivor = new("");

    /// <summary>The leaderboard of the most days survived.</summary>
    public static string leaderboard_best_survivor => bestSurvivor.Value;

    internal static void Fill(BuildSettings settings) => bestSurvivor.Value = settings.LeaderboardBestSurvivor;
}
