using System.Collections;
using Gravewall.Platform;

namespace Gravewall;

public sealed partial class Boarder
{
    public const int BoltPoolSize = 10;
    public const float BoltSpeed = 20f;
    public const float StrikeMessageSeconds = 1f;

    private void CreateBoltPools()
    {
        var templates = TemplateManager.inst;
        poolBoltBlue = new PoolSystem<Bolt>(templates.pBoltBlue, Transform, BoltPoolSize, true);
        poolBoltPurple = new PoolSystem<Bolt>(templates.pBoltPurple, Transform, BoltPoolSize, true);
        poolBoltRed = new PoolSystem<Bolt>(templates.pBoltRed, Transform, BoltPoolSize, true);
        poolBoltGreen = new PoolSystem<Bolt>(templates.pBoltGreen, Transform, BoltPoolSize, true);
        poolbolts.Clear();
        poolbolts.AddRange([poolBoltBlue, poolBoltPurple, poolBoltRed, poolBoltGreen]);
    }

    public Routine BoltBomb(int boltCount) => StartRoutine(BoltBombCou(boltCount));

    /// <summary>
    /// A storm of bolts on random cells, one launched per frame; it ends once every launched bolt has
    /// landed and the extra balls dropped meanwhile have been brought home.
    /// </summary>
    public IEnumerator BoltBombCou(int boltCount)
    {
        Canvas_LineMsg.inst.DrawMsg(GameText.Get(E_TextInfo.ItemName_ThunderBolt), StrikeMessageSeconds);

        var dests = new List<CoordInt>(boltCount);
        var starts = new List<CoordInt>(boltCount);
        for (int n = 0; n < boltCount; n++)
        {
            int row = EngineRandom.Range(0, RowCnt);
            int col = EngineRandom.Range(0, ColCnt);
            dests.Add(new CoordInt(row, col));
            // Bolts come in from two rows beyond the top row.
            starts.Add(new CoordInt(RowCnt + 1, EngineRandom.Range(0, ColCnt)));
        }

        var pending = new HashSet<int>();
        for (int i = 0; i < boltCount; i++)
        {
            if (BoltPoolGetOne() is { } bolt)
            {
                int number = i;
                pending.Add(number);
                bolt.Regen(GetCellWorldPos(starts[number]), GetCellWorldPos(dests[number]), BoltSpeed, () =>
                {
                    pending.Remove(number);
                    DamageToBoardItem(dests[number]);
                });
            }
            yield return null;
        }

        while (pending.Count > 0)
            yield return null;

        yield return StartRoutine(BallHome.inst.CollectBallsToAdd(false));
    }

    /// <summary>A bolt from a pool picked at random, or null when every pool is out.</summary>
    public Bolt? BoltPoolGetOne()
    {
        Shuffle.Do(poolbolts);
        foreach (var pool in poolbolts)
            if (pool.Deque() is { } bolt)
                return bolt;
        return null;
    }

    /// <summary>One bolt's hit: a tenth of the starting hit points off the item in the cell, if one still stands there.</summary>
    public void DamageToBoardItem(CoordInt destCoord)
    {
        // A bolt put away after the board was cleared lands on nothing.
        if (boarderItems is null || !IsValidCoord(destCoord) || this[destCoord] is not { } item)
            return;
        float damage = MathF.Truncate(item.hpMax / 10f);
        var p = item.Transform.Position;
        var point = new Vector3(p.X + EngineRandom.Value - 0.5f, 0f, p.Z + EngineRandom.Value - 0.5f);
        item.TakeDamage(damage, point);
    }
}
