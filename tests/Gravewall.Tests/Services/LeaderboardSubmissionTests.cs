/*
 * Follows a new best from the player's record to the local games service, with the network up,
 * down or lost on the way. The flag isNeedLeaderBoardUpdate marks a best as waiting, and the tests
 * check that it clears only once the service has confirmed that very best. Most tests begin with
 * Settled, so the start's own report, a score of 1, is already kept. Stepping two frames leaves a
 * report on its way, and stepping past the answer time settles it.
 */
using Gravewall.Platform;
using Gravewall.Tests.Game;

namespace Gravewall.Tests.Services;

public sealed class LeaderboardSubmissionTests
{
    private static readonly float Answer = GamesServiceConfiguration.Default.AnswerSeconds;

    /// <summary>
    /// Gives the scores kept for the survivor board, or an empty list if there are none. The cast
    /// needs the local service to be the one in use.
    /// </summary>
    private static List<LeaderboardScore> Kept(GameFixture game) =>
        ((LocalGamesService)game.Host.Engine.GamesService).KeptScores().GetValueOrDefault(GPGSIds.leaderboard_best_survivor) ?? new();

    /// <summary>The real game past its start-up: signed in, the start's own report answered.</summary>
    private static GameFixture Settled(bool debugLog = false)
    {
        var game = new GameFixture(debugLog: debugLog);
        game.Host.StepSeconds(4 * Answer);
        Assert.True(game.Host.Engine.GamesService.LocalUser.IsAuthenticated);
        return game;
    }

    [Fact]
    public void A_best_reached_offline_stays_pending_and_is_submitted_at_the_next_start_online()
    {
        // Both games share this store, which is how the second start learns of the first one's
        // best.
        var store = new MemoryKeyValueStore();
        var offline = new GameFixture(store: store, offline: true);
        offline.Aim(new Vector3(0.2f, 0f, 1f));
        offline.FinishTurn();
        offline.Host.StepSeconds(4 * Answer);
        Assert.Equal(2, offline.Player.bestStep);
        Assert.True(offline.Player.isNeedLeaderBoardUpdate);
        Assert.Empty(Kept(offline));
        // Quits the first game before the second one reads the same store.
        offline.Gm.QuitGame();

        var online = new GameFixture(store: store);
        Assert.True(online.Player.isNeedLeaderBoardUpdate, "the pending best was not kept with the record");
        online.Host.StepSeconds(4 * Answer);

        Assert.False(online.Player.isNeedLeaderBoardUpdate);
        var kept = Assert.Single(Kept(online));
        Assert.Equal((Environment.UserName, 2L), (kept.Player, kept.Score));
    }

    /// <summary>
    /// The moment at which the network is lost, if it is, relative to sending the report.
    /// </summary>
    public enum Network { StaysUp, DownBeforeTheReport, DownWhileTheReportTravels }

    [Theory]
    [InlineData(Network.StaysUp, false)]
    [InlineData(Network.DownBeforeTheReport, true)]
    [InlineData(Network.DownWhileTheReportTravels, true)]
    public void The_pending_best_is_cleared_only_when_the_service_confirms_it(Network network, bool staysPending)
    {
        var game = Settled();
        // Nine is above the best of a settled game, so setting it marks a best as waiting.
        game.Player.CurStep = 9;
        Assert.True(game.Player.isNeedLeaderBoardUpdate);
        game.Host.Device.IsInternetReachable = network != Network.DownBeforeTheReport;

        Assert.True(game.Gm.LeaderBoardUpdate(false));
        game.Host.Step(2);
        Assert.True(game.Player.isNeedLeaderBoardUpdate, "cleared before the service answered");
        if (network == Network.DownWhileTheReportTravels)
            game.Host.Device.IsInternetReachable = false;
        game.Host.StepSeconds(2 * Answer);

        Assert.Equal(staysPending, game.Player.isNeedLeaderBoardUpdate);
        // The flag and the service must agree: the 9 is kept exactly when nothing is left pending.
        Assert.Equal(!staysPending, Kept(game).Any(s => s.Score == 9));
    }

    [Fact]
    public void A_better_best_reached_while_a_report_travels_stays_pending_until_it_is_confirmed_itself()
    {
        var game = Settled();
        game.Player.CurStep = 5;
        game.Gm.LeaderBoardUpdate(false);
        game.Host.Step(2);
        // The 6 arrives while the 5 is still unanswered, so the answer to the 5 must not be taken
        // for it.
        game.Player.CurStep = 6;
        game.Host.StepSeconds(2 * Answer);

        Assert.True(game.Player.isNeedLeaderBoardUpdate, "the confirmation of 5 cleared the wait for 6");
        game.Gm.LeaderBoardUpdate(false);
        game.Host.StepSeconds(2 * Answer);

        Assert.False(game.Player.isNeedLeaderBoardUpdate);
        // Highest first: the 6, the 5 and the 1 reported at the start.
        Assert.Equal([6L, 5L, 1L], Kept(game).Select(s => s.Score));
    }

    [Theory]
    [InlineData(false, false, 0)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    public void A_report_is_made_when_forced_or_when_a_best_waits(bool forced, bool pending, int reports)
    {
        var game = Settled(debugLog: true);
        // Sets the flag directly, without a new best, so that forcing and waiting can be tried
        // separately.
        game.Player.isNeedLeaderBoardUpdate = pending;
        int before = game.Host.LogLines.Count;

        // The result is true even in the row where no report is made, so it does not tell whether
        // one was sent; the log count below does.
        Assert.True(game.Gm.LeaderBoardUpdate(forced));
        game.Host.StepSeconds(2 * Answer);

        Assert.Equal(reports, game.Host.LogLines.Skip(before).Count(l => l.StartsWith("games service: took ")));
    }

    /// <summary>
    /// Counts the frames stepped before the leaderboard screen exists: 0 if it is already there,
    /// 120 if it never came.
    /// </summary>
    private static int FramesUntilTheScreen(GameFixture game)
    {
        int frames = 0;
        while (EngineObject.FindFirstObjectByType<LeaderboardScreen>() is null && frames < 120)
        {
            game.Host.Step();
            frames++;
        }
        return frames;
    }

    [Fact]
    public void Opening_the_leaderboard_submits_a_waiting_best_first_and_shows_the_screen_a_tenth_of_a_second_later()
    {
        var game = Settled(debugLog: true);
        game.Player.CurStep = 7;
        int before = game.Host.LogLines.Count;

        game.Gm.OpenLeaderBoardGoogle();
        int frames = FramesUntilTheScreen(game);

        // A tenth of a second is 6 frames at 60 a second, with two to spare.
        Assert.InRange(frames, 6, 8);
        game.Host.StepSeconds(2 * Answer);
        Assert.Contains("games service: took 7 on 'best_survivor'", game.Host.LogLines.Skip(before));
        Assert.False(game.Player.isNeedLeaderBoardUpdate);
    }

    [Fact]
    public void With_nothing_waiting_the_screen_opens_at_once_and_closes_with_its_button()
    {
        var game = Settled();

        game.Gm.OpenLeaderBoardGoogle();
        Assert.InRange(FramesUntilTheScreen(game), 0, 2);

        var screen = EngineObject.FindFirstObjectByType<LeaderboardScreen>()!;
        // The marked best is the 1 that the start's report left with the service.
        Assert.Equal(1L, screen.MarkedBest[GPGSIds.leaderboard_best_survivor].Score);
        game.Host.Tap(screen.CloseButton!);
        Assert.Null(EngineObject.FindFirstObjectByType<LeaderboardScreen>());
    }

    [Fact]
    public void Offline_the_leaderboard_does_not_open()
    {
        var game = new GameFixture(offline: true);

        game.Gm.OpenLeaderBoardGoogle();

        // Reaching the limit of 120 frames means that the screen never appeared.
        Assert.Equal(120, FramesUntilTheScreen(game));
        Assert.False(game.Host.Engine.GamesService.HasInstance);
    }
}
