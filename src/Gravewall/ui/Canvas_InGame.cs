using System.Text;
using Gravewall.Platform;

namespace Gravewall;

/// <summary>The in-game HUD: days and best days, owned items, the shop, back and the two paid volley buttons.</summary>
public sealed class Canvas_InGame : CanvasWindow<Canvas_InGame>
{
    public const int UtilButtonPrice = 30;
    public const float UtilMessageSeconds = 1.5f;
    public const string MsgComeBack = "Come Back !";
    public const string MsgSpeedUp = "Speed Up !";
    public const string MsgNeedCoin = "Need Coin ! ";
    public const float SpeedUpTimeScale = 2f;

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
    public Vector3 GetTextScoreWordlPos() => TXT_Score?.Transform.Position ?? Vector3.Zero;

    public void OnButton_Undo() { }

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
