using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

public sealed partial class GM
{
    public const int WelcomeGift = 500;

    public void StartLobbyScene(float sceneChangegDelayTime)
    {
        SavePlayerData(false);
        StopAllRoutines();
        StartRoutine(LobbyModeCou(sceneChangegDelayTime));
    }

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
        Canvas_Coin.inst.Show();
        Canvas_Coin.inst.UpdateCoin(pInfo.coinCount);
        yield return null;
        Boarder.inst.Clear();
        pInfo.excuteCount += 1;

        // Until the lobby screen exists the game goes straight on to play.
        StartInGameMode(0f, true);
    }

    public void QuitGame()
    {
        SavePlayerData(true);
        Engine.Current.Device.Quit();
    }
}
