using BenchmarkDotNet.Attributes;
using Gravewall.Platform;

namespace Gravewall.Bench;

/// <summary>What the data manager does at start-up: the shipped text sheet parsed, then the item sheet that takes its names from it.</summary>
[MemoryDiagnoser]
public class SheetParseBenchmark
{
    private HeadlessHost host = null!;
    private string texts = "";
    private string items = "";

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        texts = GameAssets.ReadSheet(GameAssets.TextInfoSheet);
        items = GameAssets.ReadSheet(GameAssets.ItemInfoSheet);
    }

    [Benchmark]
    public int BothSheets()
    {
        host.Engine.MakeCurrent();
        TextInfo.Parser_TextToRecords(texts, GameAssets.TextInfoSheet);
        ItemInfo.Parser_TextToRecords(items, GameAssets.ItemInfoSheet);
        return ItemInfo.arr!.Length;
    }
}
