/*
 * Checks the score bar with its stage-start popup, and the row of hearts with its burst effects.
 * Each test builds a PanelGame, calls the panel's own methods, and steps the host wherever an
 * animation or a deferred change needs time. Results are read from label texts, active flags and
 * screen rectangles. The heart tests use the number of active heartItems as the number of full
 * hearts, whereas the children of the item holder are the slots.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Panels;

public class ScoreAndHeartTests
{
    [Fact]
    public void The_score_bar_shows_its_scores_and_its_stage_start_popup_waits_for_its_button()
    {
        var g = new PanelGame();
        var score = Canvas_Score.inst;
        Assert.Equal("BEST : 0", score.TXT_BestScore!.Content);
        score.SetImpactMsg("Nice!", Color.White, Color.Black);
        score.Show();
        // The message set before Show is gone after it, so an impact message has to be set while
        // the bar is up.
        Assert.Equal("", score.TXT_ImpactMsg!.Content);
        Assert.False(score.ANI_StageStart!.GameObject.ActiveSelf);

        score.SetBestScore(12);
        score.SetCurrentScore(7);
        Assert.Equal(("BEST : 12", "7"), (score.TXT_BestScore.Content, score.TXT_CurrentScore!.Content));

        score.ShowConfirmMsg("Day 2");
        // Lets the popup finish opening, so that its button is at full size when pressed.
        g.Host.StepSeconds(ScoreAnimations.PopupSeconds);
        Assert.Equal("Day 2", score.TXT_StageStartMsg!.Content);
        Assert.True(score.OBJ_StageStartMask!.ActiveSelf);
        Assert.False(score.bBtnStageStartClick);

        g.Press(score.BTN_StageStart);
        Assert.True(score.bBtnStageStartClick);
        Assert.True(score.OBJ_StageStartMask.ActiveSelf, "the mask goes only once the popup has closed");
        g.Host.StepSeconds(Canvas_Score.StageStartCloseSeconds);
        Assert.False(score.OBJ_StageStartMask.ActiveSelf);
        // Closed, the popup takes no more touches: a press where it was reaches the board.
        var at = ((RectTransform)score.BTN_StageStart!.Transform).GetScreenRect();
        // The closed popup has shrunk to zero width, which leaves no area for a touch to hit.
        Assert.Equal(0f, at.Width);
    }

    /// <summary>
    /// An active heart item is a full one; an empty slot keeps its place in the list but is
    /// inactive.
    /// </summary>
    private static int Full(Canvas_Heart hearts) => hearts.heartItems.Count(h => h.ActiveSelf);

    [Fact]
    public void The_heart_row_keeps_its_count_within_its_slots()
    {
        var g = new PanelGame();
        var hearts = Canvas_Heart.inst;
        hearts.Show();
        Assert.Equal((5, 3), (hearts.MaxHeartCount, hearts.CurrentHeartCount));

        // Shrinks five slots holding three hearts to four, and the fill flag raises the hearts to
        // four as well.
        hearts.SetMaxHeartCount(4, bIsFullFill: true);
        g.Host.Step();
        Assert.Equal(4, hearts.OBJ_ItemHolder!.Transform.ChildCount);
        Assert.Equal(4, Full(hearts));

        // Too high a count is cut to the maximum, so 9 becomes 4, but a negative one is ignored
        // rather than cut to 0: the 1 set before -1 stays.
        hearts.SetCurrentHeartCount(9);
        Assert.Equal(4, hearts.CurrentHeartCount);
        hearts.SetCurrentHeartCount(1);
        hearts.SetCurrentHeartCount(-1);
        Assert.Equal((1, 1), (hearts.CurrentHeartCount, Full(hearts)));

        // More slots keep the hearts there were; a negative size changes nothing.
        hearts.SetMaxHeartCount(6, bIsFullFill: false);
        hearts.SetMaxHeartCount(-2, bIsFullFill: true);
        g.Host.Step();
        Assert.Equal(6, hearts.OBJ_ItemHolder.Transform.ChildCount);
        Assert.Equal((6, 1, 1), (hearts.MaxHeartCount, hearts.CurrentHeartCount, Full(hearts)));
        var slots = Enumerable.Range(0, 6).Select(i => ((RectTransform)hearts.heartItems[i].Transform).GetScreenRect()).ToArray();
        // Pairs every slot with its right-hand neighbour, five pairs for six slots, and requires
        // the left one to end no later than the next begins.
        Assert.All(slots.Zip(slots.Skip(1)), pair => Assert.True(pair.First.XMax <= pair.Second.X, "two heart slots overlap"));
    }

    [Fact]
    public void A_lost_heart_bursts_on_the_board_under_its_heart_and_a_gained_one_sounds()
    {
        var g = new PanelGame();
        var hearts = Canvas_Heart.inst;
        hearts.Show();
        // Index 99 is far beyond the row, and the burst is then expected at the last heart instead
        // of failing.
        hearts.HeartDecExplosion(99);
        var burst = Assert.Single(g.Host.Engine.Scene.FindAll<EffectAutoDisable>(), e => e.GameObject.Name.StartsWith("HeartExplosionDec", StringComparison.Ordinal));
        // The burst lives in the world and the heart on the screen, so its position is projected
        // through the main camera before the two are compared.
        var onScreen = GM.inst.mainCam!.WorldToScreenPoint(burst.Transform.Position);
        var last = ((RectTransform)hearts.heartItems[^1].Transform).GetScreenRect();
        Assert.True(last.Contains(new Vector2(onScreen.X, onScreen.Y)), $"the burst is at {onScreen}, the last heart at {last}");
        // The burst's scale follows the view: an orthographic size of 5 would give 0.5.
        Assert.Equal(GM.inst.mainCam.OrthographicSize / 10f, burst.Transform.LocalScale.X, 4);

        hearts.HeartAddExplosion(Vector3.Zero);
        // Either of the two effect sources may have taken the clip, so both are searched.
        Assert.Contains(new[] { g.Sound.sfxAudioSource!, g.Sound.sfxAudioSource2! }, s => s.Clip == g.Sound.sfxHeartUp);
        g.Host.StepSeconds(HeartBurstTemplates.Lifetime + 0.1f);
        Assert.DoesNotContain(g.Host.Engine.Scene.FindAll<EffectAutoDisable>(), e => e.GameObject.Name.StartsWith("HeartExplosion", StringComparison.Ordinal));
    }
}
