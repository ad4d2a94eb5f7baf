using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// Plays the game by itself for showing and for long runs, through the same pointer events a player
/// makes: it takes the welcome gift, presses Play in the lobby and Restart at game over, closes an ad
/// that covers the game, and whenever the player may aim it picks a zombie, aims at it with a little
/// scatter and fires.
/// </summary>
public sealed class DemoPlayer : Behaviour
{
    public const float MaxScatterDegrees = 4f;
    public const float PressAboveHome = 0.6f;
    public const float DragLength = 1.2f;

    /// <summary>Frames a screen is looked at before its button is pressed, as a player would.</summary>
    public const int LookFrames = 40;

    private enum Phase { Waiting, Pressed, Dragged }

    private Phase phase;
    private Vector2 pressPoint, releasePoint;
    private E_GameStep lastStep = E_GameStep.Lobby;
    private Button? looking;
    private int lookedFrames;
    private bool tapping;

    public int TurnsPlayed { get; private set; }
    public int Games { get; private set; }

    /// <summary>The demo has fired at least <paramref name="turns"/> volleys and the last turn is over.</summary>
    public bool HasPlayed(int turns) =>
        TurnsPlayed >= turns && phase == Phase.Waiting && (GM.inst.CanPlayerAim || GM.inst.GameStep == E_GameStep.InGameGameOver);

    protected override void Update()
    {
        var step = GM.inst.GameStep;
        if (step == E_GameStep.InGame && lastStep != E_GameStep.InGame && lastStep != E_GameStep.InGamePause)
            Games++;
        lastStep = step;

        var input = Engine.Current.Input;
        if (phase == Phase.Waiting && Engine.Current.Ads is HouseAdNetwork { Showing.CloseButtonRect: { } close })
        {
            input.Enqueue(new PointerEvent(PointerPhase.Down, close.Center));
            input.Enqueue(new PointerEvent(PointerPhase.Up, close.Center));
            return;
        }
        switch (phase)
        {
            case Phase.Waiting when ButtonToPress() is { } button:
                pressPoint = releasePoint = ((RectTransform)button.Transform).GetScreenRect().Center;
                input.Enqueue(new PointerEvent(PointerPhase.Down, pressPoint));
                tapping = true;
                phase = Phase.Dragged;
                break;
            case Phase.Waiting when GM.inst.CanPlayerAim && PickAim() is { } aim:
                (pressPoint, releasePoint) = aim;
                input.Enqueue(new PointerEvent(PointerPhase.Down, pressPoint));
                phase = Phase.Pressed;
                break;
            case Phase.Pressed:
                input.Enqueue(new PointerEvent(PointerPhase.Move, releasePoint));
                phase = Phase.Dragged;
                break;
            case Phase.Dragged:
                input.Enqueue(new PointerEvent(PointerPhase.Up, releasePoint));
                if (!tapping)
                    TurnsPlayed++;
                tapping = false;
                phase = Phase.Waiting;
                break;
        }
    }

    /// <summary>
    /// The button the screen in front asks for, once it has been looked at for a moment: the welcome
    /// gift's OK, the lobby's Play or the game-over Restart. The look starts over after each press,
    /// longer than a window takes to close, so a closing window is not pressed twice.
    /// </summary>
    private Button? ButtonToPress()
    {
        var button = WantedButton();
        if (button != looking)
            (looking, lookedFrames) = (button, 0);
        if (button is null || ++lookedFrames <= LookFrames)
            return null;
        lookedFrames = 0;
        return button;
    }

    private static Button? WantedButton()
    {
        var welcome = Canvas_ConfirmWithCaption.inst;
        if (welcome.isShow)
            return welcome.bCanInput ? welcome.Button_A : null;
        if (Canvas_GameOver.inst.isShow)
            return Canvas_GameOver.inst.BTN_Restart;
        if (Canvas_Lobby.inst.isShow && GM.inst.GameStep == E_GameStep.Lobby && !Canvas_ConfirmNoCaption.inst.isShow)
            return Canvas_Lobby.inst.Button_Play;
        return null;
    }

    /// <summary>A press a little above the home line and a drag toward a zombie of the front row, both in screen pixels.</summary>
    private static (Vector2 Press, Vector2 Release)? PickAim()
    {
        var camera = GM.inst.mainCam;
        var board = Boarder.inst;
        if (camera is null || board.boarderItems is not { } grid)
            return null;
        // The nearest zombies are the dangerous ones: aim at one of the lowest row that has any.
        var targets = new List<Vector3>();
        for (int row = 0; row < board.RowCnt && targets.Count == 0; row++)
            for (int col = 0; col < board.ColCnt; col++)
                if (grid[row, col] is { } item && item.Exists() && item.IsLive)
                    targets.Add(item.Transform.Position);
        if (targets.Count == 0)
            return null;

        var home = BallHome.pos;
        var target = targets[EngineRandom.Range(0, targets.Count)];
        var toward = Vectors.NormalizedOrZero(target - home with { Y = home.Y });
        var dir = Vector3.Transform(toward, Rotations.AngleAxis(EngineRandom.Range(-MaxScatterDegrees, MaxScatterDegrees), Vector3.UnitY));
        var press = home + new Vector3(0f, 0f, PressAboveHome);
        var release = press + dir * DragLength;
        return (Screen(camera, press), Screen(camera, release));
    }

    private static Vector2 Screen(Camera camera, Vector3 world)
    {
        var p = camera.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }
}
