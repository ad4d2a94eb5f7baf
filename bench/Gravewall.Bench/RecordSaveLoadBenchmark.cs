using BenchmarkDotNet.Attributes;
using Gravewall.Platform;

namespace Gravewall.Bench;

/// <summary>One save and one load of the player record: its JSON written into a key-value store, read back over a record.</summary>
[MemoryDiagnoser]
public class RecordSaveLoadBenchmark
{
    private readonly MemoryKeyValueStore store = new();
    private readonly PlayerInfo saved = new()
    {
        isNeedLeaderBoardUpdate = true,
        excuteCount = 42,
        currPlayTime = 93.25f,
        curBallCnt = 57,
        bestStep = 38,
        coinCount = 1234,
        ScoreClassicBest = 38,
    };
    private readonly PlayerInfo loaded = new();

    [Benchmark]
    public int SaveThenLoad()
    {
        store.SetString(GM.PlayerDataKey, JsonStore.ToJson(saved));
        JsonStore.FromJsonOverwrite(store.GetString(GM.PlayerDataKey, ""), loaded);
        return loaded.coinCount;
    }
}
