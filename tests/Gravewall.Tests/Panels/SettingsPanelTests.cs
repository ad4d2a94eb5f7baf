/*
 * Exercises the settings window, the credits above it, and the sound switches, including how those
 * survive a restart. Tests open the window from the HUD, press its controls, and compare the time
 * scale, the SM fields and the icons shown. Opening stops time and closing sets the speed to 1
 * whatever it was before. Settings reads the static inst afresh on each use, so after a second
 * PanelGame is built it refers to that game's window. The restart test shares one SaveFolder
 * between both games.
 */
using Gravewall.Platform;
using Gravewall.Tests.Persistence;

namespace Gravewall.Tests.Panels;

public class SettingsPanelTests
{
    private static Canvas_Setting Settings => Canvas_Setting.inst;

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    public void The_huds_menu_stops_the_game_while_the_settings_are_up_and_close_goes_on_at_normal_speed(float before)
    {
        var g = new PanelGame();
        Time.TimeScale = before;

        g.OpenSettingsFromHud();
        Assert.Equal(0f, Time.TimeScale);
        // The earlier speed is remembered in savedTimeScale, yet closing does not restore it: the
        // case that starts at 2 also ends at 1.
        Assert.Equal(before, Settings.savedTimeScale);
        // Thirty further frames show that nothing sets time going again while the window is up.
        g.Host.Step(30);
        Assert.Equal(0f, Time.TimeScale);

        g.Press(Settings.Button_Close!);
        Assert.Equal(1f, Time.TimeScale);
        // The close runs in real time, although the game stood still.
        Assert.True(Settings.isShow);
        // The speed is back as soon as close is pressed, but the window stays shown until its
        // closing has played, hence this wait before the last checks.
        g.WaitForClose();
        Assert.False(Settings.isShow);
        Assert.False(Settings.GameObject.ActiveSelf);
    }

    [Fact]
    public void Hiding_every_window_while_the_settings_are_hidden_still_sets_normal_speed()
    {
        var g = new PanelGame();
        Time.TimeScale = 2f;
        // The call reaches the settings even though they were never opened, so their hide step
        // turns the speed of 2 into 1.
        CanvasRoot.InvokeHideAll();
        Assert.Equal(1f, Time.TimeScale);
        Assert.False(Settings.isShow);
    }

    [Fact]
    public void The_switches_turn_music_and_effects_off_and_on_with_icons_that_say_so()
    {
        var g = new PanelGame();
        var sm = g.Sound;
        g.OpenSettingsFromHud();
        Assert.True(Settings.TOGGLE_Bgm!.IsOn);
        Assert.Same(Settings.spriteMusicOn, Settings.Image_BgmIcon!.Sprite);
        // The effects icon pairs spriteSFXOff with effects on and spriteSFXOn with effects off,
        // the reverse of the music pair. Keep to this pairing when changing either sprite.
        Assert.Same(Settings.spriteSFXOff, Settings.Image_SfxIcon!.Sprite);

        g.Press(Settings.TOGGLE_Bgm);
        Assert.False(sm.bBgmSwitch);
        Assert.Equal(0f, sm.bgmAudioSource!.Volume);
        Assert.True(sm.bgmAudioSource.IsPlaying, "music keeps playing silently, to come back where it is");
        Assert.Same(Settings.spriteMusicOff, Settings.Image_BgmIcon.Sprite);

        g.Press(Settings.TOGGLE_Sfx!);
        Assert.False(sm.bSfxSwitch);
        Assert.Same(Settings.spriteSFXOn, Settings.Image_SfxIcon.Sprite);

        g.Press(Settings.TOGGLE_Bgm);
        g.Press(Settings.TOGGLE_Sfx!);
        Assert.True(sm.bBgmSwitch && sm.bSfxSwitch);
        Assert.Equal(1f, sm.bgmAudioSource.Volume);
        Assert.Same(Settings.spriteMusicOn, Settings.Image_BgmIcon.Sprite);
        Assert.Same(Settings.spriteSFXOff, Settings.Image_SfxIcon.Sprite);
    }

    [Fact]
    public void Switches_turned_off_are_saved_and_the_next_start_is_silent_with_the_switches_shown_off()
    {
        using var folder = new SaveFolder();
        var first = new PanelGame(folder.Open());
        first.OpenSettingsFromHud();
        first.Press(Settings.TOGGLE_Bgm!);
        first.Press(Settings.TOGGLE_Sfx!);
        first.Press(Settings.Button_Close!);
        // Quitting writes the record to the store file, which the second game then opens from the
        // same folder.
        first.Game.Gm.QuitGame();

        var second = new PanelGame(folder.Open());
        var sm = second.Sound;
        Assert.False(sm.bBgmSwitch);
        Assert.False(sm.bSfxSwitch);
        // Music switched off is played at volume 0 rather than stopped, so a silent start still
        // has a playing source.
        Assert.True(sm.bgmAudioSource!.IsPlaying);
        Assert.Equal(0f, sm.bgmAudioSource.Volume);

        second.OpenSettingsFromHud();
        Assert.False(Settings.TOGGLE_Bgm!.IsOn);
        Assert.False(Settings.TOGGLE_Sfx!.IsOn);
        Assert.Same(Settings.spriteMusicOff, Settings.Image_BgmIcon!.Sprite);
        Assert.Same(Settings.spriteSFXOn, Settings.Image_SfxIcon!.Sprite);
    }

    [Fact]
    public void Credits_open_over_the_settings_and_close_alone_and_the_links_open_their_pages()
    {
        var g = new PanelGame();
        g.OpenSettingsFromHud();
        g.WaitForClose();

        g.Press(Settings.Button_OtherGames!);
        g.Press(Settings.Button_Credit!);
        var credit = Canvas_Credit.inst;
        Assert.True(credit.isShow);
        g.Press(credit.BTN_BgmSongWritter!);
        // The order is that of the presses, other games first and the songwriter second; opening
        // the credits adds no address.
        Assert.Equal([DM.inst.STR_OtherGameAddress, Canvas_Credit.inst.strBgmSongWritterAddress], g.Host.Device.OpenedUrls);
        Assert.Equal(BuildSettings.Load().MusicAuthorAddress, Canvas_Credit.inst.strBgmSongWritterAddress);

        g.Press(credit.BTN_Close!);
        Assert.False(credit.isShow);
        // Checked with no wait in between: the credits go inactive at once, unlike the settings
        // window.
        Assert.False(credit.GameObject.ActiveSelf);
        Assert.True(Settings.isShow);
        // Time stays stopped because the settings beneath are still open; closing the credits must
        // not resume the game.
        Assert.Equal(0f, Time.TimeScale);
    }
}
