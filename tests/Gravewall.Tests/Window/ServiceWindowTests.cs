/*
 * Checks the leaderboard views and the panels opened with the program's --open option by counting
 * pixels near a given colour inside a rectangle. The rectangles measure Y up from the bottom, some
 * of them read from live UI objects, and the local Count turns them into rows of the shot. The
 * first test fills a store by running headless hosts that report scores, then plays the windowed
 * game on that same store.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Window;

[Collection(WindowCollection.Name)]
public class ServiceWindowTests
{
    private static bool Near(Color a, Color b, float tolerance = 0.08f) =>
        MathF.Abs(a.R - b.R) < tolerance && MathF.Abs(a.G - b.G) < tolerance && MathF.Abs(a.B - b.B) < tolerance;

    /// <summary>
    /// Flips Y for each row: in a shot 960 high, y 0 reads row 959 and y 959 reads row 0. Edges are
    /// cut to whole pixels, the far ones are left out, and an empty area counts 0.
    /// </summary>
    private static int Count(Screenshot shot, ScreenRect area, Func<Color, bool> match)
    {
        int n = 0;
        for (int y = (int)area.Y; y < (int)area.YMax; y++)
            for (int x = (int)area.X; x < (int)area.XMax; x++)
                if (match(shot[x, shot.Height - 1 - y]))
                    n++;
        return n;
    }

    /// <summary>Scores the games service took earlier on this computer, one a day, reported through the service itself.</summary>
    private static MemoryKeyValueStore StoreWithScores(params long[] scores)
    {
        var store = Game.GameFixture.ReturningPlayer();
        for (int i = 0; i < scores.Length; i++)
        {
            // Each score gets a new host, and the shared store is what carries the earlier scores
            // over to it.
            var host = new HeadlessHost(new HeadlessOptions { Store = store, StartTime = new DateTime(2026, 1, 3 + i, 20, 0, 0) });
            var service = host.Engine.GamesService;
            service.Activate();
            // Signing in and reporting both answer through a callback, so the host is stepped for
            // a second after each: sign-in gets time to finish before the score goes out, and the
            // report before this host is dropped.
            service.LocalUser.Authenticate(_ => { });
            host.StepSeconds(1f);
            service.ReportScore(scores[i], "best_survivor", _ => { });
            host.StepSeconds(1f);
        }
        return store;
    }

    [WindowFact]
    public void The_leaderboard_screen_draws_over_the_game_with_the_players_best_marked_in_both_languages()
    {
        foreach (var (language, file) in new[] { (SystemLanguage.English, "leaderboard-screen-en.png"), (SystemLanguage.Korean, "leaderboard-screen-ko.png") })
        {
            // Filled in by the script while the screen is up. If it is never found, the width
            // stays 0 and the first assertion below fails.
            ScreenRect best = default, close = default;
            var shot = PlayWindowTests.Play(file, 40, (host, frame) =>
            {
                if (frame == 10)
                {
                    host.Engine.GamesService.Activate();
                    host.Engine.GamesService.ShowLeaderboardUI();
                }
                // One frame before the shot, so the rectangles match what it shows.
                if (frame == 39 && EngineObject.FindFirstObjectByType<LeaderboardScreen>() is { } screen)
                {
                    // This row should hold 17, the best of 4, 17 and 9; First throws if no row has
                    // the name.
                    var row = screen.GetComponentsInChildren<RectTransform>().First(r => r.Name == "Score 1");
                    best = row.GetScreenRect();
                    close = ((RectTransform)screen.CloseButton!.Transform).GetScreenRect();
                }
            }, language, StoreWithScores(4, 17, 9));

            Assert.True(best.Width > 0, "the screen did not open");
            int gold = Count(shot, best, c => Near(c, Color.FromBytes(255, 226, 140), 0.1f));
            // A share of the area leaves room for the text over the fill: a row of 400 by 50 needs
            // more than 8,000 gold pixels.
            Assert.True(gold > best.Width * best.Height * 0.4f, $"the best row is not marked ({gold} gold pixels)");
            int green = Count(shot, close, c => Near(c, Color.FromBytes(1, 135, 95), 0.1f));
            Assert.True(green > close.Width * close.Height * 0.4f, $"no close button ({green} pixels)");
        }
    }

    [WindowFact]
    public void The_web_leaderboard_panel_shows_its_results()
    {
        var shot = PlayWindowTests.Play("web-leaderboard-results.png", 40, (_, frame) =>
        {
            if (frame != 10)
                return;
            Canvas_LeaderBoard.inst.Show();
            Canvas_LeaderBoard.inst.ConnecTionSuccess("Hard", "#12", "");
        });

        // The last two numbers are width and height, so in a shot 960 high this covers rows 200 to
        // 439.
        int gold = Count(shot, new ScreenRect(100, 520, 340, 240), c => Near(c, UiPalette.Gold, 0.12f));
        Assert.True(gold > 400, $"no title and rank in gold ({gold} pixels)");
    }

    [WindowFact]
    public void The_three_unreached_panels_open_with_their_gold_titles_in_both_languages()
    {
        foreach (var window in new[] { nameof(Canvas_StageSelect), nameof(Canvas_StageClear), nameof(Canvas_LeaderBoard) })
            foreach (var language in new[] { "en", "ko" })
            {
                var shot = Screenshot.Take($"{window}-{language}.png", 40, "--open", window, "--lang", language);
                // The stage panels' titles are gold; the web leaderboard waits with a light note in the middle.
                bool waiting = window == nameof(Canvas_LeaderBoard);
                // The two areas do not overlap: the note is sought in rows 400 to 459 and the
                // titles above it, in rows 100 to 399.
                var area = waiting ? new ScreenRect(60, 500, 420, 60) : new ScreenRect(60, 560, 420, 300);
                int marked = Count(shot, area, c => waiting ? c is { R: > 0.8f, G: > 0.8f, B: > 0.8f } : Near(c, UiPalette.Gold, 0.12f));
                Assert.True(marked > 150, $"{window} in {language}: only {marked} title pixels");
            }
    }
}
