using System.Numerics;
using Gravewall.Platform;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Gravewall.Platform.Raylib;

/// <summary>Drives the engine from a desktop window: real frame times, mouse as the touch, Escape as back.</summary>
public sealed class RaylibHost : GameHost
{
    private readonly RaylibHostOptions options;

    public RaylibHost(RaylibHostOptions options)
        : base(new EngineServices(options.Store, new DesktopDevice(options.Log), options.Log,
            new ScreenInfo(options.Width, options.Height), options.Seed))
    {
        this.options = options;
    }

    public void Run()
    {
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(options.Width, options.Height, options.Title);
        RL.SetExitKey(KeyboardKey.Null); // Escape is the game's back key, not a way out.
        RL.SetTargetFPS(Engine.Clock.TargetFrameRate);
        try
        {
            int frames = 0;
            while (!RL.WindowShouldClose() && !QuitRequested && (options.MaxFrames is not { } max || frames < max))
            {
                Engine.Screen.Resize(Math.Max(1, RL.GetScreenWidth()), Math.Max(1, RL.GetScreenHeight()));
                FeedInput();
                RunFrame(RL.GetFrameTime());
                RL.BeginDrawing();
                RL.ClearBackground(new Color(18, 22, 28, 255));
                RL.EndDrawing();
                frames++;
            }
        }
        finally
        {
            RL.CloseWindow();
        }
    }

    private void FeedInput()
    {
        var input = Engine.Input;
        var mouse = RL.GetMousePosition();
        // The engine's screen origin is the bottom left.
        var point = new Vector2(mouse.X, RL.GetScreenHeight() - mouse.Y);
        if (RL.IsMouseButtonPressed(MouseButton.Left))
            input.Enqueue(new PointerEvent(PointerPhase.Down, point));
        else if (RL.IsMouseButtonDown(MouseButton.Left) && RL.GetMouseDelta() != Vector2.Zero)
            input.Enqueue(new PointerEvent(PointerPhase.Move, point));
        if (RL.IsMouseButtonReleased(MouseButton.Left))
            input.Enqueue(new PointerEvent(PointerPhase.Up, point));
        if (RL.IsKeyPressed(KeyboardKey.Escape))
            input.EnqueueKey(Key.Escape, down: true);
        if (RL.IsKeyReleased(KeyboardKey.Escape))
            input.EnqueueKey(Key.Escape, down: false);
    }
}
