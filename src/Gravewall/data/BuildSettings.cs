using System.Globalization;

namespace Gravewall;

/// <summary>
/// What a build supplies from <c>assets/BuildSettings.txt</c>: ad identifiers, the leaderboard, the web
/// addresses and the test switches. One <c>key = value</c> a line, <c>#</c> starts a comment; every key
/// must be there exactly once, so a build never runs on a value it forgot.
/// </summary>
public sealed class BuildSettings
{
    public string AdAppId { get; private set; } = "";
    /// <summary>Use the ad network's test units (the ad wrapper's own switch).</summary>
    public bool AdTestMode { get; private set; }
    /// <summary>The game manager's ads test switch: also selects test units, and lets the games service log more.</summary>
    public bool GameAdsTest { get; private set; }
    /// <summary>The one development device ad requests name: 32 hexadecimal characters.</summary>
    public string AdTestDevice { get; private set; } = "";
    /// <summary>The local house-ad network fails every load when set, so the reload rules can be seen at work.</summary>
    public bool AdLoadsFail { get; private set; }

    public AdUnit Banner { get; } = new();
    public AdUnit Interstitial { get; } = new();
    public AdUnit InterstitialVideo { get; } = new();
    public AdUnit RewardedVideo { get; } = new();
    public AdUnit NativeAdvanced { get; } = new();
    public AdUnit NativeAdvancedVideo { get; } = new();

    public string LeaderboardBestSurvivor { get; private set; } = "";
    public string WebLeaderboardAddress { get; private set; } = "";
    public string WebLeaderboardPublicCode { get; private set; } = "";

    public string TwitterAddress { get; private set; } = "";
    public string FaceBookAddress { get; private set; } = "";
    public string GameStoreAddress { get; private set; } = "";
    public string DeveloperStoreAddress { get; private set; } = "";
    public string MusicAuthorAddress { get; private set; } = "";

    /// <summary>A production and a test identifier for one ad role.</summary>
    public sealed class AdUnit
    {
        public string Production { get; internal set; } = "";
        public string Test { get; internal set; } = "";
    }

    /// <summary>The settings shipped in the assets folder.</summary>
    public static BuildSettings Load() => Parse(GameAssets.Read(GameAssets.BuildSettings, "settings file"), GameAssets.BuildSettings);

    /// <summary>Reads settings text; any fault is one line naming the file, the line or key, and what is wrong.</summary>
    public static BuildSettings Parse(string text, string fileName)
    {
        var settings = new BuildSettings();
        var setters = settings.Setters();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        var lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            string line = lines[i].Trim().TrimStart('\uFEFF');
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            int eq = line.IndexOf('=');
            if (eq <= 0)
                throw Fault(fileName, i, $"expected 'key = value', got '{line}'");
            string key = line[..eq].Trim(), value = line[(eq + 1)..].Trim();
            if (!setters.TryGetValue(key, out var set))
                throw Fault(fileName, i, $"unknown setting '{key}'");
            if (!seen.Add(key))
                throw Fault(fileName, i, $"setting '{key}' is given twice");
            if (!set(value))
                throw Fault(fileName, i, $"setting '{key}' needs true or false, got '{value}'");
        }
        var missing = setters.Keys.FirstOrDefault(key => !seen.Contains(key));
        if (missing is not null)
            throw new DataSheetException($"{fileName}: the setting '{missing}' is missing");
        return settings;
    }

    private static DataSheetException Fault(string fileName, int index, string what) =>
        new($"{fileName}, line {(index + 1).ToString(CultureInfo.InvariantCulture)}: {what}");

    /// <summary>Every key with what it sets; a setter returns false for a value it cannot take.</summary>
    private Dictionary<string, Func<string, bool>> Setters()
    {
        var setters = new Dictionary<string, Func<string, bool>>(StringComparer.Ordinal)
        {
            ["ads.app_id"] = v => Text(v, x => AdAppId = x),
            ["ads.test_mode"] = v => Flag(v, x => AdTestMode = x),
            ["ads.game_test_switch"] = v => Flag(v, x => GameAdsTest = x),
            ["ads.test_device"] = v => Text(v, x => AdTestDevice = x),
            ["ads.loads_fail"] = v => Flag(v, x => AdLoadsFail = x),
            ["leaderboard.best_survivor"] = v => Text(v, x => LeaderboardBestSurvivor = x),
            ["web_leaderboard.address"] = v => Text(v, x => WebLeaderboardAddress = x),
            ["web_leaderboard.public_code"] = v => Text(v, x => WebLeaderboardPublicCode = x),
            ["links.twitter"] = v => Text(v, x => TwitterAddress = x),
            ["links.facebook"] = v => Text(v, x => FaceBookAddress = x),
            ["links.game_store"] = v => Text(v, x => GameStoreAddress = x),
            ["links.developer_store"] = v => Text(v, x => DeveloperStoreAddress = x),
            ["links.music_author"] = v => Text(v, x => MusicAuthorAddress = x),
        };
        foreach (var (role, unit) in new[]
        {
            ("banner", Banner), ("interstitial", Interstitial), ("interstitial_video", InterstitialVideo),
            ("rewarded_video", RewardedVideo), ("native_advanced", NativeAdvanced), ("native_advanced_video", NativeAdvancedVideo),
        })
        {
            setters[$"ads.{role}"] = v => Text(v, x => unit.Production = x);
            setters[$"ads.{role}.test"] = v => Text(v, x => unit.Test = x);
        }
        return setters;
    }

    private static bool Text(string value, Action<string> set)
    {
        set(value);
        return true;
    }

    private static bool Flag(string value, Action<bool> set)
    {
        if (!bool.TryParse(value, out bool flag))
            return false;
        set(flag);
        return true;
    }
}
