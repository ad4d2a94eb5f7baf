using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

public sealed partial class GM
{
    public const int WelcomeGift = 500;
    public const string MsgQuitGame = "QUIT GAME ? ";
    public const string MsgNope = "Nope";
    public const string MsgYesh = "Yesh";
    public const string MsgOk = "OK";

    public void StartLobbyScene(float sceneChangegDelayTime)
    {
        SavePlayerData(false);
        StopAllRoutines();
        StartRoutine(LobbyModeCou(sceneChangegDelayTime));
    }

    /// <summary>Tears the play field down, opens the lobby, greets a first-time player, then watches the back key.</summary>
    public IEnumerator LobbyModeCou(float sceneChangegDelayTime)
    {
        if (sceneChangegDelayTime != 0f)
            yield return new WaitForSeconds(sceneChangegDelayTime);
        LeaderBoardUpdate(false);
        AdsManager.inst.ShowBanner();
        SM.inst.PlayBgm(SM.inst.bgmLobbyBackgroudMusic, true);
        BallHome.inst.Clear();
        BallHome.inst.GameObject.SetActive(false);
        gameStep = E_GameStep.Lobby;
        Time.TimeScale = 1f;
        SwitchCameraDecorations(false);
        Boarder.inst.Clear();
        Boarder.inst.GameObject.SetActive(false);
        CanvasRoot.InvokeHideAll();
        Canvas_Lobby.inst.Show();
        Canvas_Coin.inst.Show();
        Canvas_Coin.inst.UpdateCoin(pInfo.coinCount);
        yield return null;
        // A second sweep a frame later, for board items created while the first one ran.
        Boarder.inst.Clear();

        int old = pInfo.excuteCount;
        bool firstLaunch = old == 0;
        // A first launch counts once its gift is taken: closed with the welcome still up, the game saves
        // the count from before the launch, and the next launch greets again.
        pInfo.excuteCount = firstLaunch ? old - 1 : old + 1;
        if (firstLaunch)
        {
            var welcome = Canvas_ConfirmWithCaption.inst;
            welcome.Show(GameText.Get(E_TextInfo.MsgWelcome), GameText.Format(E_TextInfo.MsgFirstExcute, WelcomeGift),
                MsgOk, () => pInfo.coinCount = WelcomeGift, null, null, null, null);
            yield return new WaitWhile(() => welcome.isShow);
            pInfo.excuteCount = old + 1;
            Canvas_Coin.inst.UpdateCoin(pInfo.coinCount);
            // Saved at once, so the gift is given once per installation.
            SavePlayerData(true);
        }

        while (true)
        {
            if (gameStep == E_GameStep.Lobby && Input.GetKeyDown(Key.Escape) && BackKeyOffersQuit())
                Canvas_ConfirmNoCaption.inst.Show(MsgQuitGame, MsgNope, null, MsgYesh, QuitGame, null, null);
            yield return null;
        }
    }

    private static bool BackKeyOffersQuit() =>
        !Canvas_ConfirmNoCaption.inst.isShow && !Canvas_ConfirmWithCaption.inst.isShow && !Canvas_Setting.inst.isShow;

    /// <summary>Saves whatever is pending, then ends the application; also the answer to the user closing the window.</summary>
    public void QuitGame()
    {
        SavePlayerData(true);
        Engine.Current.Device.Quit();
    }
}
