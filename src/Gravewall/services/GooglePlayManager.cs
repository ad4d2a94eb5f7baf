/*
 * Runs the games service through coroutines that stop quietly when there is no internet. Start
 * signs the player in; the score and leaderboard routines activate the service if that has not
 * happened yet, wait a frame, then act at once for a signed-in player or from the sign-in callback
 * otherwise. The public routines do nothing until they are run as coroutines.
 */
using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// The games-service wrapper: activates the service and signs the player in at start, reports scores
/// and opens the leaderboard screen, each routine first making sure the service is active and the
/// player signed in. Results go to the debug log only.
/// </summary>
public sealed class GooglePlayManager : SingletonComponent<GooglePlayManager>
{
    private static IGamesService Service => Engine.Current.GamesService;
    private static bool IsReachable => Engine.Current.Device.IsInternetReachable;
    private static Log Log => Engine.Current.Log;
    private static bool IsTestSwitchOn => GM.HasInst && GM.inst.isAdsTest;

    protected override void Start() => StartRoutine(SignInCou());

    private static IEnumerator SignInCou()
    {
        yield return null;
        yield return null;
        if (!IsReachable)
            yield break;
        Activate();
        yield return null;
        var user = Service.LocalUser;
        user.Authenticate(success => Log.Info(success ? user.UserName : "Fail To Login Google API"));
    }

    private static void Activate()
    {
        // The instance is initialised with its configuration before it is activated; HasInstance
        // is what the other routines check to avoid repeating this.
        var configuration = Service.BuildDefaultConfiguration();
        Service.InitializeInstance(configuration);
        Service.DebugLogEnabled = true;
        Service.Activate();
    }

    /// <summary>
    /// SuccessCallback runs only once the service accepts the score; being offline, a failed
    /// sign-in or a refused report ends without calling it, so a caller can't wait on it.
    /// </summary>
    public IEnumerator LeaderBoardScoreUpdateCou(string leaderBoardId, long score, Action? SuccessCallback)
    {
        if (!IsReachable)
            yield break;
        // True when, for example, the game started offline and SignInCou ended before activating.
        if (!Service.HasInstance)
            Activate();
        yield return null;
        var user = Service.LocalUser;
        if (user.IsAuthenticated)
        {
            if (!Engine.Current.Device.IsMobile)
                Log.Info(user.UserName);
            Report(leaderBoardId, score, SuccessCallback);
            yield break;
        }
        // Checked again because a frame has passed and signing in needs the network.
        if (!IsReachable)
            yield break;
        user.Authenticate(success =>
        {
            if (!success)
            {
                Log.Info("로그인 실패");
                return;
            }
            Log.Info(user.UserName);
            Report(leaderBoardId, score, SuccessCallback);
        });
    }

    private static void Report(string leaderBoardId, long score, Action? SuccessCallback) =>
        Service.ReportScore(score, leaderBoardId, success =>
        {
            if (success)
                SuccessCallback?.Invoke();
        });

    /// <summary>
    /// Opens the leaderboard after the same steps as a score report; a failed sign-in opens nothing
    /// and is logged only with the test switch on.
    /// </summary>
    public IEnumerator ShowLeaderBoardUiCou()
    {
        if (!IsReachable)
            yield break;
        if (!Service.HasInstance)
            Activate();
        yield return null;
        var user = Service.LocalUser;
        if (user.IsAuthenticated)
        {
            Log.Info(user.UserName);
            Service.ShowLeaderboardUI();
            yield break;
        }
        if (!IsReachable)
            yield break;
        user.Authenticate(success =>
        {
            if (success)
            {
                Service.ShowLeaderboardUI();
                if (IsTestSwitchOn)
                    Log.Info(user.UserName);
            }
            else if (IsTestSwitchOn)
                Log.Info("Log in Fail.");
        });
    }
}
