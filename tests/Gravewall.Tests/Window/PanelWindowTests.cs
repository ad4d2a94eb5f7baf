using Gravewall.Platform;

namespace Gravewall.Tests.Window;

[Collection(WindowCollection.Name)]
public class PanelWindowTests
{
    /// <summary>The panels and HUD pieces whose words must fit, with the undo offer's dialog.</summary>
    private static readonly string[] Checked =
    [
        nameof(Canvas_InGame), nameof(Canvas_Score), nameof(Canvas_Heart), nameof(Canvas_Setting), nameof(Canvas_Pause),
        nameof(Canvas_Help), nameof(Canvas_Credit), nameof(Canvas_ConfirmNoCaption),
    ];

    /// <summary>Every label under the windows that its words do not fit, measured with the window's own font.</summary>
    private static List<string> Overflowing()
    {
        var found = new List<string>();
        foreach (var name in Checked)
            foreach (var label in CanvasRoot.inst.Transform.Find(name)!.GameObject.GetComponentsInChildren<Text>(includeInactive: true))
            {
                if (label.Content.Length == 0)
                    continue;
                var size = label.RectTransform.LocalRect.Size;
                bool fits = label.Wrap ? label.PreferredHeight <= size.Y + 1f : label.PreferredWidth <= size.X + 1f;
                if (!fits)
                    found.Add($"{name}/{label.GameObject.Name}: '{label.Content}' in {size}");
            }
        return found;
    }

    private static readonly (SystemLanguage Language, string Code)[] Languages = [(SystemLanguage.English, "en"), (SystemLanguage.Korean, "ko")];

    /// <summary>Plays the game in its window in <paramref name="language"/>, lets <paramref name="script"/> drive each frame and shoots the last one.</summary>
    private static Screenshot Run(SystemLanguage language, string shotName, int frames, Action<int> script) =>
        PlayWindowTests.Play(shotName + ".png", frames, (_, frame) => script(frame), language);

    [WindowFact]
    public void Every_label_of_the_panels_and_the_hud_fits_in_both_languages_and_the_undo_views_show_over_the_hud()
    {
        foreach (var (language, code) in Languages)
        {
            List<string>? overflowing = null;
            var shot = Run(language, $"undo-views-{code}", 36, frame =>
            {
                if (frame == 20)
                    Canvas_InGame.inst.UndoSuccessView();
                if (frame == 26)
                    Canvas_InGame.inst.UndoFailView();
                if (frame == 34)
                    overflowing = Overflowing();
            });
            Assert.NotNull(overflowing);
            Assert.True(overflowing.Count == 0, $"{code}: " + string.Join("; ", overflowing));
            // The offer's dialog is up in the middle of the screen: its panel between the text and the buttons, not the lawn.
            var middle = shot[shot.Width / 2, shot.Height / 2 + 30];
            Assert.True(middle.G < 0.3f, $"{code}: the middle of the screen is {middle}");
        }
    }

    [WindowFact]
    public void The_score_bar_shows_its_impact_message_and_its_stage_start_popup()
    {
        foreach (var (language, code) in Languages)
        {
            var shot = Run(language, $"score-popups-{code}", 50, frame =>
            {
                if (frame != 20)
                    return;
                var score = Canvas_Score.inst;
                score.Show();
                score.SetBestScore(12);
                score.SetCurrentScore(7);
                score.SetImpactMsg("GREAT !", UiPalette.Gold, UiPalette.Outline);
                score.ShowConfirmMsg(GameText.Format(E_TextInfo.CurrentScore, 2));
            });
            // The popup's title in gold over its dark frame, in the middle of the screen.
            int gold = 0;
            for (int y = shot.Height / 2 - 110; y < shot.Height / 2; y++)
                for (int x = 80; x < shot.Width - 80; x++)
                    if (shot[x, y] is { R: > 0.85f, G: > 0.65f, B: < 0.45f })
                        gold++;
            Assert.True(gold > 200, $"{code}: only {gold} gold pixels where the popup's message is");
        }
    }
}
