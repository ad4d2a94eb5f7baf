/*
 * Builds house ads from a running counter: each call to Next takes the following place in a cycle
 * of the game's own ad and the shop items by seqNum. Texts are picked by language at the moment of
 * the call.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// What the house ads advertise: the game itself, then each shop item in turn, in the language in use
/// and the game's colours.
/// </summary>
public sealed class GameHouseAds : IHouseAdContent
{
    private static readonly Color[] Accents = [UiPalette.Gold, UiPalette.Button, UiPalette.ButtonDanger, UiPalette.ButtonAlt];
    private int next;

    public HouseAdCreative Next(AdFormat format)
    {
        var items = ItemInfo.dic?.Values.OrderBy(item => item.seqNum).ToList() ?? [];
        // With 6 items the cycle is 7 long: 0 is the game, 1 to 6 are items[0] to items[5], then 0
        // again. With no item table it is 1 long, so the game's ad repeats.
        int at = next++ % (items.Count + 1);
        var accent = Accents[at % Accents.Length];
        if (at == 0)
            return Creative(GM.GetGlobalString("그레이브월 — 하루 더 버텨라!", "Gravewall — Survive another day!"),
                GM.GetGlobalString("좀비를 막고 최고 기록을 넘어서세요.", "Hold back the zombies and beat your best day."), accent);

        var item = items[at - 1];
        // A banner gets the explanation alone, without the price line.
        string body = format == AdFormat.Banner
            ? item.explaination
            : item.explaination + "\n\n" + GM.GetGlobalString($"지금 상점에서 {item.startPrice} 코인", $"Now in the shop for {item.startPrice} coins");
        return Creative(item.name, body, accent);
    }

    public HouseAdWords Words => new(GM.GetGlobalString("닫기", "Close"), GM.GetGlobalString("{0}초 후 보상", "Reward in {0}"),
        GM.GetGlobalString("보상 획득!", "Reward earned!"));

    private static HouseAdCreative Creative(string headline, string body, Color accent) =>
        new(headline, body, UiPalette.Panel, accent, UiPalette.Text);
}
