/*
 * Checks how build settings are read, both from the shipped file through Load and from edited
 * copies of its text through Parse. The edited cases take the shipped text, swap one fragment with
 * Replace and parse the result under the made-up name "s.txt", which the error message must then
 * start with. Because of this the tests depend on the exact wording and line positions of the
 * shipped file.
 */
namespace Gravewall.Tests.Data;

public class BuildSettingsTests
{
    private static string Shipped => File.ReadAllText(Path.Combine(GameAssets.Folder, GameAssets.BuildSettings));

    [Fact]
    public void The_shipped_settings_hold_every_value()
    {
        var settings = BuildSettings.Load();

        Assert.NotEmpty(settings.AdAppId);
        Assert.Matches("^[0-9A-F]{32}$", settings.AdTestDevice);
        foreach (var unit in new[] { settings.Banner, settings.Interstitial, settings.InterstitialVideo, settings.RewardedVideo, settings.NativeAdvanced, settings.NativeAdvancedVideo })
        {
            Assert.NotEmpty(unit.Production);
            Assert.NotEqual(unit.Production, unit.Test);
        }
        Assert.NotEmpty(settings.LeaderboardBestSurvivor);
        foreach (var address in new[] { settings.TwitterAddress, settings.FaceBookAddress, settings.GameStoreAddress, settings.DeveloperStoreAddress, settings.MusicAuthorAddress })
            Assert.StartsWith("https://", address);
    }

    [Fact]
    public void Values_keep_what_follows_the_first_equals_sign_and_comments_are_skipped()
    {
        // The value itself holds an equals sign, in "?id=", so splitting at the last one would
        // lose most of the address. The edit also indents the key, pads the sign and writes False
        // with a capital.
        var text = Shipped.Replace("links.game_store = ", "# a comment\r\n  links.game_store   =   ").Replace("ads.test_mode = true", "ads.test_mode = False");
        var settings = BuildSettings.Parse(text, "s.txt");

        Assert.Equal("https://play.google.com/store/apps/details?id=com.gravewall.game", settings.GameStoreAddress);
        Assert.False(settings.AdTestMode);
    }

    [Theory]
    [InlineData("ads.test_mode = true", "ads.test_mode = yes", "line 7: setting 'ads.test_mode' needs true or false, got 'yes'")]
    [InlineData("ads.app_id = house-app~gravewall", "ads.app_id house-app", "line 6: expected 'key = value'")]
    [InlineData("ads.app_id = house-app~gravewall", "ads.app_id = a\nads.colour = red", "line 7: unknown setting 'ads.colour'")]
    [InlineData("ads.app_id = house-app~gravewall", "ads.app_id = a\nads.app_id = b", "line 7: setting 'ads.app_id' is given twice")]
    [InlineData("links.music_author = https://www.youtube.com/@gravewallgame", "", "the setting 'links.music_author' is missing")]
    public void A_broken_file_is_one_line_naming_the_file_and_the_fault(string find, string replace, string expected)
    {
        var error = Assert.Throws<DataSheetException>(() => BuildSettings.Parse(Shipped.Replace(find, replace), "s.txt"));

        Assert.StartsWith("s.txt", error.Message);
        Assert.Contains(expected, error.Message);
        Assert.DoesNotContain('\n', error.Message);
    }
}
