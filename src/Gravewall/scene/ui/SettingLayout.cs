/*
 * Fills a framed canvas for Canvas_Setting: two switch rows, two wide buttons, Close and an
 * animator. The window receives both sprites of each sound kind along with the icon images, so it
 * can swap pictures when a switch changes.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>Builds <c>Canvas_Setting</c>: music and sound-effect switches with their icons, other games, credits and Close.</summary>
public static class SettingLayout
{
    public static readonly Vector2 PanelSize = new(440f, 560f);

    public static void Build(Transform root)
    {
        var (canvas, panel) = WindowFrames.Panel(nameof(Canvas_Setting), WindowOrder.Panels, root, PanelSize);
        var window = canvas.GameObject.AddComponent<Canvas_Setting>();
        WindowFrames.Title(panel, Words.Pair("SETTINGS", "설정"));
        // Here the rows ask for an icon and no state label, so Icon is the part of the tuple kept
        // beside the switch.
        var music = WindowFrames.SwitchRow(panel, "Row_Bgm", 132f, Words.Pair("Music", "음악"), icon: true, state: false);
        var sound = WindowFrames.SwitchRow(panel, "Row_Sfx", 212f, Words.Pair("Sound effects", "효과음"), icon: true, state: false);
        (window.TOGGLE_Bgm, window.Image_BgmIcon) = (music.Switch, music.Icon);
        (window.TOGGLE_Sfx, window.Image_SfxIcon) = (sound.Switch, sound.Icon);
        window.spriteMusicOn = new Sprite("music-on", IconArt.Music);
        window.spriteMusicOff = new Sprite("music-off", IconArt.MusicMuted);
        // The panel shows the sprite named Off while effects are on: it holds the sounding speaker.
        window.spriteSFXOff = new Sprite("sfx-off", IconArt.Speaker);
        // The counterpart holds the muted speaker. Swapping the two pictures to fit their names
        // would show the wrong icon unless the panel's choice changed as well.
        window.spriteSFXOn = new Sprite("sfx-on", IconArt.SpeakerMuted);
        // The wide buttons are 72 units apart (330 and 402); one added between them would not fit
        // without moving them.
        window.Button_OtherGames = WindowFrames.WideButton(panel, "Button_OtherGames", 330f, Words.Pair("More Games", "다른 게임"), UiPalette.ButtonAlt);
        window.Button_Credit = WindowFrames.WideButton(panel, "Button_Credit", 402f, Words.Pair("Credits", "만든 사람들"), UiPalette.ButtonAlt);
        window.Button_Close = WindowFrames.BottomButton(panel, "Button_Close", 0.5f, E_TextInfo.ButtonClose, UiPalette.Button);
        window.ANI_Animator = WindowAnimations.AddTo(canvas.GameObject);
    }
}
