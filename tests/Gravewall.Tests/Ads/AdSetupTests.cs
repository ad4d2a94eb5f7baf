/*
 * Builds the ad objects from the shipped settings in a nearly empty scene and checks which unit
 * identifiers and load requests come out. Each test calls StartAds with two switches, one written
 * into the settings text and one set on the game manager, then reads GoogleAdsManager.inst or the
 * loads recorded by the HouseAdNetwork. Expected identifiers come from BuildSettings.Load(), so
 * the tests follow the shipped file.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Ads;

public class AdSetupTests
{
    private static string Shipped => File.ReadAllText(Path.Combine(GameAssets.Folder, GameAssets.BuildSettings));

    /// <summary>A host whose scene holds only the game manager (with its ads test switch) and the ad object.</summary>
    private static HeadlessHost StartAds(bool testMode, bool gameTestSwitch)
    {
        // Only this one line of the shipped text is swapped. The bool is written as True or False
        // with a capital, so the test relies on the parser accepting that spelling, and on the
        // shipped line reading exactly as searched for.
        var settings = BuildSettings.Parse(Shipped.Replace("ads.test_mode = true", $"ads.test_mode = {testMode}"), "settings");
        var host = new HeadlessHost();
        // Built inside a template so that the game manager's switch is already set when the
        // components wake.
        host.Engine.Scene.Instantiate(new Template("ads", () =>
        {
            var root = new GameObject("root");
            new GameObject("GM").AddComponent<GM>().isAdsTest = gameTestSwitch;
            AdsBuilder.Build(settings);
            return root;
        }));
        GM.inst.Enabled = false; // its first frame would start a game this scene cannot hold
        return host;
    }

    /// <summary>
    /// The pair with both switches off is left to the next test, since it alone selects the
    /// production units.
    /// </summary>
    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void Either_test_switch_takes_every_identifier_from_the_test_set(bool testMode, bool gameTestSwitch)
    {
        StartAds(testMode, gameTestSwitch);
        var ads = GoogleAdsManager.inst;
        var shipped = BuildSettings.Load();

        Assert.Equal(
            [shipped.Banner.Test, shipped.Interstitial.Test, shipped.InterstitialVideo.Test, shipped.RewardedVideo.Test, shipped.NativeAdvanced.Test, shipped.NativeAdvancedVideo.Test],
            [ads.BannerID, ads.InterstitialID, ads.InterstitialVideoID, ads.RewardedVideoID, ads.NativeAdvancedID, ads.NativeAdvancedIDVideo]);
        Assert.Equal(shipped.AdAppId, ads.AppID);
    }

    [Fact]
    public void With_both_switches_off_the_production_units_load_and_the_native_roles_hold_Unuse()
    {
        var host = StartAds(testMode: false, gameTestSwitch: false);
        var ads = GoogleAdsManager.inst;
        var shipped = BuildSettings.Load();

        Assert.Equal(("Unuse", "Unuse"), (ads.NativeAdvancedID, ads.NativeAdvancedIDVideo));
        // The list is compared in load order and in full, so a start-up load for the interstitial
        // video or a native role would fail here too.
        Assert.Equal([shipped.Banner.Production, shipped.Interstitial.Production, shipped.RewardedVideo.Production],
            ((HouseAdNetwork)host.Engine.Ads).Loads.Select(l => l.UnitId));
    }

    [Fact]
    public void Start_up_loads_the_banner_and_the_video_with_the_standard_request_and_the_first_interstitial_with_a_plain_one()
    {
        var host = StartAds(testMode: true, gameTestSwitch: true);
        var network = (HouseAdNetwork)host.Engine.Ads;

        Assert.Equal(BuildSettings.Load().AdAppId, network.AppId);
        Assert.Equal([AdFormat.Banner, AdFormat.Interstitial, AdFormat.RewardedVideo], network.Loads.Select(l => l.Format));
        // The indexes follow the order asserted above: 0 is the banner and 2 the rewarded video,
        // which leaves the interstitial at 1.
        foreach (var load in new[] { network.Loads[0], network.Loads[2] })
        {
            Assert.Equal([new("tag_for_under_age_of_consent", "true"), new("max_ad_content_rating", "T")], load.Request.Extras);
            Assert.Equal([BuildSettings.Load().AdTestDevice], load.Request.TestDevices);
        }
        Assert.Empty(network.Loads[1].Request.Extras);
        Assert.Empty(network.Loads[1].Request.TestDevices);

        // The banner waits hidden until the game shows it.
        host.StepSeconds(HouseAdNetwork.LoadSeconds + 0.1f);
        var banner = (HouseBanner)GoogleAdsManager.inst.bannerView!;
        // Checked before visibility, because a banner that was still loading would be hidden as
        // well and prove nothing.
        Assert.True(banner.IsLoaded);
        Assert.False(banner.Visible);
        AdsManager.inst.ShowBanner();
        Assert.True(banner.Visible);
    }
}
