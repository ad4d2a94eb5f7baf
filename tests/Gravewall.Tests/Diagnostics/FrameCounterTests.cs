/*
 * Checks the frame rate overlay: when it measures, what it shows, and how it lives across scenes.
 * Most tests build a small scene with FrameCounterBuilder, reach the overlay through the static
 * OrnFrameCounter.inst, and move time on with host.Step at a fixed frame length, so readings can
 * be predicted to the frame. The first reading takes one frame to start the period and then half a
 * second of game time.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Diagnostics;

public class FrameCounterTests
{
    private const string NotMeasured = "--";

    /// <summary>A scene of one overlay, as the game builds it, beside whatever else <paramref name="alongside"/> adds first.</summary>
    private static Template SceneWithOverlay(string name, Action? alongside = null) => new(name, () =>
    {
        var root = new GameObject(name);
        alongside?.Invoke();
        FrameCounterBuilder.Build();
        return root;
    });

    private static HeadlessHost Host(float frameDelta = 1f / 60f) => new(new HeadlessOptions { Seed = 1, FrameDelta = frameDelta });

    /// <summary>
    /// bAutoStart is set after the overlay is created but before the first Step, which is early
    /// enough for it to take effect.
    /// </summary>
    private static OrnFrameCounter Overlay(HeadlessHost host, bool autoStart = true)
    {
        host.Engine.Scene.Instantiate(SceneWithOverlay("Scene"));
        var overlay = OrnFrameCounter.inst!;
        overlay.bAutoStart = autoStart;
        return overlay;
    }

    private static string Reading(OrnFrameCounter overlay) => overlay.textFrame!.Content;

    /// <summary>
    /// The count covers game time, not real time. At 1/60 s a frame, half a second is 30 frames,
    /// and 30 / 0.5 = 60. With time scale 2 each frame lasts 1/30 s of game time, so 15 frames fill
    /// the period and the reading is 30.
    /// </summary>
    [Theory]
    [InlineData(1f / 60f, 1f, 30, "60")]
    [InlineData(1f / 30f, 1f, 15, "30")]
    [InlineData(1f / 60f, 2f, 15, "30")]
    [InlineData(1f / 50f, 1f, 25, "50")]
    public void The_reading_is_the_frames_counted_over_each_half_second_of_game_time(float frameDelta, float timeScale, int framesPerInterval, string expected)
    {
        var host = Host(frameDelta);
        var overlay = Overlay(host);
        Time.TimeScale = timeScale;

        host.Step(framesPerInterval);
        Assert.Equal(NotMeasured, Reading(overlay));
        host.Step();
        Assert.Equal(expected, Reading(overlay));

        // The text is blanked so that the same number appearing again proves a second reading. No
        // extra starting frame is needed now, as periods follow one another directly.
        overlay.textFrame!.Content = "";
        host.Step(framesPerInterval);
        Assert.Equal(expected, Reading(overlay));
    }

    [Fact]
    public void Without_auto_start_nothing_is_measured_until_the_back_key_and_each_press_starts_the_period_afresh()
    {
        var host = Host();
        var overlay = Overlay(host, autoStart: false);
        host.Step(60);
        Assert.Equal(NotMeasured, Reading(overlay));
        Assert.Null(overlay.cou);

        host.PressKey(Key.Escape);
        host.Step(31);
        Assert.Equal("60", Reading(overlay));

        // Pressed again ten frames into a period: the old period's end passes without a reading.
        host.Step(10);
        host.PressKey(Key.Escape);
        overlay.textFrame!.Content = "";
        // The old period had 20 frames left, so 25 steps would have shown its reading. The new one
        // needs 31 steps from the key press, which the 6 steps below complete.
        host.Step(25);
        Assert.Equal("", Reading(overlay));
        host.Step(6);
        Assert.Equal("60", Reading(overlay));
    }

    [Fact]
    public void The_overlay_outlives_a_scene_load_and_the_next_scene_s_own_copy_removes_itself()
    {
        var host = Host();
        var scene = host.Engine.Scene;
        scene.RegisterScene("First", SceneWithOverlay("First"));
        scene.RegisterScene("Second", SceneWithOverlay("Second"));
        scene.LoadFirstScene("First");
        var first = OrnFrameCounter.inst!;
        host.Step(5);

        scene.LoadScene("Second");
        host.Step(2);

        Assert.Same(first, OrnFrameCounter.inst);
        // Inactive objects are included in the search, so a copy that was merely switched off
        // would still be found.
        Assert.Same(first, Assert.Single(EngineObject.FindObjectsByType<OrnFrameCounter>(includeInactive: true)));
        Assert.Equal("Second", scene.ActiveSceneName);
        // 5 + 2 + 24 makes 31 steps, so the period begun in the first scene runs on through the
        // load without restarting.
        host.Step(24);
        Assert.Equal("60", Reading(first));
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_game_manager_switches_the_overlay_off_while_testing_a_language(bool languageTestMode, bool overlayOn)
    {
        var host = Host();
        // The GM is added and its flag set before the overlay is built, because the overlay reads
        // the flag as it is created.
        host.Engine.Scene.Instantiate(SceneWithOverlay("Scene", () =>
            new GameObject("GM").AddComponent<GM>().isLanguageTestMode = languageTestMode));

        var overlay = EngineObject.FindFirstObjectByType<OrnFrameCounter>(includeInactive: true)!;
        Assert.Equal(overlayOn, overlay.GameObject.ActiveSelf);
        Assert.Equal(overlayOn, OrnFrameCounter.inst is not null);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_the_game_the_overlay_is_hidden_unless_asked_for_and_F3_flips_it(bool showFrameRate)
    {
        // A returning player: the first launch's welcome would stop game time, and the reading with it.
        var host = new HeadlessHost(new HeadlessOptions { Seed = 1, Store = Game.GameFixture.ReturningPlayer() });
        GameStartup.LoadInto(host, showFrameRate: showFrameRate);
        // Looks for the reading among the texts of the built frame, so it tests what is drawn and
        // not just the overlay's own flag.
        bool Drawn() => host.Engine.Rendering.BuildFrame().Texts.ToArray().Any(t => t.Text == "60");
        // 40 frames are more than the 31 the first reading needs, so a hidden overlay also has a
        // number ready when F3 shows it.
        host.Step(40);

        Assert.Equal(showFrameRate, OrnFrameCounter.inst!.IsShown);
        Assert.Equal(showFrameRate, Drawn());

        host.PressKey(Key.F3);
        host.Step();
        Assert.Equal(!showFrameRate, Drawn());

        host.PressKey(Key.F3);
        host.Step();
        Assert.Equal(showFrameRate, Drawn());
    }

    [Fact]
    public void The_message_line_is_replaced_and_added_to()
    {
        var overlay = Overlay(Host());

        overlay.SetMsg("seed 7");
        overlay.AddMsg(", demo");

        Assert.Equal("seed 7, demo", overlay.textMsg!.Content);
    }
}
