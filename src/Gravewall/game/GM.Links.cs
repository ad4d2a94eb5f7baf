using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// The outward-facing actions: sharing, the maker's and the store's pages and the leaderboard. The
/// desktop has none of these services yet, so each one notes its request in the debug log.
/// </summary>
public sealed partial class GM
{
    /// <summary>How long the leaderboard screen waits for a pending best step to be handed in first, in game time.</summary>
    public const float LeaderBoardSubmitWait = 0.1f;

    /// <summary>Hands the best step to the leaderboard when forced or when a new best is waiting.</summary>
    public void LeaderBoardUpdate(bool bForce)
    {
        if (!bForce && !pInfo.isNeedLeaderBoardUpdate)
            return;
        Engine.Current.Log.Info($"leaderboard: best step {pInfo.bestStep}");
    }

    public void OpenLeaderBoardGoogle() => StartRoutine(OpenLeaderBoardGoogleCou());

    /// <summary>Opens the leaderboard screen, after handing in a best step that is still waiting.</summary>
    public IEnumerator OpenLeaderBoardGoogleCou()
    {
        if (pInfo.isNeedLeaderBoardUpdate)
        {
            LeaderBoardUpdate(false);
            yield return new WaitForSeconds(LeaderBoardSubmitWait);
        }
        // The desktop has no games service to show a leaderboard screen yet.
        Engine.Current.Log.Info("leaderboard: show");
    }

    public void Share() => Engine.Current.Log.Info($"share: {DM.inst.STR_AssetmentAddress}");

    public void OpenTwitter() => Engine.Current.Device.OpenUrl(DM.inst.STR_Twitter);

    public void OpenFaceBook() => Engine.Current.Device.OpenUrl(DM.inst.STR_FaceBookAddress);

    public void OpenAssetment() => Engine.Current.Device.OpenUrl(DM.inst.STR_AssetmentAddress);

    public void OpenOtherGame() => Engine.Current.Device.OpenUrl(DM.inst.STR_OtherGameAddress);
}
