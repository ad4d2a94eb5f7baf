/*
 * Shows the panels directly through their static inst members, taps their buttons through the
 * host, and checks texts, active flags, opened addresses and the number of click sounds. The test
 * class makes a new instance per test, so game and sounds start afresh and the click counts begin
 * at 0. Taps that follow an opening come after a short step of time, and hiding is checked after
 * the window's own CloseDelay. The stage list also touches the lobby, which it hides and brings
 * back.
 */
using Gravewall.Platform;
using Gravewall.Tests.Game;
using Gravewall.Tests.Services;

namespace Gravewall.Tests.Panels;

/// <summary>The stage select, stage clear and web-leaderboard panels, which no flow opens, worked through their own operations and buttons.</summary>
public sealed class UnreachedPanelTests
{
    private readonly GameFixture game = new();
    private readonly SoundLog sounds = new();

    /// <summary>
    /// Replaces the engine's audio after the game has started, so sounds made during the start are
    /// not in the counts.
    /// </summary>
    public UnreachedPanelTests() => game.Host.Engine.Audio = sounds;

    [Fact]
    public void The_stage_list_pairs_one_image_with_each_button_and_clears_their_labels()
    {
        var list = Canvas_StageSelect.inst;

        Assert.Equal(StageSelectLayout.StageCount, list.itemButtons.Length);
        // Images and buttons are matched by index, so the two arrays must stay the same length.
        Assert.Equal(list.itemButtons.Length, list.itemImages.Length);
        Assert.All(list.itemTexts, t => Assert.Equal("", t!.Content));
        Assert.All(list.itemClearTexts, t => Assert.False(t!.GameObject.ActiveSelf));
        Assert.False(list.isShow);
    }

    [Fact]
    public void The_stage_list_takes_the_lobbys_place_scrolled_to_the_top_and_closing_it_shows_the_lobby_at_once_under_its_close()
    {
        var lobby = Canvas_Lobby.inst.GameObject;
        var list = Canvas_StageSelect.inst;
        list.Show();
        Assert.False(lobby.ActiveSelf);
        // Moves the list to the bottom, 0, so that the 1 found after 0.05 s proves that opening
        // scrolls it to the top a little after Show.
        list.Scroll_scroll!.VerticalNormalizedPosition = 0f;
        Assert.Equal(0f, list.Scroll_scroll.VerticalNormalizedPosition, 3);
        game.Host.StepSeconds(0.05f);
        Assert.Equal(1f, list.Scroll_scroll.VerticalNormalizedPosition, 3);

        game.Host.Tap(list.BTN_Close!);

        // The lobby is back in the same moment as the tap, while the list stays active until
        // CloseDelay has passed; hiding the list first would leave a gap with neither on screen.
        Assert.True(lobby.ActiveSelf);
        Assert.True(list.GameObject.ActiveSelf, "the list should play its close above the lobby");
        Assert.Equal(1, sounds.Clicks);
        game.Host.StepSeconds(CanvasWindow<Canvas_StageSelect>.CloseDelay);
        Assert.False(list.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_stage_button_only_clicks()
    {
        var list = Canvas_StageSelect.inst;
        list.Show();
        game.Host.StepSeconds(0.05f);

        game.Host.Tap(list.itemButtons[0]);

        // The tap is heard once and the list stays open: choosing a stage starts nothing.
        Assert.Equal(1, sounds.Clicks);
        Assert.True(list.isShow);
    }

    [Theory]
    [InlineData(120, "Clear!\n\rBouns 120")]
    [InlineData(0, "Clear!\n\rBouns 0")]
    public void The_stage_clear_panel_shows_its_bonus(int bonus, string message)
    {
        Canvas_StageClear.inst.Show(bonus);

        // The text is compared exactly, including the spelling Bouns and the line break written as
        // \n before \r, so a change to either in the panel has to be made here too.
        Assert.Equal(message, Canvas_StageClear.inst.TXT_Msg!.Content);
        Assert.True(Canvas_StageClear.inst.isShow);
    }

    [Fact]
    public void The_stage_clear_buttons_close_it_rate_the_game_and_go_home()
    {
        var panel = Canvas_StageClear.inst;
        panel.Show("Well done");
        Assert.Equal("Well done", panel.TXT_Msg!.Content);
        game.Host.StepSeconds(0.4f);

        game.Host.Tap(panel.BTN_Assemetment!);
        Assert.Equal([DM.inst.STR_AssetmentAddress], game.Host.Device.OpenedUrls);
        Assert.Equal(1, sounds.Clicks);

        game.Host.Tap(panel.BTN_Next!);
        Assert.Equal(2, sounds.Clicks);
        game.Host.StepSeconds(CanvasWindow<Canvas_StageClear>.CloseDelay);
        // isShow is read after the close delay, and the same panel is then shown again to try its
        // other way out.
        Assert.False(panel.isShow);

        panel.Show();
        game.Host.StepSeconds(0.4f);
        game.Host.Tap(panel.BTN_Home!);
        Assert.Equal(E_GameStep.Lobby, game.Gm.GameStep);
        // Still 2: the home button leaves for the lobby without a click sound, unlike rate and
        // next.
        Assert.Equal(2, sounds.Clicks);
    }

    [Fact]
    public void The_web_leaderboard_panel_waits_then_shows_its_results_and_its_back_button_sounds_twice()
    {
        var panel = Canvas_LeaderBoard.inst;
        panel.Show();
        // Kept so that the last text check can show that arriving results leave the best score as
        // Show wrote it.
        string best = panel.TXT_TheBestScore!.Content;
        Assert.True(panel.OBJ_BgMask!.ActiveSelf);
        Assert.False(panel.OBJ_Bg!.ActiveSelf || panel.OBJ_Board!.ActiveSelf);

        // Stands in for the server's answer: it takes the waiting mask away and shows the
        // background and the board together.
        panel.ConnecTionSuccess("Hard", "12th", "ana 40, ben 31");

        Assert.False(panel.OBJ_BgMask.ActiveSelf);
        Assert.True(panel.OBJ_Bg.ActiveSelf && panel.OBJ_Board!.ActiveSelf);
        Assert.Equal("- Hard Level -", panel.TXT_Level!.Content);
        Assert.Equal("12th", panel.TXT_YourRank!.Content);
        Assert.Equal(best, panel.TXT_TheBestScore.Content);

        game.Host.StepSeconds(0.4f);
        game.Host.Tap(panel.BTN_Back!);
        Assert.Equal(1, sounds.Clicks);
        game.Host.StepSeconds(CanvasWindow<Canvas_LeaderBoard>.CloseDelay);
        // One click comes with the tap and a second by the time the close delay is over, so the
        // count goes from 1 to 2.
        Assert.Equal(2, sounds.Clicks);
        Assert.False(panel.isShow);
    }
}
