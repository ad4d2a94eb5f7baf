/*
 * Starts the game online or offline, lets the games service answer or fail, and compares the log
 * with the exact lines expected. LinesOf keeps only the user's name and the three failure texts,
 * in order, so other log lines do not matter. Waits are multiples of the service's answer time,
 * and switching the device's network off before an answer is due makes a waiting sign-in fail.
 */
using Gravewall.Platform;
using Gravewall.Tests.Game;

namespace Gravewall.Tests.Services;

/// <summary>What the games-service wrapper writes to the debug log, and only that.</summary>
public sealed class GamesServiceLogTests
{
    private static readonly float Answer = GamesServiceConfiguration.Default.AnswerSeconds;

    private static readonly string[] WrapperLines = ["Fail To Login Google API", "로그인 실패", "Log in Fail."];

    /// <summary>
    /// Lines must match in full, so a longer line that merely contains the user's name is left out.
    /// The from argument skips lines logged before a chosen moment.
    /// </summary>
    private static List<string> LinesOf(GameFixture game, int from = 0) =>
        game.Host.LogLines.Skip(from).Where(l => l == Environment.UserName || WrapperLines.Contains(l)).ToList();

    [Fact]
    public void Online_the_start_signs_the_desktop_user_in_and_names_them_for_the_report_and_the_sign_in()
    {
        var game = new GameFixture(debugLog: true);
        game.Host.StepSeconds(4 * Answer);

        // The name comes twice: once from the start's report and once from the sign-in.
        Assert.Equal([Environment.UserName, Environment.UserName], LinesOf(game));
        Assert.True(game.Host.Engine.GamesService.LocalUser.IsAuthenticated);
    }

    [Fact]
    public void A_sign_in_that_fails_at_start_is_logged_by_the_report_and_by_the_first_frame_routine()
    {
        // Left in the lobby, so the start's sign-in is still waiting for its answer.
        var game = new GameFixture(debugLog: true, play: false);
        // By the fifth frame the start's report and the first-frame routine have both asked to sign in.
        game.Host.StepUntil(() => game.Host.Engine.Clock.FrameCount >= 5);
        // Both requests are still unanswered here, so losing the network now fails them both, and
        // each logs its own line.
        game.Host.Device.IsInternetReachable = false;
        game.Host.StepSeconds(4 * Answer);

        Assert.Equal(["로그인 실패", "Fail To Login Google API"], LinesOf(game));
    }

    [Fact]
    public void Offline_at_start_nothing_is_tried_and_nothing_is_logged()
    {
        var game = new GameFixture(offline: true, debugLog: true);
        game.Host.StepSeconds(4 * Answer);

        Assert.Empty(LinesOf(game));
        // Offline, the start does not even create the service, which is more than a failed sign-in
        // would show.
        Assert.False(game.Host.Engine.GamesService.HasInstance);
    }

    [Fact]
    public void A_report_while_signed_in_names_the_user_on_the_desktop_and_confirms_only_after_the_service_answers()
    {
        var game = new GameFixture(debugLog: true);
        game.Host.StepSeconds(4 * Answer);
        // The start has already logged the user's name, so only lines after this count belong to
        // the report.
        int before = game.Host.LogLines.Count;
        var confirmed = new List<int>();

        game.Gm.StartRoutine(GooglePlayManager.inst.LeaderBoardScoreUpdateCou(GPGSIds.leaderboard_best_survivor, 33, () => confirmed.Add(game.Host.Engine.Clock.FrameCount)));
        // Two frames are enough to log the name but shorter than the answer time, so a
        // confirmation here would have come too early.
        game.Host.Step(2);
        Assert.Equal([Environment.UserName], LinesOf(game, before));
        Assert.Empty(confirmed);
        game.Host.StepSeconds(2 * Answer);

        Assert.Single(confirmed);
    }

    [Theory]
    [InlineData(true, new[] { "Log in Fail." })]
    [InlineData(false, new string[0])]
    public void Offline_at_start_and_online_later_the_leaderboard_activates_and_signs_in_first_and_a_refused_sign_in_is_logged_only_under_the_test_switch(
        bool testSwitch, string[] expected)
    {
        var game = new GameFixture(offline: true, debugLog: true);
        game.Host.StepSeconds(4 * Answer);
        // Set after the start, so the switch can only affect what opening the leaderboard does.
        game.Gm.isAdsTest = testSwitch;
        game.Host.Device.IsInternetReachable = true;

        game.Gm.OpenLeaderBoardGoogle();
        game.Host.Step(2);
        Assert.True(game.Host.Engine.GamesService.HasInstance, "the leaderboard did not activate the service");
        // The service exists by now but its sign-in is unanswered; cutting the network makes it
        // refuse, and the screen must stay closed.
        game.Host.Device.IsInternetReachable = false;
        game.Host.StepSeconds(2 * Answer);

        Assert.Equal(expected, LinesOf(game));
        Assert.Null(EngineObject.FindFirstObjectByType<LeaderboardScreen>());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Offline_at_start_and_online_later_the_leaderboard_signs_in_and_opens(bool testSwitch)
    {
        var game = new GameFixture(offline: true, debugLog: true);
        game.Host.StepSeconds(4 * Answer);
        game.Gm.isAdsTest = testSwitch;
        game.Host.Device.IsInternetReachable = true;

        game.Gm.OpenLeaderBoardGoogle();
        game.Host.StepSeconds(2 * Answer);

        Assert.NotNull(EngineObject.FindFirstObjectByType<LeaderboardScreen>());
        // The screen opens either way; the switch decides only whether the user's name is logged.
        Assert.Equal(testSwitch ? [Environment.UserName] : [], LinesOf(game));
    }
}
