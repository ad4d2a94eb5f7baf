/*
 * Opens a leaderboard screen or a full-screen ad over the game, presses the back key once and
 * checks that only that screen went. A second press must then bring up the game's own confirm
 * window, which shows that the first was used up by the screen and that the key still works.
 */
using Gravewall.Platform;
using Gravewall.Tests.Ads;
using Gravewall.Tests.Game;

namespace Gravewall.Tests.Services;

/// <summary>The back key over a screen the platform draws above the game closes that screen and nothing else.</summary>
public sealed class BackKeyOverOverlaysTests
{
    /// <summary>
    /// The second step lets anything that follows a frame after the press happen before the checks.
    /// </summary>
    private static void PressBack(GameFixture game)
    {
        game.Host.PressKey(Key.Escape);
        game.Host.Step();
        game.Host.Step();
    }

    private static void AssertTheNextBackKeyOffersHome(GameFixture game)
    {
        Assert.False(Canvas_ConfirmNoCaption.inst.isShow);
        PressBack(game);
        Assert.True(Canvas_ConfirmNoCaption.inst.isShow, "the back key no longer reaches the game once the screen is gone");
    }

    [Fact]
    public void Over_the_leaderboard_screen_it_closes_the_screen_and_the_game_does_not_offer_home()
    {
        var game = new GameFixture();
        // Waits out several answer times, so that the sign-in is over before the leaderboard is
        // asked for.
        game.Host.StepSeconds(4 * GamesServiceConfiguration.Default.AnswerSeconds);
        game.Gm.OpenLeaderBoardGoogle();
        Assert.True(game.Host.StepUntil(() => EngineObject.FindFirstObjectByType<LeaderboardScreen>() is not null, 60));

        PressBack(game);

        Assert.Null(EngineObject.FindFirstObjectByType<LeaderboardScreen>());
        AssertTheNextBackKeyOffersHome(game);
    }

    [Fact]
    public void Over_a_full_screen_ad_it_closes_the_ad_and_the_game_does_not_offer_home()
    {
        var ads = new AdsGame();
        ads.WaitForInterstitial();
        ads.Ads.ShowIterstitial(0);
        Assert.NotNull(ads.Showing);
        bool closed = false;
        // Subscribed once the ad is showing, so the flag can only come from the back key closing
        // it.
        ads.Google.interstitial!.Closed += () => closed = true;

        PressBack(ads.Game);

        Assert.Null(ads.Showing);
        Assert.True(closed);
        AssertTheNextBackKeyOffersHome(ads.Game);
    }
}
