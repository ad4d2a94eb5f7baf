using System.Numerics;
using Gravewall.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Gravewall.Platform.Raylib;

/// <summary>
/// Drives the engine from a desktop window: real frame times, the mouse as the touch, Escape as the
/// back key. The game's portrait view keeps its aspect and is letterboxed in a window of any shape.
/// </summary>
public sealed class RaylibHost : GameHost
{
    private readonly RaylibHostOptions options;
    private readonly float aspect;
    private readonly RaylibKeyboard keyboard = new();

    public RaylibHost(RaylibHostOptions options)
        : base(new EngineServices(options.Store, new DesktopDevice(options.Log, options.Language, options.Offline), options.Log,
            new ScreenInfo(options.Width, options.Height), options.Seed))
    {
        this.options = options;
        aspect = (float)options.Width / options.Height;
    }

    /// <summary>Runs before each frame of the engine, for tools that drive a scene from outside.</summary>
    public event Action? FrameStarted;

    /// <summary>
    /// Runs once the window is open, before the host touches the engine: a program that builds its scene
    /// on another thread while the window opens finishes it here.
    /// </summary>
    public event Action? WindowOpened;

    /// <summary>Why the screenshot asked for was not written, once <see cref="Run"/> has ended; null when it was (or none was asked for).</summary>
    public string? ScreenshotFailure { get; private set; }

    /// <summary>
    /// Opens the window, runs until it closes (or the frame count or a quit ends it) and closes it.
    /// False when no window could be opened, for instance without a display.
    /// </summary>
    public bool Run()
    {
        if (DisplayProbe.WhyNoDisplay() is { } why)
        {
            Engine.Log.Error($"could not open a window ({why}); --headless runs without one");
            return false;
        }
        // Fontconfig answers from a process of its own, a few dozen milliseconds: asked while the window opens.
        var hangulFont = Task.Run(FontFile.FindHangul);
        var flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow;
        RL.SetConfigFlags(options.Uncapped ? flags : flags | ConfigFlags.VSyncHint);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(options.Width, options.Height, options.Title);
        if (!RL.IsWindowReady())
        {
            Engine.Log.Error("could not open a window (is there a display?); --headless runs without one");
            return false;
        }
        try
        {
            WindowOpened?.Invoke();
        }
        catch
        {
            RL.CloseWindow();
            throw;
        }
        RL.SetExitKey(KeyboardKey.Null); // Escape is the game's back key, not a way out
        RL.SetTargetFPS(options.Uncapped ? 0 : Engine.Clock.TargetFrameRate);
        var font = new GlyphFont(hangulFont.GetAwaiter().GetResult(), Engine.Log);
        var painter = new DrawListPainter(font);
        Engine.TextMeasurer = font;
        var clipboard = Engine.Clipboard;
        Engine.Clipboard = new RaylibClipboard();
        var audio = RaylibAudio.TryStart(Engine);
        var signals = new CloseSignals(Engine);
        try
        {
            int? lastFrame = options.MaxFrames ?? (options.ScreenshotPath is null ? null : RaylibHostOptions.DefaultScreenshotFrames);
            for (int frame = 1; !QuitRequested; frame++)
            {
                // Closing the window is the user asking to close: the game quits (and saves) in this frame.
                if (RL.WindowShouldClose())
                    Engine.RequestClose();
                var view = Letterbox.Fit(RL.GetScreenWidth(), RL.GetScreenHeight(), aspect);
                Engine.Screen.Resize((int)view.Width, (int)view.Height);
                FeedInput(view);
                FrameStarted?.Invoke();
                RunFrame(RL.GetFrameTime());
                audio?.Update();

                RL.BeginDrawing();
                RL.ClearBackground(new Raylib_cs.Color(8, 10, 12, 255));
                painter.Paint(Engine.Rendering.BuildFrame(), view);
                bool last = frame == lastFrame;
                if (last && options.ScreenshotPath is { } path)
                    WriteScreenshot(path);
                RL.EndDrawing();
                if (last)
                    break;
            }
        }
        finally
        {
            signals.Dispose();
            audio?.Dispose();
            Engine.TextMeasurer = new ApproximateTextMeasurer();
            Engine.Clipboard = clipboard;
            painter.Dispose();
            font.Dispose();
            RL.CloseWindow();
        }
        return true;
    }

    private void WriteScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        var image = RL.LoadImageFromScreen();
        try
        {
            var folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
                Directory.CreateDirectory(folder);
            if (!RL.ExportImage(image, path))
                ScreenshotFailure = $"could not write the screenshot '{path}'";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            ScreenshotFailure = $"could not write the screenshot '{path}' ({e.Message})";
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    private void FeedInput(Letterbox view)
    {
        var input = Engine.Input;
        var point = view.ToScreen(RL.GetMousePosition());
        if (RL.IsMouseButtonPressed(MouseButton.Left))
            input.Enqueue(new PointerEvent(PointerPhase.Down, point));
        else if (RL.IsMouseButtonDown(MouseButton.Left) && RL.GetMouseDelta() != Vector2.Zero)
            input.Enqueue(new PointerEvent(PointerPhase.Move, point));
        if (RL.IsMouseButtonReleased(MouseButton.Left))
            input.Enqueue(new PointerEvent(PointerPhase.Up, point));
        KeyFeed.Feed(keyboard, input);
    }

}
