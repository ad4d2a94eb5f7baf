using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// The home screen: the best days survived, play, and the ways out to help, settings, the leaderboard,
/// sharing, rating and the maker's pages. The game-type selector's pieces are on it, but nothing drives them.
/// </summary>
public sealed class Canvas_Lobby : CanvasWindow<Canvas_Lobby>
{
    public Animator? ANI_ani;
    public Button? Button_AD;
    public Text? Text_ItemCount;
    public Button? Button_Help;
    public Button? Button_LeftTurn, Button_RightTurn;
    public Image? Image_GameTypeImage;
    public Text? Text_ModeName, Text_ModeDescription;
    public Button? Button_Play;
    public Button? BTN_Setting;
    public Button? BTN_LeaderBoard_Google;
    public Button? BTN_Assetment;
    public Button? BTN_ShareAvata;
    public Button? BTN_Twitter, BTN_FaceBook;
    public Sprite? Sprite_ClassicMode, Sprite_DoubleMode, Sprite_TimeLimitMode;
    public Text? Text_MaxSurvivorDay;

    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        Listen(Button_Play, () => GM.inst.StartInGameMode(0f, true));
        Listen(Button_Help, () => Canvas_Help.inst.Show());
        Button_AD?.OnClick.AddListener(OnButton_AD);
        Listen(BTN_LeaderBoard_Google, () => GM.inst.OpenLeaderBoardGoogle());
        Listen(BTN_ShareAvata, () => GM.inst.Share());
        Listen(BTN_Setting, () => Canvas_Setting.inst.Show());
        Listen(BTN_FaceBook, () => GM.inst.OpenFaceBook());
        Listen(BTN_Twitter, () => GM.inst.OpenTwitter());
        Listen(BTN_Assetment, () => GM.inst.OpenAssetment());
        HideBase();
    }

    /// <summary>The button's action first, then the click sound.</summary>
    private static void Listen(Button? button, Action action) =>
        button?.OnClick.AddListener(() =>
        {
            action();
            SM.inst.PlaySfx_BtnClick();
        });

    public override void Show()
    {
        ShowBase();
        UpdateMaxSurvivorDay();
    }

    public void UpdateMaxSurvivorDay()
    {
        if (Text_MaxSurvivorDay is not null)
            Text_MaxSurvivorDay.Content = GameText.Format(E_TextInfo.BestScore, GM.inst.pInfo.bestStep);
    }

    public void OnButton_AD() => SM.inst.PlaySfx_BtnClick();
}
