using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

public sealed partial class GM
{
    public const string ShareSubjectKorean = "[Kestrune] Gravewall!\r\n벽돌깨기 실력으로 몰려오는 좀비들을 막아라!";
    public const string ShareSubjectEnglish = "[Kestrune] Gravewall!\r\nUtilize The Brick Break Skill and Defend  the unlimited zombie attack and Surrvive";
    public const float ShareMessageSeconds = 2.5f;

    /// <summary>How long the leaderboard screen waits for a pending best step to be handed in first, in game time.</summary>
    public const float LeaderBoardSubmitWait = 0.1f;

    /// <summary>The web leaderboard service the web-leaderboard routine asks.</summary>
    public WebLeaderboard? webLeaderBoard;

    /// <summary>
    /// Shares the game: the share sheet on Android. The desktop has no share sheet, so the share text
    /// and the store address go to the clipboard instead, and a line message says so.
    /// </summary>
    public void Share()
    {
        var device = Engine.Current.Device;
        string address = DM.inst.STR_AssetmentAddress;
        if (device.Platform == DevicePlatform.Android)
        {
            ShareAndroidText(ShareSubject(device.SystemLanguage), address);
            return;
        }
        if (device.Platform == DevicePlatform.IPhone)
        {
            Engine.Current.Log.Info("GM -> Share : Excute Your IOS Share !");
            return;
        }
        Engine.Current.Log.Info("GM -> Share : Share is Excuted only in mobile platform !\r\nLink Confirm= : " + address);
        Engine.Current.Clipboard.SetText(ShareSubject(device.SystemLanguage) + "\r\n" + address);
        Canvas_LineMsg.inst.DrawMsg(GetGlobalString("공유 문구와 스토어 주소를 클립보드에 복사했습니다",
            "The share text and the store address are copied to the clipboard"), ShareMessageSeconds);
    }

    /// <summary>The device's own language picks the subject, whatever language the game shows.</summary>
    private static string ShareSubject(SystemLanguage deviceLanguage) =>
        deviceLanguage == SystemLanguage.Korean ? ShareSubjectKorean : ShareSubjectEnglish;

    /// <summary>Opens Android's share sheet with a plain-text message; the results of the calls are not looked at.</summary>
    public void ShareAndroidText(string subject, string bodyHttpLincker)
    {
        if (Engine.Current.Device.Platform != DevicePlatform.Android || Engine.Current.AndroidBridge is not { } bridge)
        {
            Engine.Current.Log.Info("ShareAndroidText Function are executed only Android !");
            return;
        }
        var intentClass = bridge.FindClass("android.content.Intent");
        var intent = bridge.NewObject("android.content.Intent");
        intent.Call("setAction", intentClass.GetStatic("ACTION_SEND"));
        intent.Call("setType", "text/plain");
        intent.Call("putExtra", intentClass.GetStatic("EXTRA_SUBJECT"), subject);
        intent.Call("putExtra", intentClass.GetStatic("EXTRA_TEXT"), bodyHttpLincker);
        var activity = bridge.PlayerClass.GetStatic("currentActivity") as IJavaObject;
        var chooser = intentClass.CallStatic("createChooser", intent, "Share Via");
        activity?.Call("startActivity", chooser);
    }

    public void OpenTwitter() => OpenAddress(DM.inst.STR_Twitter);
    public void OpenFaceBook() => OpenAddress(DM.inst.STR_FaceBookAddress);
    public void OpenAssetment() => OpenAddress(DM.inst.STR_AssetmentAddress);
    public void OpenOtherGame() => OpenAddress(DM.inst.STR_OtherGameAddress);

    /// <summary>The platform's browser opens http and https addresses only, handed over as one argument.</summary>
    private static void OpenAddress(string url) => Engine.Current.Device.OpenUrl(url);

    /// <summary>
    /// Submits the best step when forced or when a new best waits. The wait ends only when the service
    /// confirms a score that is still the best, so a better one reached meanwhile stays pending.
    /// </summary>
    public bool LeaderBoardUpdate(bool bForced)
    {
        if (!bForced && !pInfo.isNeedLeaderBoardUpdate)
            return true;
        if (!GooglePlayManager.HasInst)
            return true;
        long score = pInfo.bestStep;
        // On the wrapper rather than here: a change of mode stops this component's routines, which would drop the report.
        var wrapper = GooglePlayManager.inst;
        wrapper.StartRoutine(wrapper.LeaderBoardScoreUpdateCou(GPGSIds.leaderboard_best_survivor, score, () =>
        {
            if (pInfo.bestStep <= score)
                pInfo.isNeedLeaderBoardUpdate = false;
        }));
        return true;
    }

    public void OpenLeaderBoardGoogle() => StartRoutine(OpenLeaderBoardGoogleCou());

    /// <summary>Opens the games service's leaderboard screen, after submitting a best step that waits.</summary>
    public IEnumerator OpenLeaderBoardGoogleCou()
    {
        if (pInfo.isNeedLeaderBoardUpdate)
        {
            LeaderBoardUpdate(false);
            yield return new WaitForSeconds(LeaderBoardSubmitWait);
        }
        if (GooglePlayManager.HasInst)
            StartRoutine(GooglePlayManager.inst.ShowLeaderBoardUiCou());
    }

    /// <summary>Asks the web leaderboard for its results behind the leaderboard panel; an error hides the panel.</summary>
    public IEnumerator OpenLeaderBoardIenum(E_GameType gameLevel)
    {
        var log = Engine.Current.Log;
        Canvas_LeaderBoard.inst.Show();
        log.Info("GM -> OpenLeaderBoard -> E_GameLevel.Hard");
        var web = Engine.Current.Web;
        var request = web.Get((webLeaderBoard?.serviceAddress ?? "") + (webLeaderBoard?.publicCode ?? "") + "/pipe-get/" + web.Escape("ABC"));
        yield return request.Completion();
        if (request.Error != "")
        {
            log.Info(request.Error);
            Canvas_LeaderBoard.inst.Hide();
            yield break;
        }
        log.Info("Non User Reading");
        log.Info(request.Text);
    }
}
