namespace Gravewall.Platform;

/// <summary>
/// The games service of the desktop, all of it on this computer: the player is the desktop user, the
/// leaderboards live in the key-value store, and the leaderboard screen is drawn in the game's window.
/// Sign-in and scores are answered a moment later on the frame loop, like a server's replies, and
/// both fail while the device reports no internet.
/// </summary>
public sealed class LocalGamesService : IGamesService
{
    /// <summary>The store entry that holds every leaderboard, apart from the game's own record.</summary>
    public const string StoreKey = "GamesService.Scores";

    private readonly Engine engine;
    private readonly LocalScoreBook book;
    private readonly User user;
    private readonly List<(double Due, Action Answer)> answers = new();
    private GamesServiceConfiguration? instance;
    private bool active;

    public LocalGamesService(Engine engine)
    {
        this.engine = engine;
        book = new LocalScoreBook(engine.Store, engine.Log);
        user = new User(this);
    }

    public bool DebugLogEnabled { get; set; }

    public bool HasInstance => instance is not null;

    public IGamesUser LocalUser => user;

    /// <summary>Every leaderboard the service keeps, each best first.</summary>
    public SortedDictionary<string, List<LeaderboardScore>> KeptScores() => book.Load();

    public GamesServiceConfiguration BuildDefaultConfiguration() => GamesServiceConfiguration.Default;

    public void InitializeInstance(GamesServiceConfiguration configuration) => instance = configuration;

    public void Activate()
    {
        instance ??= BuildDefaultConfiguration();
        active = true;
        Note("active; the leaderboards are kept on this computer");
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> callback) => Answer(() =>
    {
        bool taken = active && user.IsAuthenticated && engine.Device.IsInternetReachable && leaderboardId.Length > 0;
        if (taken)
            book.Add(leaderboardId, new LeaderboardScore(user.UserName, score, engine.Device.Now));
        Note(taken ? $"took {score} on '{leaderboardId}'" : $"could not take {score} on '{leaderboardId}'");
        callback(taken);
    });

    /// <summary>Shows the kept scores; they are on this computer, so the screen needs no network, only an active service.</summary>
    public void ShowLeaderboardUI()
    {
        if (!active)
        {
            Note("the leaderboard screen needs an active service");
            return;
        }
        LeaderboardScreen.Open(book.Load(), user.UserName, user.IsAuthenticated, engine.Device.SystemLanguage == SystemLanguage.Korean);
    }

    private void Note(string line)
    {
        if (DebugLogEnabled)
            engine.Log.Info("games service: " + line);
    }

    /// <summary>Runs <paramref name="answer"/> on the frame loop once the service's answer time has passed in real time.</summary>
    private void Answer(Action answer)
    {
        if (answers.Count == 0)
            engine.InputProcessed += RunDueAnswers;
        float seconds = (instance ?? BuildDefaultConfiguration()).AnswerSeconds;
        answers.Add((engine.Clock.RealTimeAfter(seconds), answer));
    }

    private void RunDueAnswers()
    {
        double now = engine.Clock.PreciseUnscaledTime;
        var due = answers.Where(a => a.Due <= now).Select(a => a.Answer).ToList();
        answers.RemoveAll(a => a.Due <= now);
        if (answers.Count == 0)
            engine.InputProcessed -= RunDueAnswers;
        foreach (var answer in due)
        {
            try
            {
                answer();
            }
            catch (Exception e)
            {
                engine.Log.Exception(e, "in a games-service answer");
            }
        }
    }

    private sealed class User(LocalGamesService service) : IGamesUser
    {
        public string UserName => Environment.UserName;

        public bool IsAuthenticated { get; private set; }

        public void Authenticate(Action<bool> callback) => service.Answer(() =>
        {
            IsAuthenticated = service.active && service.engine.Device.IsInternetReachable;
            service.Note(IsAuthenticated ? $"signed in as {UserName}" : "sign-in failed: " + (service.active ? "no internet" : "the service is not active"));
            callback(IsAuthenticated);
        });
    }
}
