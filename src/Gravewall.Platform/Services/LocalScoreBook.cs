using System.Text.Encodings.Web;
using System.Text.Json;

namespace Gravewall.Platform;

/// <summary>One score a leaderboard took: who, how much, and when it was first reached.</summary>
public sealed record LeaderboardScore(string Player, long Score, DateTime Date);

/// <summary>
/// The scores the local games service has taken, per leaderboard, kept in the key-value store under
/// the service's own key. Each player's distinct scores are kept once, with the date they were first
/// reported, best first.
/// </summary>
internal sealed class LocalScoreBook
{
    public const string StoreKey = LocalGamesService.StoreKey;

    /// <summary>Where unreadable scores are put aside, so a damaged entry is never silently overwritten.</summary>
    public const string DamagedStoreKey = StoreKey + ".damaged";

    /// <summary>Scores kept per leaderboard; the lowest go first.</summary>
    public const int MaxKept = 100;

    private static readonly JsonSerializerOptions Json = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
    };

    private readonly IKeyValueStore store;
    private readonly Log log;

    public LocalScoreBook(IKeyValueStore store, Log log)
    {
        this.store = store;
        this.log = log;
    }

    /// <summary>Every leaderboard by its id, each best first.</summary>
    public SortedDictionary<string, List<LeaderboardScore>> Load()
    {
        var boards = new SortedDictionary<string, List<LeaderboardScore>>(StringComparer.Ordinal);
        string text = store.GetString(StoreKey, "");
        if (text.Length == 0)
            return boards;
        try
        {
            var read = JsonSerializer.Deserialize<Dictionary<string, List<LeaderboardScore>>>(text, Json);
            foreach (var (id, scores) in read ?? new())
                boards[id] = Ordered(scores.Where(s => s is { Player: not null }));
        }
        catch (JsonException e)
        {
            store.SetString(DamagedStoreKey, text);
            store.SetString(StoreKey, "");
            log.Warning($"the games service's scores could not be read ({e.Message}); they are kept as '{DamagedStoreKey}'");
        }
        return boards;
    }

    public void Add(string leaderboardId, LeaderboardScore score)
    {
        var boards = Load();
        if (!boards.TryGetValue(leaderboardId, out var scores))
            boards[leaderboardId] = scores = new List<LeaderboardScore>();
        if (!scores.Any(s => s.Player == score.Player && s.Score == score.Score))
            boards[leaderboardId] = Ordered(scores.Append(score));
        store.SetString(StoreKey, JsonSerializer.Serialize(boards, Json));
    }

    private static List<LeaderboardScore> Ordered(IEnumerable<LeaderboardScore> scores) =>
        scores.OrderByDescending(s => s.Score).ThenBy(s => s.Date).Take(MaxKept).ToList();
}
