using System.Text;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>The in-game HUD: days and best days, owned items, the shop, settings, leaderboard, undo, back and the two paid volley buttons.</summary>
public sealed class Canvas_InGame : CanvasWindow<Canvas_InGame>
{
    public const int UtilButtonPrice = 30;
    public const float UtilMessageSeconds = 1.5f;
    public const string MsgComeBack = "Come Back !";
    public const string MsgSpeedUp = "Speed Up !";
    public const string MsgNeedCoin = "Need Coin ! ";
    public const float SpeedUpTimeScale = 2f;
    public const float UndoMessageSeconds = 1.5f;
    public const string MsgUndoKo = "되돌리기";
    public const string MsgUndo = "REVERT !";
    public const string MsgUndoOfferKo = "되돌리기 아이템이 부족해요!\n\r광고 시청후 5개를 받으시겠어요?";
    public const string MsgUndoOffer = "We don't have enough items.\n\rAfter watching AD, would you get 5 items?";
    public const string MsgUndoOfferNoKo = "안봐요";
    public const string MsgUndoOfferNo = "Nope!";
    public const string MsgUndoOfferYesKo = "좋아요";
    public const string MsgUndoOfferYes = "Yesh!";
    public const string MsgUndoReward = "5";

    /// <summary>Where an undo popup starts: half the button's height above its top edge, in the button's size.</summary>
    private static readonly Vector2 AboveButton = new(0.5f, 1.5f);

    public Button? Button_Option;
    public Button? Button_LeaderBoard_Google;
    public Text? TXT_Score;
    public Text? TXT_ScoreBest;
    public Button? Button_Undo;
    public Button? Button_Back;
    public Text? Text_ItemCount;
    public Button? Button_TimeSpeedInc;
    public Button? Button_Magnet;
    public Button? Button_Red_Shop;
    public Text? Text_ItemMsg;

    protected override void Awake()
    {
        base.Awake();
        if (!IsFirst)
            return;
        Button_Option?.OnClick.AddListener(() => { Canvas_Setting.inst.Show(); SM.inst.PlaySfx_BtnClick(); });
        Button_LeaderBoard_Google?.OnClick.AddListener(OnLeaderBoard);
        Button_Undo?.OnClick.AddListener(OnButton_Undo);
        Button_Back?.OnClick.AddListener(OnButton_Back);
        Button_TimeSpeedInc?.OnClick.AddListener(OnTimeSpeedInc);
        Button_Magnet?.OnClick.AddListener(OnMagnet);
        Button_Red_Shop?.OnClick.AddListener(() => { SM.inst.PlaySfx_BtnClick(); Canvas_Shop.inst.Show(); });
        HideBase();
    }

    public void Show(E_GameType gameType)
    {
        ShowBase();
        if (gameType is E_GameType.Classic or E_GameType.Double or E_GameType.TimeLimit3Min)
        {
            TXT_Score?.GameObject.SetActive(true);
            TXT_ScoreBest?.GameObject.SetActive(true);
        }
        Button_TimeSpeedInc?.GameObject.SetActive(false);
        Button_Magnet?.GameObject.SetActive(false);
        ItemCheckMessage();
    }

    public void SetScore(PlayerInfo pInfo)
    {
        if (TXT_ScoreBest is not null)
            TXT_ScoreBest.Content = GameText.Format(E_TextInfo.BestScore, pInfo.bestStep);
        if (TXT_Score is not null)
            TXT_Score.Content = GameText.Format(E_TextInfo.CurrentScore, pInfo.CurStep);
    }

    public void ShowShopButton() => SetShopInteractable(true);

    public void HideShopButton() => SetShopInteractable(false);

    private void SetShopInteractable(bool on)
    {
        if (Button_Red_Shop is not null)
            Button_Red_Shop.Interactable = on;
    }

    public void UtilButtonSwitch(bool isOn)
    {
        Button_Magnet?.GameObject.SetActive(isOn);
        Button_TimeSpeedInc?.GameObject.SetActive(isOn);
    }

    public void ItemCheckMessage()
    {
        if (Text_ItemMsg is null)
            return;
        var owned = GM.inst.pInfo.myMercahndises;
        if (owned.Count == 0)
        {
            Text_ItemMsg.Content = "";
            return;
        }
        var text = new StringBuilder(GameText.Get(E_TextInfo.ItemList));
        foreach (var item in owned)
            text.Append("\n\r").Append(item.GetItemBuffMessge());
        Text_ItemMsg.Content = text.ToString();
    }

    /// <summary>Where the current days label is in the world, for popups that start there.</summary>
    public Vector3 GetTextScoreWordlPos() => WorldPosOf(TXT_Score, new Vector2(0.5f, 0.5f));

    /// <summary>
    /// The world point over a point of a HUD element, as the UI camera that draws the popups sees it.
    /// The HUD draws over the popups, so a popup from a button starts above it rather than behind it.
    /// </summary>
    private static Vector3 WorldPosOf(Behaviour? element, Vector2 at) =>
        element?.Transform is RectTransform rect && GM.inst.uiCamCon is { } camera ? OrnUtil.UiPointToWorld(camera, rect, at) : Vector3.Zero;

    private void OnLeaderBoard()
    {
        var gm = GM.inst;
        if (gm.pInfo.IsBestStep)
            gm.LeaderBoardUpdate(true);
        gm.OpenLeaderBoardGoogle();
        SM.inst.PlaySfx_BtnClick();
    }

    /// <summary>Nothing to undo yet: the game keeps no earlier turn to go back to.</summary>
    public void OnButton_Undo() { }

    public void UndoSuccessView() =>
        PopAtUndo(TemplateManager.inst.pFloatingMsg, GM.GetGlobalString(MsgUndoKo, MsgUndo));

    /// <summary>Offers undo items for watching an ad; the reward is counted in the record and shown, nothing more.</summary>
    public void UndoFailView() =>
        Canvas_ConfirmNoCaption.inst.Show(GM.GetGlobalString(MsgUndoOfferKo, MsgUndoOffer),
            GM.GetGlobalString(MsgUndoOfferNoKo, MsgUndoOfferNo), null,
            GM.GetGlobalString(MsgUndoOfferYesKo, MsgUndoOfferYes), () => AdsManager.inst.ShowRewardVideo(() =>
            {
                GM.inst.pInfo.adCounter += 1;
                PopAtUndo(GM.inst.pFloatingMsg, MsgUndoReward);
            }, false),
            null, null);

    private void PopAtUndo(Template? floatingMsg, string msg)
    {
        if (floatingMsg is null)
            return;
        Instantiate(floatingMsg).GetComponent<FloatingTextOverlay>()?.Regen(msg, FloatingTextOverlay.E_EndType.Destroy, UndoMessageSeconds,
            GM.inst.uiCamCon, WorldPosOf(Button_Undo, AboveButton), FloatingTextOverlay.E_AnimationType.Animation_A, Vector2.Zero);
    }

    public void OnButton_Back()
    {
        SM.inst.PlaySfx_BtnClick();
        Canvas_ConfirmNoCaption.inst.Show("Back To Home? ",
            "Nope", null,
            "Home", () =>
            {
                AdsManager.inst.ShowIterstitial(AdsManager.InterstitialIntervalSeconds);
                GM.inst.StartLobbyScene(0f);
            },
            "Restart", () =>
            {
                AdsManager.inst.ShowIterstitial(AdsManager.InterstitialIntervalSeconds);
                GM.inst.StartInGameMode(0f, true);
            });
    }

    public void OnMagnet() => PaidUse(MsgComeBack, GM.inst.MagnetBalls);

    public void OnTimeSpeedInc() => PaidUse(MsgSpeedUp, () => Time.TimeScale = SpeedUpTimeScale);

    /// <summary>Charges the price and runs the effect, or tells the player the coins are short.</summary>
    private void PaidUse(string doneMessage, Action effect)
    {
        var pInfo = GM.inst.pInfo;
        string message = MsgNeedCoin;
        if (pInfo.coinCount >= UtilButtonPrice)
        {
            pInfo.coinCount -= UtilButtonPrice;
            Canvas_Coin.inst.UpdateCoin(pInfo.coinCount);
            SM.inst.PlaySfx_BtnClick();
            effect();
            message = doneMessage;
        }
        Canvas_LineMsg.inst.DrawMsg(message, UtilMessageSeconds);
    }
}
