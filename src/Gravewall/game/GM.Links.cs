using Gravewall.Platform;

namespace Gravewall;

public sealed partial class GM
{
    /// <summary>Hands the best step to the leaderboard when forced or when a new best is waiting.</summary>
    public void LeaderBoardUpdate(bool bForce)
    {
        if (!bForce && !pInfo.isNeedLeaderBoardUpdate)
            return;
        Engine.Current.Log.Info($"leaderboard: best step {pInfo.bestStep}");
    }
}
