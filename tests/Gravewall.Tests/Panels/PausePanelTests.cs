/*
 * Drives the pause panel through its own buttons and checks the game step, the time scale and the
 * sound switches that follow. Paused builds a fresh PanelGame, opens the panel from the score bar
 * and hands the game back for the test to go on with. The test of the opening state calls
 * InGamePause itself, because the music has to be off before the panel comes up. Panels are
 * reached through static inst members, so a PanelGame is built before Pause is read.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Panels;

public class PausePanelTests
{
    private static Canvas_Pause Pause => Canvas_Pause.inst;

    /// <summary>The only way in is the score bar's pause button, which no flow shows: show the bar and press it.</summary>
    private static PanelGame Paused(float timeScale = 1f)
    {
        var g = new PanelGame();
        // Set once the game is built, so that this is the speed in force when pause is pressed.
        Time.TimeScale = timeScale;
        Canvas_Score.inst.Show();
        g.Press(Canvas_Score.inst.BTN_Pause!);
        Assert.True(Pause.isShow);
        return g;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void Pause_stops_the_game_and_resume_brings_it_back_at_normal_speed_half_a_second_later(float before)
    {
        var g = Paused(before);
        Assert.Equal(E_GameStep.InGamePause, g.Game.Gm.GameStep);
        Assert.Equal(0f, Time.TimeScale);

        g.Press(Pause.BTN_Resume!);
        // The waits of 0.4 s and then 0.2 s straddle the half second: still paused at 0.4, running
        // at 0.6. The time scale is 0 meanwhile, so the delay has to count real time.
        g.Host.StepSeconds(0.4f);
        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(E_GameStep.InGamePause, g.Game.Gm.GameStep);
        g.Host.StepSeconds(0.2f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal(E_GameStep.InGame, g.Game.Gm.GameStep);
        Assert.False(Pause.isShow);
    }

    [Fact]
    public void The_pause_switches_say_ON_or_OFF_and_switch_music_and_effects()
    {
        var g = Paused();
        Assert.Equal(("ON", "ON"), (Pause.TXT_BgmMsg!.Content, Pause.TXT_SfxMsg!.Content));

        g.Press(Pause.TOGGLE_Bgm!);
        Assert.Equal("OFF", Pause.TXT_BgmMsg.Content);
        Assert.False(g.Sound.bBgmSwitch);
        Assert.Equal(0f, g.Sound.bgmAudioSource!.Volume);

        g.Press(Pause.TOGGLE_Sfx!);
        Assert.Equal("OFF", Pause.TXT_SfxMsg.Content);
        Assert.False(g.Sound.bSfxSwitch);

        g.Press(Pause.TOGGLE_Sfx);
        Assert.Equal("ON", Pause.TXT_SfxMsg.Content);
        Assert.True(g.Sound.bSfxSwitch);
    }

    [Fact]
    public void The_pause_panel_opens_with_the_switches_as_the_sound_is()
    {
        var g = new PanelGame();
        g.Sound.SwitchBgm(false);
        // No toggle has been pressed, so the OFF below must come from the sound manager's state.
        g.Game.Gm.InGamePause();
        Assert.False(Pause.TOGGLE_Bgm!.IsOn);
        Assert.Equal("OFF", Pause.TXT_BgmMsg!.Content);
        Assert.True(Pause.TOGGLE_Sfx!.IsOn);
        Assert.Equal("ON", Pause.TXT_SfxMsg!.Content);
    }

    [Fact]
    public void Home_leaves_the_game_for_the_lobby_and_rate_opens_the_store_page()
    {
        var g = Paused();
        g.Press(Pause.BTN_Assetment!);
        Assert.Equal([DM.inst.STR_AssetmentAddress], g.Host.Device.OpenedUrls);

        // Pressed while time still stands at 0; without the return to 1 the lobby would open
        // frozen.
        g.Press(Pause.BTN_Home!);
        Assert.Equal(E_GameStep.Lobby, g.Game.Gm.GameStep);
        Assert.Equal(1f, Time.TimeScale);
    }
}
