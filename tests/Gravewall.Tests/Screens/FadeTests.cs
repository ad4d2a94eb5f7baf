/*
 * Steps the real game through scene changes made with Canvas_Fade and watches the mask's alpha,
 * the active scene and the callback. A normal fade is recorded frame by frame while game time
 * stands still; the other tests cover a fade of zero length and one to an unknown scene. The fade
 * is reached through its static instance, so a ScreenGame must be created first.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Screens;

public class FadeTests
{
    private const string Target = "fade target";

    private static Canvas_Fade Fade => Canvas_Fade.inst;

    private static float Mask => Fade.IMG_FadeMask!.Alpha;

    private static ScreenGame GameWithTarget()
    {
        var g = new ScreenGame();
        g.Host.Engine.Scene.RegisterScene(Target, new Template(Target, () => new GameObject(Target)));
        return g;
    }

    [Fact]
    public void A_scene_change_darkens_loads_the_scene_and_clears_in_real_time_while_the_game_is_paused()
    {
        var g = GameWithTarget();
        var scene = g.Host.Engine.Scene;
        var loadedAt = new List<int>();
        var alphas = new List<float>();
        Time.TimeScale = 0f;

        // Stores how many alphas had been recorded when the callback ran. The alpha of a frame is
        // added after its step, so a callback during step n + 1 stores n.
        Fade.SceneChange(Target, 1f, () => loadedAt.Add(alphas.Count));
        // The limit of 200 frames ends the loop if the fade never finishes.
        while (Fade.isShow && alphas.Count < 200)
        {
            g.Host.Step();
            alphas.Add(Mask);
            if (alphas.Count == 10)
            {
                // A change of mode hides every window, but not a fade under way.
                CanvasRoot.InvokeHideAll();
                Time.TimeScale = 0f;
            }
        }

        // One second of real time at the host's 60 frames a second, though no game time passed.
        Assert.InRange(alphas.Count, 59, 63);
        Assert.Equal(0f, Time.TimeScale);
        // IndexOf gives -1 if the mask never gets fully dark, which fails the range below. Half of
        // a 60-frame fade puts the peak near 30.
        int peak = alphas.IndexOf(1f);
        Assert.InRange(peak, 27, 31);
        // Comparing with the sorted values proves that the mask never lightens on the way up to
        // the peak.
        Assert.Equal(alphas.Take(peak + 1).Order(), alphas.Take(peak + 1));
        Assert.Equal(alphas.Skip(peak).OrderDescending(), alphas.Skip(peak));
        Assert.Equal(0f, alphas[^1]);
        // The scene changes once, while the screen is dark, and the caller hears of it then.
        Assert.Equal([peak + 1], loadedAt);
        Assert.Equal(Target, scene.ActiveSceneName);
        Assert.True(Fade.Exists() && GM.inst.Exists());
        Assert.False(Fade.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_fade_of_no_length_loads_at_once_and_is_gone_the_next_frame()
    {
        var g = GameWithTarget();
        bool called = false;

        // With no length the callback runs inside this call, while the scene's name is checked
        // only after a step.
        Fade.SceneChange(Target, 0f, () => called = true);
        Assert.True(called);
        Assert.Equal(0f, Mask);
        Assert.True(Fade.isShow);

        g.Host.Step();
        Assert.Equal(Target, g.Host.Engine.Scene.ActiveSceneName);
        g.Host.Step();
        Assert.False(Fade.isShow);
    }

    [Fact]
    public void A_fade_to_a_scene_that_does_not_exist_says_so_and_clears_over_the_game()
    {
        var g = new ScreenGame();
        bool called = false;

        Fade.SceneChange("nowhere", 0.5f, () => called = true);
        Assert.True(g.Host.StepUntil(() => !Fade.isShow, 60), "the fade did not end");

        Assert.True(called);
        Assert.Equal(0f, Mask);
        Assert.Equal(GameScene.Name, g.Host.Engine.Scene.ActiveSceneName);
        Assert.Contains(g.Host.LogLines, l => l.Contains("'nowhere'"));
    }
}
