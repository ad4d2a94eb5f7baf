/*
 * Loses a game on day one and then checks the game-over panel: its message in two languages, the
 * choice between rating and leaderboard, and that the game stays over while the panel is up. Each
 * test starts from LoseOnDayOne, which prepares a board line, fires almost sideways and steps to
 * the end of the turn.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Game;

public class GameOverPanelTests
{
    private static GameFixture LoseOnDayOne(SystemLanguage language = SystemLanguage.English)
    {
        var game = new GameFixture(language: language);
        game.Board.RegenLine(1, 1, 0, 100_000);
        game.Aim(new Vector3(1f, 0f, 0.02f));
        // FinishTurn stops at the next aim as well as at game over, so the check of the panel is
        // what proves the loss.
        game.FinishTurn();
        Assert.True(Canvas_GameOver.inst.isShow);
        return game;
    }

    [Theory]
    [InlineData(SystemLanguage.English, "You survived for 1 days.")]
    [InlineData(SystemLanguage.Korean, "당신은 1일 동안 생존 하였습니다.")]
    public void The_panel_says_how_many_days_were_survived_in_the_language_in_use(SystemLanguage language, string message)
    {
        LoseOnDayOne(language);

        Assert.Equal(message, Canvas_GameOver.inst.Text_GameoverMsg!.Content);
    }

    [Fact]
    public void Each_showing_offers_either_the_rating_or_the_leaderboard_about_half_of_the_time()
    {
        var game = LoseOnDayOne();
        var panel = Canvas_GameOver.inst;

        int rating = 0;
        for (int i = 0; i < 200; i++)
        {
            panel.Show();
            bool rate = panel.BTN_Assetment!.GameObject.ActiveSelf;
            Assert.NotEqual(rate, panel.BTN_LeaderBoard!.GameObject.ActiveSelf);
            if (rate)
                rating++;
        }
        // Even odds give 100 of 200 with a standard deviation of about 7, so the band reaches some
        // four deviations to each side.
        Assert.InRange(rating, 70, 130);

        // Whichever is offered asks the game manager for its page.
        bool rateOffered = panel.BTN_Assetment!.GameObject.ActiveSelf;
        game.Host.Tap(rateOffered ? panel.BTN_Assetment : panel.BTN_LeaderBoard!);
        game.Host.StepSeconds(2f);
        if (rateOffered)
            Assert.Equal([DM.inst.STR_AssetmentAddress], game.Host.Device.OpenedUrls);
        else
            Assert.NotNull(EngineObject.FindFirstObjectByType<LeaderboardScreen>());
    }

    [Fact]
    public void The_game_over_routine_waits_while_the_panel_is_shown()
    {
        var game = LoseOnDayOne();

        // Home and Restart act half a second after a tap, so ten seconds without one show that no
        // timer ends the wait.
        game.Host.StepSeconds(10f);

        Assert.True(Canvas_GameOver.inst.isShow);
        Assert.Equal(E_GameStep.InGameGameOver, game.Gm.GameStep);
    }
}
