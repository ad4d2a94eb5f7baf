/*
 * Checks the local games service and the score book in which it keeps reported scores. Sign-ins
 * and reports are answered through callbacks after a delay in host time, so tests collect the
 * answers as text in one list and step the host to let them arrive. A report succeeds only after
 * activation, a successful sign-in and with the device online. Stored scores are read back through
 * a new LocalScoreBook over the same store, which shows what was really kept.
 */
namespace Gravewall.Platform.Tests.Services;

public sealed class LocalGamesServiceTests
{
    private readonly HeadlessHost host = new(new HeadlessOptions { Seed = 1 });
    private readonly List<string> answers = new();

    private IGamesService Service => host.Engine.GamesService;
    /// <summary>
    /// Taken from the default configuration, so the waits follow the service's delay if that
    /// changes.
    /// </summary>
    private float AnswerSeconds => GamesServiceConfiguration.Default.AnswerSeconds;

    /// <summary>
    /// Activation has to come first, because a sign-in asked for earlier is answered false. The
    /// step then lets the answer arrive, so "signed in ..." is in the list when this returns.
    /// </summary>
    private void SignIn()
    {
        Service.Activate();
        Service.LocalUser.Authenticate(ok => answers.Add($"signed in {ok}"));
        host.StepSeconds(AnswerSeconds);
    }

    private void Report(long score, string board = "days") => Service.ReportScore(score, board, ok => answers.Add($"{score} {ok}"));

    private SortedDictionary<string, List<LeaderboardScore>> Kept() => new LocalScoreBook(host.Engine.Store, host.Engine.Log).Load();

    [Fact]
    public void Sign_in_and_reports_are_answered_only_after_a_moment_and_scores_are_kept_under_the_services_own_key()
    {
        // Spelled out instead of calling SignIn, since the test must look at the list after a
        // single frame, before the answer is due.
        Service.Activate();
        Service.LocalUser.Authenticate(ok => answers.Add($"signed in {ok}"));
        host.Step();
        Assert.Empty(answers);
        host.StepSeconds(AnswerSeconds);
        Assert.Equal(["signed in True"], answers);
        Assert.True(Service.LocalUser.IsAuthenticated);
        Assert.Equal(Environment.UserName, Service.LocalUser.UserName);

        Report(7);
        // Half the delay brings neither the answer nor a stored score; the second half completes
        // it and brings both. The score is thus written no earlier than the halfway point.
        host.StepSeconds(AnswerSeconds * 0.5f);
        Assert.Equal(["signed in True"], answers);
        Assert.Empty(Kept());
        host.StepSeconds(AnswerSeconds * 0.5f);

        Assert.Equal(["signed in True", "7 True"], answers);
        var kept = Assert.Single(Kept()["days"]);
        // Compares the date without the time of day, because the host's clock moves on while the
        // test steps.
        Assert.Equal((Environment.UserName, 7L, host.Device.Now.Date), (kept.Player, kept.Score, kept.Date.Date));
        Assert.True(host.Engine.Store.HasKey(LocalScoreBook.StoreKey));
        Assert.False(host.Engine.Store.HasKey("PlayerData"));
    }

    /// <summary>
    /// Public because a public test method takes it as a parameter, and C# rejects a parameter type
    /// less accessible than its method.
    /// </summary>
    public enum Trouble { NotActive, Offline, OfflineAfterSignIn, NotSignedIn, NoBoard }

    [Theory]
    [InlineData(Trouble.NotActive)]
    [InlineData(Trouble.Offline)]
    [InlineData(Trouble.OfflineAfterSignIn)]
    [InlineData(Trouble.NotSignedIn)]
    [InlineData(Trouble.NoBoard)]
    public void A_report_the_service_cannot_take_is_answered_false_and_kept_nowhere(Trouble trouble)
    {
        host.Device.IsInternetReachable = trouble != Trouble.Offline;
        // Both cases begin with a sign-in before activation, which fails. NotSignedIn then
        // activates the service, leaving the missing sign-in as its only obstacle, while NotActive
        // stays inactive.
        if (trouble is Trouble.NotActive or Trouble.NotSignedIn)
        {
            // A sign-in asked for before activation fails.
            Service.LocalUser.Authenticate(ok => answers.Add($"signed in {ok}"));
            host.StepSeconds(AnswerSeconds);
        }
        else
            SignIn();
        if (trouble == Trouble.NotSignedIn)
            Service.Activate();
        // Dropped only after the sign-in succeeded, so this case shows that a report checks the
        // connection for itself.
        if (trouble == Trouble.OfflineAfterSignIn)
            host.Device.IsInternetReachable = false;

        Report(12, trouble == Trouble.NoBoard ? "" : "days");
        host.StepSeconds(AnswerSeconds);

        Assert.Equal("12 False", answers[^1]);
        // The first answer proves that each case reached its intended state: only NoBoard and
        // OfflineAfterSignIn get past the sign-in, so their reports fail for a later reason.
        Assert.Equal(trouble is Trouble.NoBoard or Trouble.OfflineAfterSignIn ? "signed in True" : "signed in False", answers[0]);
        Assert.Empty(Kept());
    }

    [Fact]
    public void Each_players_distinct_scores_are_kept_once_best_first_with_the_date_first_reached()
    {
        var book = new LocalScoreBook(host.Engine.Store, host.Engine.Log);
        var day = new DateTime(2026, 3, 1);
        book.Add("days", new LeaderboardScore("ana", 5, day));
        book.Add("days", new LeaderboardScore("ana", 9, day.AddDays(1)));
        // A repeat of ana's 5 two days later. It must add no entry and must not move the date, so
        // the result still shows 5 on the first day.
        book.Add("days", new LeaderboardScore("ana", 5, day.AddDays(2)));
        book.Add("days", new LeaderboardScore("ben", 9, day.AddDays(3)));
        book.Add("coins", new LeaderboardScore("ana", 300, day));

        var kept = book.Load();

        // Boards come back sorted by name, so "coins" precedes "days" although it was added last.
        Assert.Equal(["coins", "days"], kept.Keys);
        Assert.Equal([("ana", 9L, day.AddDays(1)), ("ben", 9L, day.AddDays(3)), ("ana", 5L, day)],
            kept["days"].Select(s => (s.Player, s.Score, s.Date)));
    }

    [Fact]
    public void Unreadable_scores_are_put_aside_with_a_warning_and_the_book_starts_over()
    {
        // Cut-off JSON, which the book cannot parse.
        host.Engine.Store.SetString(LocalScoreBook.StoreKey, "{\"days\": [oops");
        var lines = new List<string>();
        var book = new LocalScoreBook(host.Engine.Store, new Log((_, line) => lines.Add(line), rethrowExceptions: false));

        Assert.Empty(book.Load());
        book.Add("days", new LeaderboardScore("ana", 3, new DateTime(2026, 3, 1)));

        Assert.Equal("{\"days\": [oops", host.Engine.Store.GetString(LocalScoreBook.DamagedStoreKey, ""));
        // Counted after both a load and an add, so the damage is reported once and not again by
        // the next use of the book.
        Assert.Single(lines, line => line.StartsWith("warning:") && line.Contains(LocalScoreBook.DamagedStoreKey));
        Assert.Single(book.Load()["days"]);
    }
}
