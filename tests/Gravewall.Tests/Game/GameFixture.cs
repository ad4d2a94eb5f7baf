using Gravewall.Platform;

namespace Gravewall.Tests.Game;

/// <summary>
/// The real game on the headless host, started and played through real pointer events as a player
/// does: on a first launch the lobby's welcome gift taken, Play pressed (unless told to stay in the
/// lobby), then a press on the board, a drag in the aiming direction and a release.
/// </summary>
internal sealed class GameFixture
{
    /// <param name="debugLog">Keep the debug log on, which the game switches off when it wakes, to read its lines.</param>
    public GameFixture(int seed = 7, IKeyValueStore? store = null, SystemLanguage language = SystemLanguage.English, bool play = true,
        bool offline = false, bool debugLog = false)
    {
        Host = new HeadlessHost(new HeadlessOptions { Seed = seed, Store = store, Language = language, Offline = offline });
        GameStartup.LoadInto(Host);
        Host.Engine.Log.InfoEnabled = debugLog;
        AwaitLobby();
        if (!play)
            return;
        if (Canvas_ConfirmWithCaption.inst.isShow)
            TakeWelcomeGift();
        Play();
    }

    /// <summary>A store whose player is past the first launch, so the lobby greets no one.</summary>
    public static MemoryKeyValueStore ReturningPlayer(string record = "\"excuteCount\":1")
    {
        var store = new MemoryKeyValueStore();
        store.SetString(GM.PlayerDataKey, "{" + record + "}");
        return store;
    }

    /// <summary>The record as it is in the store now.</summary>
    public static PlayerInfo Stored(IKeyValueStore store)
    {
        var record = new PlayerInfo();
        JsonStore.FromJsonOverwrite(store.GetString(GM.PlayerDataKey, "{}"), record);
        return record;
    }

    /// <summary>Steps until the lobby is up and has decided whether to greet the player (one frame after it shows).</summary>
    public void AwaitLobby()
    {
        Assert.True(Host.StepUntil(() => Gm.GameStep == E_GameStep.Lobby && Canvas_Lobby.inst.isShow, 600), "the lobby did not open");
        Host.Step();
    }

    /// <summary>Presses the welcome dialog's OK and steps until the gift is saved.</summary>
    public void TakeWelcomeGift()
    {
        var welcome = Canvas_ConfirmWithCaption.inst;
        Host.Tap(welcome.Button_A!);
        Assert.True(Host.StepUntil(() => !welcome.isShow, 120), "the welcome dialog did not close");
        Host.Step();
    }

    /// <summary>Presses the lobby's Play and steps until the first aim is possible.</summary>
    public void Play()
    {
        Host.Tap(Canvas_Lobby.inst.Button_Play!);
        Assert.True(Host.StepUntil(() => Gm.CanPlayerAim, 600), "the game did not start");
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
        Assert.True(Host.StepUntil(() => Gm.GameStep == E_GameStep.InGameGameOver || Gm.CanPlayerAim, maxFrames), "the turn did not end");

    public int Zombies(int row)
    {
        int n = 0;
        for (int col = 0; col < Board.ColCnt; col++)
            if (Board[row, col].Exists())
                n++;
        return n;
    }
}
