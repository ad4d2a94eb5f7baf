using Gravewall.Platform;

namespace Gravewall.Tests.Game;

/// <summary>
/// The real game on the headless host, started and played through real pointer events: a press on
/// the board, a drag in the aiming direction and a release, exactly as a player's finger would.
/// </summary>
internal sealed class GameFixture
{
    /// <param name="debugLog">Keep the debug log on, which the game switches off when it wakes, to read its lines.</param>
    public GameFixture(int seed = 7, IKeyValueStore? store = null, bool offline = false, bool debugLog = false)
    {
        Host = new HeadlessHost(new HeadlessOptions { Seed = seed, Store = store, Offline = offline });
        GameStartup.LoadInto(Host);
        Host.Engine.Log.InfoEnabled = debugLog;
        Assert.True(Host.StepUntil(() => GM.inst.GameStep == E_GameStep.InGame && PlayerInfo.IsCanPlayerInput, 600), "the game did not start");
    }

    public HeadlessHost Host { get; }
    public GM Gm => GM.inst;
    public PlayerInfo Player => GM.inst.pInfo;
    public BallHome Home => BallHome.inst;
    public Boarder Board => Boarder.inst;

    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Gm.mainCam!.WorldToScreenPoint(world);
        return new Vector2(p.X, p.Y);
    }

    /// <summary>Presses a little above the home line, drags along <paramref name="direction"/> and, unless told otherwise, releases.</summary>
    public void Aim(Vector3 direction, bool release = true, float length = 1.2f)
    {
        var press = BallHome.pos + new Vector3(0f, 0f, 0.6f);
        var end = press + Vector3.Normalize(direction) * length;
        Host.PointerDown(ScreenOf(press));
        Host.Step();
        Host.PointerMove(ScreenOf(end));
        Host.Step();
        if (!release)
            return;
        Host.PointerUp(ScreenOf(end));
        Host.Step();
    }

    /// <summary>Steps until the next aim is possible again (or the game is over).</summary>
    public void FinishTurn(int maxFrames = 60 * 120) =>
        Assert.True(Host.StepUntil(() => Gm.GameStep == E_GameStep.InGameGameOver || (PlayerInfo.IsCanPlayerInput && Home.IsReady()), maxFrames),
            "the turn did not end");

    public int Zombies(int row)
    {
        int n = 0;
        for (int col = 0; col < Board.ColCnt; col++)
            if (Board[row, col].Exists())
                n++;
        return n;
    }
}
