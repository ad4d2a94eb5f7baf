using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

public sealed partial class GM
{
    public const float SkipMessageSeconds = 1.5f;
    public const float SkipWaitSeconds = 0.5f;
    public const float AdvanceSpeed = 1.5f;
    public const float TurnEndDelay = 0.4f;
    public const float ItemMessageSeconds = 1f;
    public const int ThunderBoltCount = 100;

    public void NextStep() => StartRoutine(NextStepCou());

    /// <summary>The turn between two volleys: items tick, a new line comes in and the board advances.</summary>
    public IEnumerator NextStepCou()
    {
        PlayerInfo.IsCanPlayerInput = false;
        Time.TimeScale = 1f;
        Canvas_InGame.inst.UtilButtonSwitch(false);

        var skip = FirstOwned(E_ItemInfo.ProhibitOneTurnHeadway);
        if (skip is not null)
        {
            Canvas_LineMsg.inst.DrawMsg(GameText.Format(E_TextInfo.ItemUsed, GameText.Get(E_TextInfo.ItemName_ProhibitOneTurnHeadway)), SkipMessageSeconds);
            if (skip.ConsumeTurn(1))
                pInfo.ConsumeMerchandise(skip, 1);
            yield return new WaitForSeconds(SkipWaitSeconds);
        }

        var power = FirstOwned(E_ItemInfo.Damage2XUp);
        if (power is not null && power.ConsumeTurn(1))
        {
            pInfo.itemAtk = 0f;
            pInfo.ConsumeMerchandise(power, 1);
        }
        Canvas_InGame.inst.ItemCheckMessage();

        if (skip is null)
        {
            var board = Boarder.inst;
            int rows = board.boarderItems?.GetLength(0) ?? board.RowCnt;
            board.RegenLine(rows - 1, EngineRandom.Range(3, 6), 0, pInfo.CurrentStandardMonsterHp);
            board.StartRoutine(board.MoveItemsCou(-1, 1, AdvanceSpeed));
            yield return new WaitUntil(board.IsMoveDone);
        }

        InvokeScaledTime(TurnEndDelay, EndTurn);
    }

    private ItemMerchandise? FirstOwned(E_ItemInfo kind) => pInfo.myMercahndises.Find(m => m.itemInfo.index == kind);

    private void EndTurn()
    {
        if (GameOvercCheck())
            return;
        IncressStep();
        PlayerInfo.IsCanPlayerInput = true;
        Canvas_InGame.inst.ShowShopButton();
    }

    public void IncressStep()
    {
        pInfo.CurStep = pInfo.CurStep + 1;
        pInfo.curBallCnt += 1;
        Canvas_InGame.inst.SetScore(pInfo);
        if (pInfo.IsBestStep)
            LeaderBoardUpdate(false);
    }

    public bool GameOvercCheck()
    {
        if (!Boarder.inst.IsGameOver())
            return false;
        StartRoutine(GameOverCou());
        return true;
    }

    public IEnumerator GameOverCou()
    {
        SavePlayerData(false);
        LeaderBoardUpdate(false);
        AdsManager.inst.ShowIterstitial(AdsManager.InterstitialIntervalSeconds);
        gameStep = E_GameStep.InGameGameOver;
        Canvas_GameOver.inst.Show();
        yield return new WaitWhile(() => Canvas_GameOver.inst.isShow);
    }

    public void ItemCheck() => StartRoutine(ItemCheckCou());

    /// <summary>
    /// Applies the items just bought. It walks a copy of the owned list, so an entry used up on the way
    /// does not make the next one be skipped.
    /// </summary>
    public IEnumerator ItemCheckCou()
    {
        foreach (var item in pInfo.myMercahndises.ToArray())
        {
            switch (item.itemInfo.index)
            {
                case E_ItemInfo.Damage2XUp:
                    pInfo.itemAtk = 1f;
                    break;
                case E_ItemInfo.AddOneBall:
                    int before = BallHome.inst.balls.Count;
                    BallHome.inst.AddBalls(1);
                    Canvas_LineMsg.inst.DrawMsg($"{GameText.Get(E_TextInfo.ItemName_AddOneBall)}\n\r{before} -> {BallHome.inst.balls.Count}", ItemMessageSeconds);
                    pInfo.ConsumeMerchandise(E_ItemInfo.AddOneBall, 1);
                    break;
                case E_ItemInfo.ThunderBolt:
                    yield return BoardShow(Boarder.inst.BoltBombCou(ThunderBoltCount), E_ItemInfo.ThunderBolt);
                    break;
                case E_ItemInfo.Push1Line:
                    yield return BoardShow(Boarder.inst.PushFirstLineCou(), E_ItemInfo.Push1Line);
                    break;
            }
        }
        Canvas_InGame.inst.ItemCheckMessage();
    }

    /// <summary>An item that plays out on the board: the shop steps aside, the show runs, the player confirms.</summary>
    private IEnumerator BoardShow(IEnumerator show, E_ItemInfo used)
    {
        Canvas_Shop.inst.HideView();
        Canvas_InGame.inst.HideShopButton();
        yield return Boarder.inst.StartRoutine(show);
        pInfo.ConsumeMerchandise(used, 1);
        yield return Canvas_Shop.inst.StartRoutine(Canvas_Shop.inst.ShowConfirmButton());
        Canvas_InGame.inst.ShowShopButton();
        Canvas_Shop.inst.ShowView();
    }

    public void MagnetBalls() => BallHome.inst.BackToHomeAll();

    public void AttainPoint(int v)
    {
        pInfo.SetScore(pInfo.GetScore(pInfo.gameType) + v, pInfo.gameType);
        Canvas_InGame.inst.SetScore(pInfo);
        if (pFloatingMsg is not null)
            Instantiate(pFloatingMsg).GetComponent<FloatingTextOverlay>()?.Regen("+" + v, FloatingTextOverlay.E_EndType.Destroy, 1.5f,
                uiCamCon, Canvas_InGame.inst.GetTextScoreWordlPos(), FloatingTextOverlay.E_AnimationType.Animation_A, Vector2.Zero);
        if (newCombineBest)
        {
            SM.inst.PlaySfx_NewCombineBest();
            newCombineBest = false;
        }
        else
        {
            SM.inst.PlaySfx_NewCombine();
        }
    }
}
