/*
 * Checks what is laid over the running game: a scene fade, purchase messages above the shop and
 * the item list in the top bar. Each test plays through PlayWindowTests.Play with a script that
 * acts at set frames, then holds the shot against values read from the live canvases, such as the
 * mask's alpha or a label's rectangle. The shop tests hand out coins before the first tap, so the
 * purchases can be paid for.
 */
using Gravewall.Platform;
using Gravewall.Tests.Game;

namespace Gravewall.Tests.Window;

[Collection(WindowCollection.Name)]
public class ScreenWindowTests
{
    private static readonly SystemLanguage[] Languages = [SystemLanguage.English, SystemLanguage.Korean];

    /// <summary>
    /// Inactive items are searched too, and Single throws if a kind has no shop item or more than
    /// one.
    /// </summary>
    private static Button BuyButton(E_ItemInfo kind) =>
        Canvas_Shop.inst.GetComponentsInChildren<Canvas_ShopItem>(includeInactive: true).Single(s => s.e_ItemInfo == kind).Button_Buy!;

    private static bool Gold(Color c) => c is { R: > 0.85f, G: > 0.65f, B: < 0.45f };

    private static bool Light(Color c) => c is { R: > 0.85f, G: > 0.85f, B: > 0.8f };

    [WindowFact]
    public void A_fade_half_way_dims_the_whole_screen()
    {
        var shot = PlayWindowTests.Play("fade.png", 80, (_, frame) =>
        {
            if (frame == 20)
                Canvas_Fade.inst.SceneChange(GalleryScene.Name, 4f, null);
        });

        // The alpha is read back from the mask, so the colour checks below follow however far the
        // fade has got; the range only rules out one barely begun or nearly done.
        float alpha = Canvas_Fade.inst.IMG_FadeMask!.Alpha;
        Assert.InRange(alpha, 0.2f, 0.9f);
        // A lawn cell in the middle of the board, darkened by the mask but not hidden by it.
        var c = shot[270, 480];
        float lawn = MathF.Max(BoardBackdropBuilder.Lawn.G, BoardBackdropBuilder.LawnDark.G);
        // A black mask leaves 1 - alpha of the colour: a lawn green of 0.6 under an alpha of 0.5
        // gives 0.3, plus 0.05 of margin.
        Assert.InRange(c.G, 0.01f, lawn * (1f - alpha) + 0.05f);
        Assert.True(PlayWindowTests.Near(shot[2, 2], Color.Lerp(CamerasBuilder.Backdrop, Color.Black, alpha), 0.04f), $"the top corner is {shot[2, 2]}");
    }

    [WindowFact]
    public void A_purchase_message_over_the_shop_leaves_its_rows_in_sight()
    {
        foreach (var language in Languages)
        {
            var shot = PlayWindowTests.Play($"shop-message-{language}.png", 50, (host, frame) =>
            {
                if (frame == 19)
                    GM.inst.pInfo.coinCount = 1000;
                host.TapAt(frame, 20, Canvas_InGame.inst.Button_Red_Shop!);
                // Buying waits until ten frames after the shop is tapped, which gives the panel
                // time to open.
                if (frame >= 30)
                    host.TapAt(frame, 30, BuyButton(E_ItemInfo.AddOneBall));
            }, language);

            Assert.Equal(2, Canvas_LineMsg.inst.lms.Count);
            // The messages' light text in the band above the rows, and every row's gold name still in sight.
            Assert.True(shot.Count(40, 86, 500, 246, Light) > 300, "no message text above the shop's rows");
            foreach (var slot in Canvas_Shop.inst.GetComponentsInChildren<Canvas_ShopItem>())
            {
                // Screen rectangles measure Y up from the bottom and shots count rows down from
                // the top, so YMax becomes the upper row: 700 in a shot 960 high gives row 260.
                var rect = ((RectTransform)slot.Text_Caption!.Transform).GetScreenRect();
                int top = shot.Height - (int)rect.YMax, bottom = shot.Height - (int)rect.Y;
                Assert.True(shot.Count((int)rect.X, top, (int)rect.XMax, bottom, Gold) > 40, $"the name of {slot.e_ItemInfo} is hidden ({language})");
            }
        }
    }

    [WindowFact]
    public void The_full_item_list_shows_in_the_top_bar()
    {
        foreach (var language in Languages)
        {
            var shot = PlayWindowTests.Play($"items-{language}.png", 50, (host, frame) =>
            {
                if (frame == 19)
                    GM.inst.pInfo.coinCount = 1000;
                host.TapAt(frame, 20, Canvas_InGame.inst.Button_Red_Shop!);
                if (frame >= 24)
                {
                    // A tap takes two frames, press and release, so starting them three frames
                    // apart lets each end before the next begins.
                    host.TapAt(frame, 24, BuyButton(E_ItemInfo.ProhibitOneTurnHeadway));
                    host.TapAt(frame, 27, BuyButton(E_ItemInfo.Damage2XUp));
                    host.TapAt(frame, 30, Canvas_Shop.inst.Button_Close!);
                }
            }, language);

            Assert.Equal(3, Canvas_InGame.inst.Text_ItemMsg!.Content.Split("\n\r").Length);
            Assert.True(shot.Count(356, 2, 530, 76, Light) > 150, $"the item list does not show in the top bar ({language})");
        }
    }
}
