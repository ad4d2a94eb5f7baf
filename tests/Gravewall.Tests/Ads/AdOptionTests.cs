/*
 * Checks the --ad option as it is parsed and played, as it is rejected, and as it appears in the
 * help text. Two tests load the game into a seeded HeadlessHost, step it frame by frame and read
 * the house ad network behind Host.Engine.Ads. The other two call GameProgram.Run with string
 * writers and look only at what it returns or writes.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Ads;

public class AdOptionTests
{
    [Theory]
    [InlineData("interstitial", AdFormat.Interstitial)]
    [InlineData("Rewarded", AdFormat.RewardedVideo)]
    public void Ad_shows_the_named_ad_as_soon_as_it_has_loaded(string kind, AdFormat format)
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        GameStartup.LoadInto(host, showAd: LaunchOptions.Parse(["--ad", kind]).ShowAd);
        var network = (HouseAdNetwork)host.Engine.Ads;

        // Nothing can show before its load has finished, so the wait allows 180 frames, which is
        // three seconds at 60 frames a second.
        Assert.True(host.StepUntil(() => network.Showing is not null, 60 * 3));
        Assert.Equal(format, network.Showing!.Format);
    }

    [Theory]
    [InlineData(new[] { "--ad", "popup" }, "option '--ad' needs interstitial or rewarded, got 'popup'")]
    [InlineData(new[] { "--headless", "--scene", "gallery", "--ad", "rewarded" }, "option '--ad' goes with the game scene, not '--scene gallery'")]
    [InlineData(new[] { "--headless", "--scene", "gallery", "--open", "Canvas_Pause" }, "option '--open' goes with the game scene, not '--scene gallery'")]
    public void A_bad_kind_or_another_scene_exits_with_2_and_one_line(string[] args, string expected)
    {
        var stderr = new StringWriter();
        Assert.Equal(GameProgram.ExitBadOptions, GameProgram.Run(args, new StringWriter(), stderr));
        Assert.Equal($"Gravewall: {expected} (see --help)", stderr.ToString().Trim());
    }

    [Fact]
    public void Help_lists_the_option()
    {
        var stdout = new StringWriter();
        GameProgram.Run(["--help"], stdout, new StringWriter());
        Assert.Contains("--ad KIND", stdout.ToString());
    }

    [Fact]
    public void The_demo_closes_an_interstitial_and_plays_on()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1 });
        GameStartup.LoadInto(host, demo: true, showAd: AdFormat.Interstitial);
        var network = (HouseAdNetwork)host.Engine.Ads;
        var demo = host.Engine.Scene.FindFirst<DemoPlayer>()!;
        Assert.True(host.StepUntil(() => network.Showing is not null, 60 * 3));
        // Counted while the ad is up, so the last assertion needs a turn played after it and
        // cannot be met by an earlier one.
        int turns = demo.TurnsPlayed;

        // Ten frames are about a sixth of a second, so the demo has to close the ad almost at
        // once.
        Assert.True(host.StepUntil(() => network.Showing is null, 10));
        Assert.True(host.StepUntil(() => demo.TurnsPlayed > turns, 60 * 60));
    }
}
