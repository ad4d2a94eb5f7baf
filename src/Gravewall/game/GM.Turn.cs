/*
 * Runs the turn after a volley and the scoring during play. NextStepCou closes input, lets the
 * items act and advances the board, then schedules EndTurn, which either starts the game-over
 * routine or counts the step and reopens input.
 */
using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

public sealed partial class GM
{
    public const float AdvanceSpeed = 1.5f;
    public const float TurnEndDelay = 0.4f;

    public void NextStep() => StartRoutine(NextStepCou());

    /// <summary>The turn between two volleys: items tick, a new line comes in and the board advances.</summary>
    public IEnumerator NextStepCou()
    {
        PlayerInfo.IsCanPlayerInput = false;
        Time.TimeScale = 1f;
        Canvas_InGame.inst.UtilButtonSwitch(false);

        // Has to finish first, as the barricade's rule sets boardHeldThisTurn, which is read just
        // below.
        yield return ItemTurnCou();

        if (!boardHeldThisTurn)
        {
            var board = Boarder.inst;
            int rows = board.boarderItems?.GetLength(0) ?? board.RowCnt;
            board.RegenLine(rows - 1, EngineRandom.Range(3, 6), 0, pInfo.CurrentStandardMonsterHp);
            // The move runs as the board's own routine, so this one polls IsMoveDone before going
            // on.
            board.StartRoutine(board.MoveItemsCou(-1, 1, AdvanceSpeed));
            yield return new WaitUntil(board.IsMoveDone);
        }

        InvokeScaledTime(TurnEndDelay, EndTurn);
    }

    private void EndTurn()
    {
        // On game over the step is not counted and input stays closed until IngameModeCo opens it
        // again.
        if (GameOvercCheck())
            return;
        IncressStep();
        PlayerInfo.IsCanPlayerInput = true;
        Canvas_InGame.inst.ShowShopButton();
    }

    /// <summary>
    /// Step and ball count rise together: a game opens at step 1 with 20, so its first finished
    /// turn gives step 2 with 21.
    /// </summary>
    public void IncressStep()
    {
        pInfo.CurStep = pInfo.CurStep + 1;
        pInfo.curBallCnt += 1;
        Canvas_InGame.inst.SetScore(pInfo);
        if (pInfo.IsBestStep)
            LeaderBoardUpdate(false);
    }

    /// <summary>
    /// More than a query: each call that returns true also starts GameOverCou, with its save and
    /// its ad.
    /// </summary>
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


    public void MagnetBalls() => BallHome.inst.BackToHomeAll();

    public void AttainPoint(int v)
    {
        pInfo.SetScore(pInfo.GetScore(pInfo.gameType) + v, pInfo.gameType);
        Canvas_InGame.inst.SetScore(pInfo);
        if (pFloatingMsg is not null)
            Instantiate(pFloatingMsg).GetComponent<FloatingTextOverlay>()?.Regen("+" + v, FloatingTextOverlay.E_EndType.Destroy, 1.5f,
                uiCamCon, Canvas_InGame.inst.GetTextScoreWordlPos(), FloatingTextOverlay.E_AnimationType.Animation_A, Vector2.Zero);
        // A one-shot flag: it picks the special sound for a single call and is cleared at once, so
        // later points sound normal.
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
