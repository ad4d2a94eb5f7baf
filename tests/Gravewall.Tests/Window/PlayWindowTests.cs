/*
 * Plays the game in a raylib window and checks both the last frame's pixels and the static game
 * objects left after the run. Run builds the host, loads the game and calls the script on each
 * started frame; Play wraps Run, gets through the lobby first and hands the script frames counted
 * from the start of the game. Other window tests drive the game through these two helpers as well.
 * Scripts queue input by frame number, which spreads a press, drag and release over several
 * frames.
 */
using Gravewall.Platform;
using Gravewall.Platform.Raylib;
using Gravewall.Tests.Game;

namespace Gravewall.Tests.Window;

[Collection(WindowCollection.Name)]
public class PlayWindowTests
{
    /// <summary>Frames spent in the lobby before a game is up: Play is pressed in the second and released in the third.</summary>
    private const int LobbyFrames = 3;

    /// <summary>
    /// Runs the game in its window for a player past the first launch, presses Play in the lobby, then
    /// lets <paramref name="script"/> drive each frame of the game and shoots its frame <paramref name="frames"/>.
    /// </summary>
    internal static Screenshot Play(string shot, int frames, Action<RaylibHost, int> script, SystemLanguage language = SystemLanguage.English,
        IKeyValueStore? store = null)
    {
        // The lobby's frames are added to the limit and taken off the script's count: with 40
        // asked for, the host runs 43 and the script sees 1 to 40.
        var screenshot = Run(shot, frames + LobbyFrames, store ?? GameFixture.ReturningPlayer(), (host, frame) =>
        {
            if (frame > LobbyFrames)
                script(host, frame - LobbyFrames);
            else
                host.TapAt(frame, 2, Canvas_Lobby.inst.Button_Play!);
        }, language);
        // Stops a test whose press on Play did nothing, since its script would have run against
        // the lobby.
        Assert.NotEqual(E_GameStep.Lobby, GM.inst.GameStep);
        return screenshot;
    }

    /// <summary>Runs the game in its window on <paramref name="store"/>, lets <paramref name="script"/> drive each frame, and shoots frame <paramref name="frames"/>.</summary>
    internal static Screenshot Run(string shot, int frames, IKeyValueStore store, Action<RaylibHost, int> script,
        SystemLanguage language = SystemLanguage.English) => Screenshot.Capture(shot, path =>
    {
        // Rethrowing makes an exception that reaches the log fail the test, and the fixed seed
        // starts each run from the same random sequence.
        var host = new RaylibHost(new RaylibHostOptions
        {
            Store = store,
            Log = new Log((_, _) => { }, rethrowExceptions: true),
            Seed = 7,
            Language = language,
            MaxFrames = frames,
            ScreenshotPath = path,
        });
        GameStartup.LoadInto(host);
        int frame = 0;
        // The count goes up before the call, so the script's first frame is 1. The handler has to
        // be attached before Run, which returns only when the frames are over.
        host.FrameStarted += () => script(host, ++frame);
        Assert.True(host.Run());
    });

    /// <summary>
    /// Projects a world point through the main camera to the position a pointer event takes,
    /// dropping the depth. It needs the game's camera, so scripts call it during the run.
    /// </summary>
    private static Vector2 Screen(Vector3 world)
    {
        var p = GM.inst.mainCam!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    [WindowFact]
    public void An_aim_in_progress_shows_the_sight_line_and_the_contact_marker_under_the_top_bar()
    {
        foreach (var language in new[] { SystemLanguage.English, SystemLanguage.Korean })
        {
            var shot = Play($"aim-{language}.png", 40, (host, frame) =>
            {
                // The pointer goes down 0.6 units along Z from the ball home, then moves 1.5 units
                // along a normalised direction, so the drag is equally long at any angle. No Up
                // follows, which keeps the aim on screen for the shot.
                var press = BallHome.pos + new Vector3(0f, 0f, 0.6f);
                if (frame == 20)
                    host.Engine.Input.Enqueue(new PointerEvent(PointerPhase.Down, Screen(press)));
                if (frame == 22)
                    host.Engine.Input.Enqueue(new PointerEvent(PointerPhase.Move, Screen(press + Vector3.Normalize(new Vector3(0.35f, 0f, 1f)) * 1.5f)));
            }, language);

            Assert.True(BallHome.inst.lrMain!.GameObject.ActiveSelf, "the sight line is not shown");
            Assert.True(BallHome.inst.lineTargetBall!.ActiveSelf, "the contact marker is not shown");
            // Light pixels of the dashed line between the home and the first zombie.
            int light = shot.Count(0, 500, shot.Width, 760, c => c is { R: > 0.5f, G: > 0.5f, B: > 0.5f });
            Assert.True(light > 80, $"only {light} light pixels where the sight line runs");
            // The line heads off the top right, but stops under the top bar: right of the coins the bar is bare.
            int overBar = shot.Count(350, 2, shot.Width, (int)InGameLayout.TopBarHeight - 2, c => !Near(c, CamerasBuilder.Backdrop));
            // Zero is the limit here: one pixel that differs from the backdrop fails the test.
            Assert.True(overBar == 0, $"{overBar} pixels of the board show over the top bar ({language})");
        }
    }

    /// <summary>
    /// Compares channel by channel and ignores alpha. The bound is strict: at 0.06, a red of 0.50
    /// matches 0.55 but not 0.57.
    /// </summary>
    internal static bool Near(Color a, Color b, float tolerance = 0.06f) =>
        MathF.Abs(a.R - b.R) < tolerance && MathF.Abs(a.G - b.G) < tolerance && MathF.Abs(a.B - b.B) < tolerance;

    [WindowFact]
    public void A_volley_in_flight_shows_the_balls_over_the_zombies_and_their_numbers()
    {
        var aim = Vector3.Normalize(new Vector3(-0.3f, 0f, 1f));
        var shot = Play("volley.png", 75, (host, frame) =>
        {
            var press = BallHome.pos + new Vector3(0f, 0f, 0.6f);
            var input = host.Engine.Input;
            if (frame == 20)
                input.Enqueue(new PointerEvent(PointerPhase.Down, Screen(press)));
            if (frame == 22)
                input.Enqueue(new PointerEvent(PointerPhase.Move, Screen(press + aim * 1.5f)));
            // The release ends the drag and leaves 51 frames of flight before the shot at frame
            // 75.
            if (frame == 24)
                input.Enqueue(new PointerEvent(PointerPhase.Up, Screen(press + aim * 1.5f)));
        });

        // Read after the run, so it counts the balls of the same last frame that the shot shows.
        int flying = BallHome.inst.balls.Count(b => b.GameObject.ActiveSelf && b.isShoot);
        Assert.True(flying > 5, $"only {flying} balls in flight");
        int white = shot.Count(0, 80, shot.Width, 790, c => c is { R: > 0.9f, G: > 0.9f, B: > 0.9f });
        // Balls and the white hit-point numbers both show.
        Assert.True(white > 1500, $"only {white} white pixels over the board");
    }

    [WindowFact]
    public void A_lost_game_shows_the_game_over_panel_over_the_board()
    {
        // Almost sideways, about 1.1 degrees off the X axis: the 1.5 unit drag moves only about
        // 0.03 units along Z.
        var aim = Vector3.Normalize(new Vector3(1f, 0f, 0.02f));
        var shot = Play("gameover.png", 420, (host, frame) =>
        {
            var press = BallHome.pos + new Vector3(0f, 0f, 0.6f);
            var input = host.Engine.Input;
            // The line goes in one frame before the pointer goes down, so it is on the board when
            // the volley starts.
            if (frame == 20)
                Boarder.inst.RegenLine(1, 1, 0, 100_000);
            if (frame == 21)
                input.Enqueue(new PointerEvent(PointerPhase.Down, Screen(press)));
            if (frame == 23)
                input.Enqueue(new PointerEvent(PointerPhase.Move, Screen(press + aim * 1.5f)));
            if (frame == 25)
                input.Enqueue(new PointerEvent(PointerPhase.Up, Screen(press + aim * 1.5f)));
            // Hold the lost game on screen: the panel's own moves run in real time, the restart waits in game time.
            if (GM.inst.GameStep == E_GameStep.InGameGameOver)
                Time.TimeScale = 0f;
        });

        Assert.Equal(E_GameStep.InGameGameOver, GM.inst.GameStep);
        int gold = shot.Count(60, 260, 480, 480, c => c is { R: > 0.85f, G: > 0.65f, B: < 0.45f });
        Assert.True(gold > 300, $"only {gold} gold pixels where the panel's title is");
    }

    [WindowFact]
    public void The_back_key_opens_the_back_menu_over_a_paused_game()
    {
        var shot = Play("back.png", 80, (host, frame) =>
        {
            if (frame == 20)
                host.Engine.Input.EnqueueKey(Key.Escape, down: true);
            if (frame == 21)
                host.Engine.Input.EnqueueKey(Key.Escape, down: false);
        });

        Assert.True(Canvas_ConfirmNoCaption.inst.isShow);
        Assert.Equal(0f, Time.TimeScale);
        // Compared in the order A, B, C, so captions on the wrong buttons fail too.
        Assert.Equal(["Nope", "Home", "Restart"], new[] { Canvas_ConfirmNoCaption.inst.Text_A, Canvas_ConfirmNoCaption.inst.Text_B, Canvas_ConfirmNoCaption.inst.Text_C }.Select(t => t!.Content));
        // The dialog's three coloured buttons sit on its panel in the middle of the screen.
        int coloured = shot.Count(40, 480, 500, 620, c => MathF.Max(c.R, MathF.Max(c.G, c.B)) - MathF.Min(c.R, MathF.Min(c.G, c.B)) > 0.2f);
        // Coloured means a gap over 0.2 between the strongest and weakest channel: white or grey
        // has a gap near 0, while (0.2, 0.7, 0.3) has 0.5 and counts. The region holds 460 by 140
        // pixels, so 8000 is about an eighth of it.
        Assert.True(coloured > 8000, $"only {coloured} coloured pixels where the dialog's buttons are");
    }

    [FakeKeyboardFact]
    public void A_back_key_tapped_faster_than_a_frame_still_opens_the_back_menu()
    {
        Play("back-tap.png", 40, (host, frame) =>
        {
            // The tap is aimed in desktop coordinates, so the window's own position has to be
            // added to the point inside it.
            var window = Raylib_cs.Raylib.GetWindowPosition();
            if (frame == 20)
                FakeKeyboard.TapEscape((int)window.X + 100, (int)window.Y + 100);
        });

        Assert.True(Canvas_ConfirmNoCaption.inst.isShow, "the tap was lost");
    }

    [WindowFact]
    public void Line_messages_stack_in_the_band_under_the_top_bar()
    {
        var shot = Play("linemsg.png", 60, (host, frame) =>
        {
            if (frame == 20)
            {
                Canvas_LineMsg.inst.DrawMsg(Canvas_InGame.MsgNeedCoin, 5f);
                Canvas_LineMsg.inst.DrawMsg(Canvas_InGame.MsgSpeedUp, 5f);
            }
        });

        var items = Canvas_LineMsg.inst.lms;
        Assert.Equal(2, items.Count);
        // World Y grows upwards, unlike the rows of a shot, so the older message must have the
        // larger value.
        Assert.True(items[0].Transform.Position.Y > items[1].Transform.Position.Y, "the newer message is not below the older one");
        int light = shot.Count(60, 86, 480, 246, c => c is { R: > 0.85f, G: > 0.85f, B: > 0.8f });
        Assert.True(light > 300, $"only {light} light text pixels where the messages are");
    }

    [WindowFact]
    public void The_shop_button_opens_the_item_shop_over_the_board()
    {
        var shot = Play("shop.png", 50, (host, frame) =>
        {
            // Looked up inside the script because the button exists only once the game is loaded.
            // Down and up at the same point make the click.
            var shop = Taps.CenterOf((RectTransform)Canvas_InGame.inst.Button_Red_Shop!.Transform);
            if (frame == 20)
                host.Engine.Input.Enqueue(new PointerEvent(PointerPhase.Down, shop));
            if (frame == 21)
                host.Engine.Input.Enqueue(new PointerEvent(PointerPhase.Up, shop));
        });

        Assert.True(Canvas_Shop.inst.isShow);
        // The gold item names down the left of the panel.
        int gold = shot.Count(50, 200, 300, 760, c => c is { R: > 0.85f, G: > 0.65f, B: < 0.45f });
        Assert.True(gold > 800, $"only {gold} gold pixels where the item names are");
    }
}
