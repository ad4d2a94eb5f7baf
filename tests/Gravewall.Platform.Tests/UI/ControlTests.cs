/*
 * Plays pointer input against buttons, toggles and a slider, and checks their state, their looks
 * and the events they raise. UiScene supplies the pointer, and buttons made through it add their
 * name to ui.Clicks when clicked. The canvas has no scaler here, so pointer positions and element
 * positions use the same numbers. Toggles are built by the local helper of that name.
 */
namespace Gravewall.Platform.Tests.UI;

public sealed class ControlTests
{
    private readonly UiScene ui = new();
    private readonly Canvas canvas = UiScene.Canvas();

    [Fact]
    public void A_button_looks_pressed_only_while_held_with_the_pointer_over_it()
    {
        var button = ui.Button("button", canvas, 100, 100, 100, 100);
        var image = button.GetComponent<Image>()!;
        var looks = new List<(bool, Color)>();
        void Look() => looks.Add((button.IsPressed, image.Tint));

        // The button spans 100 to 200, so 195 and 197 are on it and 203 is just outside. Leaving
        // drops the pressed look but not the press itself: coming back restores it, and the
        // release there still clicks.
        ui.Press(195, 150);
        Look();
        ui.MoveTo(203, 150);
        Look();
        ui.MoveTo(197, 150);
        Look();
        ui.Release(197, 150);
        Look();

        var colors = button.Colors;
        Assert.Equal([(true, colors.PressedColor), (false, colors.NormalColor), (true, colors.PressedColor), (false, colors.NormalColor)], looks);
        Assert.Equal(["button"], ui.Clicks);
    }

    [Fact]
    public void Buttons_that_are_not_interactable_neither_click_nor_look_pressed()
    {
        var inert = ui.Button("inert", canvas, 0, 0, 100, 100);
        inert.Interactable = false;
        var panel = UiScene.Element("panel", canvas, 200, 0, 200, 200);
        var group = panel.GameObject.AddComponent<CanvasGroup>();
        // The button's own flag stays on. The group above it is enough to block it.
        group.Interactable = false;
        var grouped = ui.Button("grouped", panel, 0, 0, 100, 100);

        ui.Press(50, 50);
        Assert.Equal((false, inert.Colors.DisabledColor), (inert.IsPressed, inert.GetComponent<Image>()!.Tint));
        ui.Release(50, 50);
        ui.Tap(250, 50);
        Assert.Equal(grouped.Colors.DisabledColor, grouped.GetComponent<Image>()!.Tint);
        Assert.Empty(ui.Clicks);

        // Lifting the block on the group restores the button without touching the button itself.
        group.Interactable = true;
        ui.Tap(250, 50);
        Assert.Equal(["grouped"], ui.Clicks);
        Assert.Equal(grouped.Colors.NormalColor, grouped.GetComponent<Image>()!.Tint);
    }

    [Fact]
    public void A_button_looks_disabled_exactly_while_a_working_group_above_it_is_not_interactable()
    {
        var panel = UiScene.Element("panel", canvas, 200, 0, 200, 200);
        var button = ui.Button("button", panel, 0, 0, 100, 100);
        var colors = button.Colors;
        // Steps a few frames without a group, so that the button must notice one that is added
        // later and can't rely on what it found at its start.
        ui.Host.Step();
        ui.Host.Step();
        // A frame passes before the tint is read, giving the button the chance to follow a change
        // above it.
        Color Look()
        {
            ui.Host.Step();
            return button.GetComponent<Image>()!.Tint;
        }

        var group = panel.GameObject.AddComponent<CanvasGroup>();
        group.Interactable = false;
        Assert.Equal(colors.DisabledColor, Look());
        // A disabled group has no say, even though its Interactable is still false.
        group.Enabled = false;
        Assert.Equal(colors.NormalColor, Look());
        group.Enabled = true;
        Assert.Equal(colors.DisabledColor, Look());
        // Moving the button out of the group's hierarchy frees it, and moving it back blocks it
        // again.
        button.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        Assert.Equal(colors.NormalColor, Look());
        button.Transform.SetParent(panel, worldPositionStays: false);
        Assert.Equal(colors.DisabledColor, Look());
        EngineObject.DestroyImmediate(group);
        Assert.Equal(colors.NormalColor, Look());
    }

    [Fact]
    public void Listeners_can_be_removed_and_a_listener_removing_itself_is_still_called_this_time()
    {
        var button = ui.Button("button", canvas, 0, 0, 100, 100);
        var heard = new List<string>();
        void Once()
        {
            heard.Add("once");
            // Removes itself while the event is calling its listeners, which must neither break
            // that call nor leave it subscribed for the second tap.
            button.OnClick.RemoveListener(Once);
        }
        button.OnClick.AddListener(Once);

        ui.Tap(50, 50);
        ui.Tap(50, 50);
        // This also removes the listener that fills ui.Clicks, so the third tap leaves no trace
        // and the list stays at two.
        button.OnClick.RemoveAllListeners();
        ui.Tap(50, 50);

        Assert.Equal(["once"], heard);
        Assert.Equal(["button", "button"], ui.Clicks);
    }

    private Toggle Toggle(string name, float x)
    {
        var toggle = UiScene.Image(name, canvas, x, 0, 100, 100).GameObject.AddComponent<Toggle>();
        // The mark covers 10 to 30 inside the toggle, so a tap there hits the child first.
        toggle.Checkmark = UiScene.Image(name + " mark", toggle, 10, 10, 20, 20);
        return toggle;
    }

    [Fact]
    public void A_toggle_flips_when_clicked_and_shows_its_checkmark_while_on()
    {
        var toggle = Toggle("music", 0);
        var heard = new List<bool>();
        toggle.OnValueChanged.AddListener(heard.Add);
        Assert.False(toggle.Checkmark!.Enabled);

        // Lands on the mark, which is still hidden, and must flip the toggle all the same.
        ui.Tap(15, 15);
        Assert.True(toggle.IsOn && toggle.Checkmark.Enabled);

        // Updates the checkmark but raises no event, so the list below holds only the three taps:
        // on, on again, off.
        toggle.SetIsOnWithoutNotify(false);
        Assert.False(toggle.Checkmark.Enabled);
        ui.Tap(50, 50);
        ui.Tap(50, 50);

        Assert.Equal([true, true, false], heard);
    }

    [Fact]
    public void Toggles_of_a_group_are_on_one_at_a_time_and_the_last_stays_on_unless_the_group_allows_none()
    {
        var group = canvas.GameObject.AddComponent<ToggleGroup>();
        var easy = Toggle("easy", 0);
        var hard = Toggle("hard", 200);
        var heard = new List<string>();
        foreach (var t in new[] { easy, hard })
        {
            t.Group = group;
            t.OnValueChanged.AddListener(on => heard.Add($"{t.Name} {on}"));
        }
        easy.IsOn = true;

        ui.Tap(250, 50);
        // Tapping the only toggle that is on changes nothing and raises no event while
        // AllowSwitchOff is false.
        ui.Tap(250, 50);
        Assert.Equal((false, true), (easy.IsOn, hard.IsOn));

        group.AllowSwitchOff = true;
        ui.Tap(250, 50);

        Assert.False(group.AnyTogglesOn());
        // The toggle losing its place reports first, so a listener hears "easy False" before "hard
        // True".
        Assert.Equal(["easy True", "easy False", "hard True", "hard False"], heard);
    }

    [Fact]
    public void A_slider_follows_the_pointer_along_its_track_from_the_first_move()
    {
        var slider = UiScene.Image("slider", canvas, 100, 100, 200, 20).GameObject.AddComponent<Slider>();
        slider.MaxValue = 10;
        var fill = UiScene.Element("fill", slider, 0, 0, 0, 0);
        // With a size of zero, the fill's extent comes from its anchors alone, and the slider sets
        // it by moving the right one.
        fill.AnchorMax = Vector2.One;
        slider.FillRect = fill;
        var handle = UiScene.Element("handle", slider, 0, 0, 20, 20);
        slider.HandleRect = handle;
        var heard = new List<float>();
        slider.OnValueChanged.AddListener(heard.Add);

        ui.Press(160, 110);
        ui.MoveTo(164, 110);
        // Beyond the track's end at 300, so the value stops at the maximum.
        ui.MoveTo(400, 110);
        ui.Release(400, 110);

        // The track is 200 wide and the maximum 10, so 160 gives 60 / 200 x 10 = 3 and 164 gives
        // 3.2. Four pixels of movement are enough to count, and the release adds no further event.
        Assert.Equal([3f, 3.2f, 10f], heard.Select(v => MathF.Round(v, 3)));
        // Both handle anchors move together, which keeps the handle's width, whereas the fill
        // moves only its far edge.
        Assert.Equal((1f, 1f, 1f), (fill.AnchorMax.X, handle.AnchorMin.X, handle.AnchorMax.X));

        slider.WholeNumbers = true;
        // 125 / 200 x 10 = 6.25 is rounded to 6, and the fill follows the rounded value, not the
        // pointer.
        ui.Tap(225, 110);
        Assert.Equal(6f, slider.Value);
        Assert.Equal(0.6f, fill.AnchorMax.X, 4);

        slider.Interactable = false;
        // This close to the left end the tap would pull the value down if the slider still
        // responded.
        ui.Tap(110, 110);
        Assert.Equal(6f, slider.Value);
    }
}
