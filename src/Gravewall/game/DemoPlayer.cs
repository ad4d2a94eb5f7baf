using Gravewall.Platform;

namespace Gravewall;

/// <summary>
/// Plays the game by itself for showing and for long runs, through the same pointer events a player
/// makes: it takes the welcome gift, presses Play in the lobby and Restart at game over, closes an ad
/// that covers the game, and whenever the player may aim it picks a zombie, aims at it with a little
/// scatter and fires. A volley that flies too long is called back, or given up, as a bored player would.
/// </summary>
public sealed class DemoPlayer : Behaviour
{
    public const float MaxScatterDegrees = 4f;
    public const float PressAboveHome = 0.6f;
    public const float DragLength = 1.2f;

    /// <summary>Frames a screen is looked at before its button is pressed, as a player would.</summary>
    public const int LookFrames = 40;

    /// <summary>
    /// Seconds of game time a volley may fly before the demo recalls it (or, short of coins, restarts the
    /// game): a corner can send a ball almost sideways, and it then bounces between the walls for hours.
    /// </summary>
    public const float PatienceSeconds = 60f;

    private enum Phase { Waiting, Pressed, Dragged }

    private Phase phase;
    private Vector2 pressPoint, releasePoint;
    private E_GameStep lastStep = E_GameStep.Lobby;
    private Button? looking;
    private int lookedFrames;
    private bool tapping;
    private float patientSince;
    private bool restarting;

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
                Pressing(button);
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
                {
                    TurnsPlayed++;
                    patientSince = Time.TimeSinceStart;
                }
                tapping = false;
                phase = Phase.Waiting;
                break;
        }
    }

    /// <summary>
    /// The button the screen in front asks for, once it has been looked at for a moment: the welcome
    /// gift's OK, the lobby's Play, the game-over Restart, or the recall, Back and Restart that end a
    /// volley flying too long. The look starts over after each press,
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

    private Button? WantedButton()
    {
        var welcome = Canvas_ConfirmWithCaption.inst;
        if (welcome.isShow)
            return welcome.bCanInput ? welcome.Button_A : null;
        var dialog = Canvas_ConfirmNoCaption.inst;
        if (restarting && dialog.isShow)
            return dialog.bCanInput ? dialog.Button_C : null;
        if (Canvas_GameOver.inst.isShow)
            return Canvas_GameOver.inst.BTN_Restart;
        if (GM.inst.GameStep == E_GameStep.InGame && BallHome.inst.ballState == E_BallState.Flying &&
            Time.TimeSinceStart - patientSince > PatienceSeconds)
            return RecallOrBack();
        if (Canvas_Lobby.inst.isShow && GM.inst.GameStep == E_GameStep.Lobby && !dialog.isShow)
            return Canvas_Lobby.inst.Button_Play;
        return null;
    }

    /// <summary>The recall while it is offered and the coins pay for it; otherwise Back, whose dialog then offers Restart.</summary>
    private static Button? RecallOrBack()
    {
        var hud = Canvas_InGame.inst;
        bool canRecall = hud.Button_Magnet is { } recall && recall.GameObject.ActiveInHierarchy &&
                         GM.inst.pInfo.coinCount >= Canvas_InGame.UtilButtonPrice;
        return canRecall ? hud.Button_Magnet : hud.Button_Back;
    }

    /// <summary>Notes what a press is about to start: a recall gives the volley a new spell of patience, Back a restart to confirm, that Restart a new game.</summary>
    private void Pressing(Button button)
    {
        var hud = Canvas_InGame.inst;
        if (button == hud.Button_Magnet)
            patientSince = Time.TimeSinceStart;
        else if (button == hud.Button_Back)
            restarting = true;
        else if (button == Canvas_ConfirmNoCaption.inst.Button_C)
        {
            // The restart goes from game to game without leaving the game step, so it is counted here.
            restarting = false;
            Games++;
        }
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
