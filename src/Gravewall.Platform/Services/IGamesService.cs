namespace Gravewall.Platform;

/// <summary>
/// A games service: one platform instance that is set up, activated as the game's social platform,
/// signs the local user in, takes scores for leaderboards and shows its own leaderboard screen. Every
/// answer arrives later, on the frame loop, through the callback given with the request.
/// </summary>
public interface IGamesService
{
    GamesServiceConfiguration BuildDefaultConfiguration();

    /// <summary>Creates the platform instance; a later call starts over with the new configuration.</summary>
    void InitializeInstance(GamesServiceConfiguration configuration);

    /// <summary>The service writes what it does to the debug log.</summary>
    bool DebugLogEnabled { get; set; }

    /// <summary>Makes the instance the game's social platform (creating one with the defaults if there is none).</summary>
    void Activate();

    bool HasInstance { get; }

    IGamesUser LocalUser { get; }

    /// <summary>Offers <paramref name="score"/> to a leaderboard; the callback says whether the service took it.</summary>
    void ReportScore(long score, string leaderboardId, Action<bool> callback);

    /// <summary>Shows the service's own screen of every leaderboard, over the game.</summary>
    void ShowLeaderboardUI();
}

/// <summary>The player the games service knows on this machine.</summary>
public interface IGamesUser
{
    string UserName { get; }
    bool IsAuthenticated { get; }

    /// <summary>Signs the user in; the callback says whether it worked.</summary>
    void Authenticate(Action<bool> callback);
}

/// <summary>How a games-service instance behaves.</summary>
/// <param name="AnswerSeconds">Real seconds the service takes to answer a sign-in or a score.</param>
public sealed record GamesServiceConfiguration(float AnswerSeconds)
{
    public static GamesServiceConfiguration Default { get; } = new(0.5f);
}
