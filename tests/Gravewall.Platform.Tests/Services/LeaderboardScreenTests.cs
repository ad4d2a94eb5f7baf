/*
 * Checks the leaderboard screen that a games service opens inside a headless UI scene. Tests put
 * scores in the host's store, activate the service, ask it to show the leaderboard, step the host,
 * and then inspect the screen found among the live engine objects. The service has to be active
 * before the show call, or no screen appears. Pointer tests go through the scene's taps and its
 * record of clicked buttons, so they cover input order as well as content.
 */
using Gravewall.Platform.Tests.UI;

namespace Gravewall.Platform.Tests.Services;

public sealed class LeaderboardScreenTests
{
    private readonly UiScene ui = new();

    private IGamesService Service => ui.Host.Engine.GamesService;

    private static LeaderboardScreen? Screen() => EngineObject.FindFirstObjectByType<LeaderboardScreen>();

    /// <summary>
    /// Writes through a separate LocalScoreBook over the host's store, so the scores can reach the
    /// screen only by way of that store.
    /// </summary>
    private void Keep(params LeaderboardScore[] scores)
    {
        var book = new LocalScoreBook(ui.Host.Engine.Store, ui.Host.Engine.Log);
        foreach (var score in scores)
            book.Add("best_survivor", score);
    }

    private IEnumerable<string> Labels(LeaderboardScreen screen) =>
        screen.GetComponentsInChildren<Text>().Select(t => t.Content);

    [Fact]
    public void The_screen_lists_the_scores_with_their_dates_and_marks_the_players_best()
    {
        // The local player goes by the system user name, so scores kept under it are the ones that
        // can be marked as the player's own.
        string me = Environment.UserName;
        Keep(new LeaderboardScore(me, 4, new DateTime(2026, 1, 2)), new LeaderboardScore("other", 30, new DateTime(2026, 2, 3)),
            new LeaderboardScore(me, 11, new DateTime(2026, 1, 9)));
        Service.Activate();

        Service.ShowLeaderboardUI();
        ui.Host.Step();

        var screen = Assert.IsType<LeaderboardScreen>(Screen());
        // Kept as 4, 30, 11 and expected from highest to lowest. The player's mark goes to 11, the
        // better of their two scores, although 30 tops the board.
        Assert.Equal([30L, 11L, 4L], screen.Boards["best_survivor"].Select(s => s.Score));
        Assert.Equal((me, 11L), (screen.MarkedBest["best_survivor"].Player, screen.MarkedBest["best_survivor"].Score));
        var labels = Labels(screen).ToList();
        Assert.Contains("2026-02-03", labels);
        Assert.Contains("2026-01-09", labels);
        Assert.Single(labels, l => l == "My best");
        Assert.Contains("Close", labels);
    }

    [Fact]
    public void The_screen_takes_the_pointer_over_the_game_and_its_close_button_removes_it()
    {
        var game = UiScene.Canvas("game", sortingOrder: 100);
        ui.Button("game button", game, 0, 0, 540, 960);
        Service.Activate();
        Service.ShowLeaderboardUI();
        ui.Host.Step();
        var screen = Screen()!;

        ui.Tap(20, 20); // on the shade, over the game's button
        Assert.Empty(ui.Clicks);
        Assert.NotNull(Screen());

        var close = ((RectTransform)screen.CloseButton!.Transform).GetScreenRect().Center;
        ui.Tap(close.X, close.Y);

        // Nothing is stepped after the tap, so the screen must be gone by the time Tap returns.
        Assert.Null(Screen());
        Assert.Empty(ui.Clicks);
        // The same point now reaches the game's button, which proves that the earlier tap was
        // blocked and did not simply miss.
        ui.Tap(20, 20);
        Assert.Equal(["game button"], ui.Clicks);
    }

    [Fact]
    public void The_screen_speaks_the_devices_language_and_says_when_there_is_nothing_yet()
    {
        // Set before the screen is opened. The three Korean labels expected below mean
        // "leaderboard", "no records yet" and "close".
        ui.Host.Device.SystemLanguage = SystemLanguage.Korean;
        Service.Activate();

        Service.ShowLeaderboardUI();
        ui.Host.Step();

        var labels = Labels(Screen()!).ToList();
        Assert.Contains("리더보드", labels);
        Assert.Contains("아직 기록이 없습니다", labels);
        Assert.Contains("닫기", labels);
    }

    [Fact]
    public void Without_an_active_service_no_screen_opens_and_a_second_show_replaces_the_first()
    {
        // The host is stepped before looking, so a screen that opened a frame late would be caught
        // too.
        Service.ShowLeaderboardUI();
        ui.Host.Step();
        Assert.Null(Screen());

        Service.Activate();
        Service.ShowLeaderboardUI();
        Service.ShowLeaderboardUI();
        ui.Host.Step();

        Assert.Single(EngineObject.FindObjectsByType<LeaderboardScreen>());
    }
}
