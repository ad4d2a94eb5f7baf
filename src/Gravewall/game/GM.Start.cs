/*
 * Takes the game manager from creation to the lobby, and from there into play. Awake sets
 * engine-wide options and the language; the routine begun by Start then finds the cameras, builds
 * the effect pools and loads the record before handing over to StartLobbyScene. StartInGameMode
 * replaces the running routines with IngameModeCo, which builds the board and then watches the
 * back key. Pausing and resuming change gameStep and Time.TimeScale together, and the delay
 * helpers count either game time or real time.
 */
using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

public sealed partial class GM
{
    public const int TargetFrameRate = 60;
    public const float ScreenWorldWidth = 3.025f;
    public const int EffectPoolSize = 5;
    public const int OpeningBallCount = 20;
    /// <summary>
    /// Six columns of 0.5 make the board 3 units wide, just inside the 3.025 of ScreenWorldWidth,
    /// and BoardLeft is minus half of that 3. Change these values together.
    /// </summary>
    public const int BoardRows = 8, BoardColumns = 6;
    public const float BoardCellSize = 0.5f;
    public const float BoardLeft = -1.5f;

    protected override void Awake()
    {
        base.Awake();
        // A duplicate stops here, so it neither subscribes QuitGame nor changes the language.
        if (!IsFirst)
            return;
        Time.TargetFrameRate = TargetFrameRate;
        Engine.Current.Log.InfoEnabled = false;
        // Closing the window quits the way the quit dialog does, so the record is saved.
        Engine.Current.CloseRequested += QuitGame;
        // The flag starts out true, so testLanguage overrides the device's language unless the
        // flag is cleared.
        if (isLanguageTestMode)
        {
            lang = testLanguage;
            FindFirstObjectByType<OrnFrameCounter>(includeInactive: true)?.GameObject.SetActive(false);
            return;
        }
        lang = Engine.Current.Device.SystemLanguage;
    }

    protected override void OnDestroy() => Engine.Current.CloseRequested -= QuitGame;

    protected override void Start() => StartRoutine(FirstFrameCou());

    /// <summary>The start-up's second half, all in the first frame: cameras, pools, the record, then the lobby.</summary>
    private IEnumerator FirstFrameCou()
    {
        mainCam = Camera.Main;
        mainCamCon = mainCam?.GetComponent<MainCamera>();
        uiCamCon = FindFirstObjectByType<UICamera>(includeInactive: true)?.GetComponent<Camera>();
        boarderItemUICam = mainCam?.Transform.Find(CamerasBuilder.BoarderItemUICamName)?.GameObject.GetComponent<Camera>();

        if (mainCam is not null)
        {
            float size = OrnUtil.GetOrthographicSize(mainCam, ScreenWorldWidth);
            foreach (var camera in new[] { mainCamCon?.cam, uiCamCon, boarderItemUICam })
                if (camera is not null)
                    camera.OrthographicSize = size;
        }

        var templates = TemplateManager.inst;
        var parent = templates.Transform;
        Effect_FatBulletExplosionBlue = new PoolSystem<Behaviour>(templates.pFatBulletExplosionBlue, parent, EffectPoolSize, true);
        Effect_FatBulletExplosionGreen = new PoolSystem<Behaviour>(templates.pFatBulletExplosionGreen, parent, EffectPoolSize, true);
        Effect_FatBulletExplosionModular = new PoolSystem<Behaviour>(templates.pFatBulletExplosionModular, parent, EffectPoolSize, true);
        Effect_FatBulletExplosionPurple = new PoolSystem<Behaviour>(templates.pFatBulletExplosionPurple, parent, EffectPoolSize, true);
        Effect_FatBulletExplosionRed = new PoolSystem<Behaviour>(templates.pFatBulletExplosionRed, parent, EffectPoolSize, true);
        Effect_FatBulletExplosionYellow = new PoolSystem<Behaviour>(templates.pFatBulletExplosionYellow, parent, EffectPoolSize, true);

        // Must come before the next two calls: loading overwrites pInfo, so an earlier increment
        // would be lost and the leaderboard would be sent a bestStep from before the load.
        LoadPlayerData(pInfo);
        // LobbyModeCou takes a count of 0 as a first launch, so a record holding -1 becomes 0 here
        // and gets the welcome gift.
        pInfo.excuteCount += 1;
        LeaderBoardUpdate(true);
        // Stays last, because StartLobbyScene stops all of this component's routines, this one
        // included.
        StartLobbyScene(0f);
        yield break;
    }

    public void StartInGameMode(float sceneChangeDelayTime, bool bReset)
    {
        // Ends the lobby's endless back-key loop, or that of an earlier game, which would
        // otherwise keep running beside the new one.
        StopAllRoutines();
        pInfo.bNeedReset = bReset;
        // Makes the next unforced SavePlayerData write the record instead of returning early.
        PlayerInfo.bNeedSave = true;
        StartRoutine(IngameModeCo(sceneChangeDelayTime));
    }

    public IEnumerator IngameModeCo(float sceneChangeDelayTime)
    {
        if (sceneChangeDelayTime != 0f)
            yield return new WaitForSeconds(sceneChangeDelayTime);
        gameStep = E_GameStep.InGame;
        // Closed while the board and balls are rebuilt, so a touch cannot aim or shoot at a
        // half-built field.
        PlayerInfo.IsCanPlayerInput = false;
        pInfo.Reset();
        AdsManager.inst.ShowBanner();
        SM.inst.PlayBgm(SM.inst.bgmPlayBackgroudMusic1, true);
        Time.TimeScale = 1f;
        SwitchCameraDecorations(true);
        CanvasRoot.InvokeHideAll();
        Canvas_TouchMask.inst.Show();
        Canvas_InGame.inst.Show(pInfo.gameType);
        Canvas_InGame.inst.SetScore(pInfo);
        Canvas_Coin.inst.Show();
        Canvas_Coin.inst.UpdateCoin(pInfo.coinCount);
        pInfo.CurStep = 1;
        pInfo.curBallCnt = OpeningBallCount;

        var home = BallHome.inst;
        home.GameObject.SetActive(true);
        home.ReCreateBalls(pInfo.curBallCnt);

        var board = Boarder.inst;
        board.InitBoard(BoardRows, BoardColumns, BoardCellSize, new Vector3(BoardLeft, 0f, BallHome.pos.Z));
        // With a RowCnt of 8 this fills rows 5 and 6. The last row stays empty, as NextStepCou
        // puts each new line there.
        for (int row = 5; row < board.RowCnt - 1; row++)
            board.RegenLine(row, EngineRandom.Range(2, 5), 0, pInfo.CurrentStandardMonsterHp);

        PlayerInfo.IsCanPlayerInput = true;
        gameStep = E_GameStep.InGame;
        Canvas_InGame.inst.SetScore(pInfo);
        Canvas_Coin.inst.UpdateCoin(pInfo.coinCount);

        // Has no exit of its own; the StopAllRoutines of the next mode change ends it.
        while (true)
        {
            yield return null;
            if (Input.GetKeyDown(Key.Escape) && BackKeyOpensGameMenu())
                Canvas_InGame.inst.OnButton_Back();
        }
    }

    /// <summary>The camera's sky and its own particles show in play only; the lobby keeps a plain backdrop.</summary>
    private void SwitchCameraDecorations(bool on)
    {
        if (mainCamCon is null)
            return;
        if (mainCamCon.skyBackground is { } sky)
            sky.Enabled = on;
        if (on)
            mainCamCon.TurnOnSelfParticle();
        else
            mainCamCon.TurnOffSelfParticle();
    }

    private bool BackKeyOpensGameMenu() =>
        Canvas_InGame.inst.isShow && gameStep != E_GameStep.InGameGameOver
        && !Canvas_Setting.inst.isShow && !Canvas_ConfirmNoCaption.inst.isShow && !Canvas_ConfirmWithCaption.inst.isShow;

    public void InGamePause()
    {
        gameStep = E_GameStep.InGamePause;
        Time.TimeScale = 0f;
        Canvas_Pause.inst.Show();
    }

    public void InGameResume()
    {
        Canvas_Pause.inst.Hide();
        // Counts real time, since a scaled wait would not finish while TimeScale is 0. Until the
        // half second is over gameStep remains InGamePause, which keeps CanPlayerAim false.
        InvokeUnScaledTime(0.5f, () =>
        {
            Time.TimeScale = 1f;
            gameStep = E_GameStep.InGame;
        });
    }

    /// <summary>
    /// Lasts until the next write to TimeScale; NextStepCou, for one, puts it back to 1.
    /// </summary>
    public void SetupGameSpeed(float timeScale) => Time.TimeScale = timeScale;

    public Routine InvokeUnScaledTime(float delayTime, Action action) => StartRoutine(InvokeUnScaledTimeIenum(delayTime, action));

    public Routine InvokeScaledTime(float delayTime, Action action) => StartRoutine(InvokeScaledTimeIenum(delayTime, action));

    private IEnumerator InvokeUnScaledTimeIenum(float delayTime, Action action)
    {
        yield return new WaitForSecondsRealtime(delayTime);
        action();
    }

    private IEnumerator InvokeScaledTimeIenum(float delayTime, Action action)
    {
        yield return new WaitForSeconds(delayTime);
        action();
    }
}
