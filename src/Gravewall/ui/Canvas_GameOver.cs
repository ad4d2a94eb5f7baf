using System.Globalization;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>The game-over panel: the days survived, restart, home, and either the rating or the leaderboard.</summary>
public sealed class Canvas_GameOver : CanvasWindow<Canvas_GameOver>
{
    /// <summary>Game time between a leaving button and the next mode, so the panel's close can play.</summary>
    public const float LeaveDelay = 0.5f;

    public Animator? ANI_Animator;
    public Button? BTN_Restart;
    public Button? BTN_Home;
    public Button? BTN_Assetment;
    public Button? BTN_LeaderBoard;
    public Text? Text_GameoverMsg;

    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        BTN_Restart?.OnClick.AddListener(OnRestart);
        BTN_Home?.OnClick.AddListener(OnHome);
        BTN_Assetment?.OnClick.AddListener(OnAssetment);
        BTN_LeaderBoard?.OnClick.AddListener(OnLeaderBoard);
        HideBase();
    }

    public override void Show()
    {
        ShowAnimated(ANI_Animator);
        // Only one of the two is offered, each about half of the time.
        bool rating = EngineRandom.Value >= 0.5f;
        BTN_Assetment?.GameObject.SetActive(rating);
        BTN_LeaderBoard?.GameObject.SetActive(!rating);
        if (Text_GameoverMsg is not null)
            Text_GameoverMsg.Content = SurvivedMessage(GM.inst.pInfo.CurStep);
    }

    /// <summary>The days survived, in the language in use; "days" also for one.</summary>
    public static string SurvivedMessage(int days)
    {
        string n = days.ToString(CultureInfo.InvariantCulture);
        return GM.GetGlobalString("당신은 " + n + "일 동안 생존 하였습니다.", "You survived for " + n + " days.");
    }

    public override void Hide() => HideAnimated(ANI_Animator);

    public void OnRestart()
    {
        SM.inst.PlaySfx_BtnClick();
        Hide();
        GM.inst.StartInGameMode(LeaveDelay, true);
    }

    public void OnHome()
    {
        SM.inst.PlaySfx_BtnClick();
        Hide();
        GM.inst.StartLobbyScene(LeaveDelay);
    }

    public void OnAssetment()
    {
        SM.inst.PlaySfx_BtnClick();
        GM.inst.OpenAssetment();
    }

    public void OnLeaderBoard() => GM.inst.OpenLeaderBoardGoogle();
}
