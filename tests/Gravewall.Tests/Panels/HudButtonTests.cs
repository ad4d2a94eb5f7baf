/*
 * Tests the HUD's undo and leaderboard buttons in the real game. PanelGame builds the game and
 * presses buttons through the pointer, while the undo views are called directly because the undo
 * button does not lead to them. The outcome is read from the confirm dialog, from overlays found
 * in the scene and from the scores kept by the games service.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Panels;

public class HudButtonTests
{
    /// <summary>
    /// Looked up at each use, so it follows the HUD of the game the current test has built; build
    /// the PanelGame first.
    /// </summary>
    private static Canvas_InGame Hud => Canvas_InGame.inst;

    [Fact]
    public void Undo_does_nothing_yet()
    {
        var g = new PanelGame();
        int coins = g.Player.coinCount;
        g.Press(Hud.Button_Undo);
        Assert.False(Canvas_ConfirmNoCaption.inst.isShow);
        Assert.Empty(EngineObject.FindObjectsByType<FloatingTextOverlay>());
        // Coins and time scale are compared too, because other HUD actions, the recall and the
        // speed-up, change them.
        Assert.Equal((coins, 1f), (g.Player.coinCount, Time.TimeScale));
    }

    [Theory]
    [InlineData(SystemLanguage.English, "REVERT !")]
    [InlineData(SystemLanguage.Korean, "되돌리기")]
    public void The_undo_success_view_pops_its_word_up_over_the_undo_button(SystemLanguage language, string word)
    {
        var g = new PanelGame();
        // The language is set before the view is called, since the view picks its words when it
        // opens.
        GM.lang = language;
        Hud.UndoSuccessView();
        g.Host.Step();

        var popup = Assert.Single(EngineObject.FindObjectsByType<FloatingTextOverlay>());
        Assert.Equal(word, popup.Text_Msg!.Content);
        // Seen through the UI camera, the popup starts just above the button, which would hide it.
        var onScreen = GM.inst.uiCamCon!.WorldToScreenPoint(popup.rAniParent!.Position);
        var button = ((RectTransform)Hud.Button_Undo!.Transform).GetScreenRect();
        // The button's rectangle moved up by its own height: a button from 100 to 140 gives an
        // area from 140 to 180.
        var above = button with { Y = button.YMax };
        Assert.True(above.Contains(new Vector2(onScreen.X, onScreen.Y)), $"the popup starts at {onScreen}, the button is at {button}");
        // The extra tenth of a second steps past the popup's lifetime, so the check does not fall
        // on its last frame.
        g.Host.StepSeconds(Canvas_InGame.UndoMessageSeconds + 0.1f);
        Assert.Empty(EngineObject.FindObjectsByType<FloatingTextOverlay>());
    }

    [Theory]
    [InlineData(SystemLanguage.English, "We don't have enough items.\n\rAfter watching AD, would you get 5 items?", "Nope!", "Yesh!")]
    [InlineData(SystemLanguage.Korean, "되돌리기 아이템이 부족해요!\n\r광고 시청후 5개를 받으시겠어요?", "안봐요", "좋아요")]
    public void The_undo_offer_asks_for_an_ad_in_the_language_in_use_and_grants_nothing_without_one(SystemLanguage language, string msg, string no, string yes)
    {
        var g = new PanelGame();
        GM.lang = language;
        Hud.UndoFailView();

        var dialog = Canvas_ConfirmNoCaption.inst;
        Assert.True(dialog.isShow);
        // A holds the refusal and B the acceptance; the third button is hidden because the offer
        // has just two answers.
        Assert.Equal((msg, no, yes), (dialog.Text_Msg!.Content, dialog.Text_A!.Content, dialog.Text_B!.Content));
        Assert.False(dialog.Button_C!.GameObject.ActiveSelf);

        // Accepting is the case worth testing, as it is the answer that could wrongly grant the
        // items.
        g.Press(dialog.Button_B);
        g.Host.StepSeconds(1f);
        Assert.False(dialog.isShow);
        // The desktop has no ad network, so the reward never comes.
        Assert.Equal(0, g.Player.adCounter);
        Assert.Empty(EngineObject.FindObjectsByType<FloatingTextOverlay>());
    }

    [Theory]
    [InlineData(5, false)]
    [InlineData(5, true)]
    public void The_leaderboard_button_hands_in_a_waiting_best_step_first_and_then_opens_the_board(int best, bool pending)
    {
        var g = new PanelGame();
        g.Player.bestStep = best;
        g.Player.isNeedLeaderBoardUpdate = pending;
        // Lets anything handed in at start-up arrive before the snapshot, so that only the press
        // can account for a new score.
        g.Host.StepSeconds(2f);
        var reportedBefore = Reported(g);

        g.Press(Hud.Button_LeaderBoard_Google);
        g.Host.StepSeconds(2f);

        // The score must be new: absent before the press and present after it. Without a pending
        // update nothing new may appear.
        Assert.Equal(pending, Reported(g).Contains(best) && !reportedBefore.Contains(best));
        Assert.False(g.Player.isNeedLeaderBoardUpdate);
        Assert.NotNull(EngineObject.FindFirstObjectByType<LeaderboardScreen>());
    }

    /// <summary>
    /// Joins the scores of all boards into one list, so a score counts whichever board holds it.
    /// The cast needs the host to run with the local games service and throws otherwise.
    /// </summary>
    private static List<long> Reported(PanelGame g) =>
        ((LocalGamesService)g.Host.Engine.GamesService).KeptScores().SelectMany(board => board.Value).Select(s => s.Score).ToList();
}
