using Gravewall.Platform;
using Gravewall.Tests.Game;

namespace Gravewall.Tests.Ads;

/// <summary>The real game with its house ads: what is on screen, the close button pressed with the pointer, the wall clock.</summary>
internal sealed class AdsGame
{
    public AdsGame(bool offline = false)
    {
        // Going offline before the first loads end makes them fail, as a start without a network would.
        Game.Host.Device.IsInternetReachable = !offline;
        Assert.True(Network.Loads.Count > 0 && !Google.interstitial!.IsLoaded(), "the first loads ended before the test began");
    }

    // A returning player: the first launch's welcome would stop game time while the first loads run.
    public GameFixture Game { get; } = new(store: GameFixture.ReturningPlayer());
    public HeadlessHost Host => Game.Host;
    public HouseAdNetwork Network => (HouseAdNetwork)Host.Engine.Ads;
    public AdsManager Ads => AdsManager.inst;
    public GoogleAdsManager Google => GoogleAdsManager.inst;
    public HouseFullScreenAd? Showing => Network.Showing;

    /// <summary>Wall-clock seconds since start-up.</summary>
    public double Seconds => (Host.Device.Now - Host.Device.Start).TotalSeconds;

    public int LoadsOf(AdFormat format) => Network.Loads.Count(l => l.Format == format);

    public void StepUntilSeconds(double seconds) => Assert.True(Host.StepUntil(() => Seconds >= seconds), $"the clock never reached {seconds} s");

    public void WaitForInterstitial() => Assert.True(Host.StepUntil(() => Google.interstitial!.IsLoaded(), 60 * 30), "no interstitial loaded");

    public void WaitForRewardedVideo() => Assert.True(Host.StepUntil(() => Google.RewardVideo!.IsLoaded(), 60 * 30), "no rewarded video loaded");

    public void PressClose()
    {
        var at = Showing!.CloseButtonRect!.Value.Center;
        Host.PointerDown(at);
        Host.Step();
        Host.PointerUp(at);
        Host.Step();
        Assert.Null(Showing);
    }

    /// <summary>Plays one game to its end: a zombie too tough for one volley stands in row 1 and the advance brings it down.</summary>
    public void LoseOneGame()
    {
        // After a lost game the player restarts from the game-over panel, once an ad over it is closed.
        if (Canvas_GameOver.inst.isShow)
        {
            Assert.True(Host.StepUntil(() => Showing is null && Canvas_GameOver.inst.bCanInput, 60 * 10), "the game-over panel never took a press");
            Host.Tap(Canvas_GameOver.inst.BTN_Restart!);
        }
        // Also until the game-over panel has finished closing and the board takes the press again.
        var press = Game.ScreenOf(BallHome.pos + new Vector3(0f, 0f, 0.6f));
        Assert.True(Host.StepUntil(() => Game.Gm.GameStep == E_GameStep.InGame && PlayerInfo.IsCanPlayerInput && Game.Home.IsReady()
            && EventSystem.Current!.Raycast(press)?.GetComponentInParent<Canvas_TouchMask>() is not null, 60 * 10), "no game to play");
        Game.Board.RegenLine(1, 1, 0, 100_000);
        Game.Aim(new Vector3(1f, 0f, 0.02f));
        Game.FinishTurn();
        Assert.Equal(E_GameStep.InGameGameOver, Game.Gm.GameStep);
    }
}
