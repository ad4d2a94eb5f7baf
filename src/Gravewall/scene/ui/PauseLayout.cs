/*
 * Puts Canvas_Pause on a framed canvas and fills the fields it exposes: each switch row returns a
 * tuple whose switch and state label are stored on the window, and the three buttons and the
 * animator follow. No listeners are attached here.
 */
using Gravewall.Platform;

namespace Gravewall;

/// <summary>Builds <c>Canvas_Pause</c>: the music and sound switches with their state, rating, then Home and Resume.</summary>
public static class PauseLayout
{
    public static void Build(Transform root)
    {
        var (canvas, panel) = WindowFrames.Panel(nameof(Canvas_Pause), WindowOrder.Panels, root, new Vector2(440f, 460f));
        var window = canvas.GameObject.AddComponent<Canvas_Pause>();
        WindowFrames.Title(panel, Words.Pair("PAUSE", "일시 정지"));
        // With state true the row's State label is kept below; no icon is asked for, so the
        // tuple's Icon goes unused. The two rows are 80 units apart (116 and 196).
        var music = WindowFrames.SwitchRow(panel, "Row_Bgm", 116f, Words.Pair("Music", "음악"), icon: false, state: true);
        var sound = WindowFrames.SwitchRow(panel, "Row_Sfx", 196f, Words.Pair("Sound", "효과음"), icon: false, state: true);
        (window.TOGGLE_Bgm, window.TXT_BgmMsg) = (music.Switch, music.State);
        (window.TOGGLE_Sfx, window.TXT_SfxMsg) = (sound.Switch, sound.State);
        window.BTN_Assetment = WindowFrames.WideButton(panel, "BTN_Assetment", 306f, E_TextInfo.ButtonRating, UiPalette.ButtonAlt);
        // 0.27 and 0.73 mirror each other around the middle, so change them together.
        window.BTN_Home = WindowFrames.BottomButton(panel, "BTN_Home", 0.27f, E_TextInfo.ButtonHome, UiPalette.ButtonAlt);
        window.BTN_Resume = WindowFrames.BottomButton(panel, "BTN_Resume", 0.73f, Words.Pair("Resume", "계속하기"), UiPalette.Button);
        window.ANI_Animator = WindowAnimations.AddTo(canvas.GameObject);
    }
}
