using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// Everything the game keeps about the player: the current run, the long-lived progress and two
/// process-wide flags. The public fields that are not marked otherwise make up the stored record, in
/// this order.
/// </summary>
public sealed class PlayerInfo
{
    private static readonly EngineLocal<bool> needSave = new(false);
    private static readonly EngineLocal<bool> canPlayerInput = new(true);

    /// <summary>A save that is not forced writes only while this is set.</summary>
    public static bool bNeedSave
    {
        get => needSave.Value;
        set => needSave.Value = value;
    }

    /// <summary>The gate for touch input.</summary>
    public static bool IsCanPlayerInput
    {
        get => canPlayerInput.Value;
        set => canPlayerInput.Value = value;
    }

    public bool isNeedLeaderBoardUpdate;
    public int excuteCount = -1;
    public bool sfxSwitch = true;
    public bool bgmSwitch = true;
    public int adCounter;
    public bool bNeedReset = true;
    public float currPlayTime;
    public E_GameType gameType = E_GameType.Classic;
    private float baseAtk = 1f;
    [NonSerialized] public float itemAtk;
    public int curBallCnt = 10;
    private int curStep = 1;
    public int bestStep = 1;
    public int coinCount;
    [NonSerialized] public List<ItemMerchandise> myMercahndises = new();
    private long scoreClassic;
    public long ScoreClassicBest;
    private long scoreDouble;
    public long ScoreDoubleBest;
    private long scoreTimeLimit3;
    public long ScoreTimeLimit3Best;

    public float Atk => baseAtk + itemAtk;

    public bool IsBestStep => curStep >= bestStep;

    /// <summary>Hit points of every newly spawned board item: one more per step.</summary>
    public int CurrentStandardMonsterHp => curStep + 19;

    public int OneTurn_Defence_FirstPrice => 25;
    public int OneTurn_2XPowerUp_FirstPrice => 25;
    public int ThderBomb_FirstPrice => 25;
    public int AddOneBall_FirstPrice => 10;

    public int CurStep
    {
        get => curStep;
        set
        {
            curStep = value;
            if (bestStep < value)
            {
                bestStep = value;
                isNeedLeaderBoardUpdate = true;
            }
        }
    }

    public long ScoreClassic
    {
        get => scoreClassic;
        set => scoreClassic = Raise(value, ref ScoreClassicBest);
    }

    public long ScoreDouble
    {
        get => scoreDouble;
        set => scoreDouble = Raise(value, ref ScoreDoubleBest);
    }

    public long ScoreTimeLimit3
    {
        get => scoreTimeLimit3;
        set => scoreTimeLimit3 = Raise(value, ref ScoreTimeLimit3Best);
    }

    public bool ISscoreClassicBest => IsBest(scoreClassic, ScoreClassicBest);
    public bool ISscoreDoubleBest => IsBest(scoreDouble, ScoreDoubleBest);
    public bool ISscoreTimeLimit3Best => IsBest(scoreTimeLimit3, ScoreTimeLimit3Best);

    private static long Raise(long value, ref long best)
    {
        if (best < value)
            best = value;
        return value;
    }

    private static bool IsBest(long score, long best) => score != 0 && score >= best;

    public void SetScore(long score, E_GameType type)
    {
        switch (type)
        {
            case E_GameType.TimeLimit3Min:
                ScoreTimeLimit3 = score;
                break;
            case E_GameType.Double:
                ScoreDouble = score;
                break;
            case E_GameType.Classic:
                ScoreClassic = score;
                break;
        }
    }

    public long GetScore(E_GameType type) => type switch
    {
        E_GameType.Classic => scoreClassic,
        E_GameType.Double => scoreDouble,
        E_GameType.TimeLimit3Min => scoreTimeLimit3,
        _ => -1,
    };

    public long GetScoreBest(E_GameType type) => type switch
    {
        E_GameType.Classic => ScoreClassicBest,
        E_GameType.Double => ScoreDoubleBest,
        E_GameType.TimeLimit3Min => ScoreTimeLimit3Best,
        _ => -1,
    };

    /// <summary>Gets the record ready for a new run; progress, coins and owned items stay.</summary>
    public void Reset()
    {
        IsCanPlayerInput = false;
        bNeedReset = false;
        currPlayTime = 0f;
        curBallCnt = 10;
        curStep = 1;
    }

    /// <summary>Buys one unit from the coins; the first purchase of a kind puts this very object in the owned list.</summary>
    public bool BuyMerchandise(ItemMerchandise im)
    {
        if (myMercahndises.Contains(im))
        {
            // A running turn item cannot be bought again until its turns are used up.
            if (im.itemInfo.isTurnBaseItem && im.remainTurnCount > 0)
                return false;
            return im.Buy(ref coinCount, 1);
        }
        if (!im.Buy(ref coinCount, 1))
            return false;
        myMercahndises.Add(im);
        return true;
    }

    public void ConsumeMerchandise(ItemMerchandise im, int usedCnt)
    {
        if (!myMercahndises.Contains(im) || im.possessCount < 1 || im.possessCount - usedCnt < 0 || !im.itemInfo.isConsumable)
            return;
        im.possessCount -= usedCnt;
        if (im.possessCount <= 0)
            myMercahndises.Remove(im);
    }

    public void ConsumeMerchandise(E_ItemInfo itemIndex, int usedCnt)
    {
        var owned = myMercahndises.Find(m => m.itemInfo.index == itemIndex);
        if (owned is not null)
            ConsumeMerchandise(owned, usedCnt);
    }
}
