using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// The web-leaderboard panel: a waiting view while results are asked for, and the board once they
/// come. The game manager's web-leaderboard routine shows it and hides it again on an error.
/// </summary>
public sealed class Canvas_LeaderBoard : CanvasWindow<Canvas_LeaderBoard>
{
    public Animator? ANI_Animator;
    public GameObject? OBJ_BgMask;
    public GameObject? OBJ_Bg;
    public GameObject? OBJ_Board;
    public Button? BTN_Back;
    public Text? TXT_Level;
    public Text? TXT_YourRank;
    public Text? TXT_TheBestScore;

    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        BTN_Back?.OnClick.AddListener(() =>
        {
            Hide();
            SM.inst.PlaySfx_BtnClick();
        });
        HideBase();
    }

    /// <summary>Shows the waiting view.</summary>
    public override void Show()
    {
        ShowBase();
        OBJ_BgMask?.SetActive(true);
        OBJ_Bg?.SetActive(false);
        OBJ_Board?.SetActive(false);
    }

    /// <summary>Closes with the click sound when the delayed hide comes, so the back button sounds twice.</summary>
    public override void Hide() => HideAnimated(ANI_Animator, SM.inst.PlaySfx_BtnClick);

    /// <summary>Turns the waiting view into the board of results.</summary>
    public void ConnecTionSuccess(string strGameLevel, string yourRank, string strTheBestScores)
    {
        OBJ_BgMask?.SetActive(false);
        OBJ_Bg?.SetActive(true);
        OBJ_Board?.SetActive(true);
        ANI_Animator?.Play(DM.strOpen, 0, 0f);
        if (TXT_Level is not null)
            TXT_Level.Content = "- " + strGameLevel + " Level -";
        if (TXT_YourRank is not null)
            TXT_YourRank.Content = yourRank;
    }
}
