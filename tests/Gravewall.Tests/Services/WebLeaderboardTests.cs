using System.Diagnostics;
using Gravewall.Platform;
using Gravewall.Platform.Tests.Services;
using Gravewall.Tests.Game;

namespace Gravewall.Tests.Services;

public sealed class WebLeaderboardTests
{
    private readonly GameFixture game = new(debugLog: true);

    private Canvas_LeaderBoard Panel => Canvas_LeaderBoard.inst;

    /// <summary>Asks the web leaderboard at <paramref name="server"/> for its results, as the game manager's routine does.</summary>
    /// <param name="timeoutMs">Short for a server that never answers; long for one that does, so a busy machine never turns its reply into a time-out.</param>
    private int Ask(LocalHttpServer server, int timeoutMs = 300)
    {
        game.Host.StepSeconds(2f); // the start's sign-in and report have been answered and logged
        game.Host.Engine.Web = new HttpWebClient { Timeout = TimeSpan.FromMilliseconds(timeoutMs) };
        game.Gm.webLeaderBoard!.serviceAddress = server.Address;
        game.Gm.webLeaderBoard.publicCode = "code";
        int before = game.Host.LogLines.Count;
        game.Gm.StartRoutine(game.Gm.OpenLeaderBoardIenum(E_GameType.Classic));
        return before;
    }

    /// <summary>Runs frames until the condition holds; the reply comes over a real socket, so this waits in wall time as well.</summary>
    private void StepUntil(Func<bool> condition)
    {
        var clock = Stopwatch.StartNew();
        while (!condition() && clock.Elapsed < TimeSpan.FromSeconds(10))
        {
            game.Host.Step();
            Thread.Sleep(1);
        }
        Assert.True(condition(), "the condition never held");
    }

    private void AssertWaitingView()
    {
        Assert.True(Panel.isShow);
        Assert.True(Panel.OBJ_BgMask!.ActiveSelf);
        Assert.False(Panel.OBJ_Bg!.ActiveSelf);
        Assert.False(Panel.OBJ_Board!.ActiveSelf);
    }

    [Fact]
    public void A_request_that_times_out_reports_its_error_and_hides_the_panel()
    {
        using var server = LocalHttpServer.Stalling();

        int before = Ask(server);
        AssertWaitingView();
        StepUntil(() => !Panel.GameObject.ActiveSelf);

        var lines = game.Host.LogLines.Skip(before).ToList();
        Assert.Equal("GM -> OpenLeaderBoard -> E_GameLevel.Hard", lines[0]);
        Assert.Contains(lines, l => l.Contains("timed out after 0.3 s"));
        Assert.DoesNotContain("Non User Reading", lines);
        Assert.False(Panel.isShow);
    }

    [Fact]
    public void A_reply_is_logged_and_the_panel_stays_in_its_waiting_view()
    {
        using var server = LocalHttpServer.Replying(200, "OK", "ana|12\nben|9");

        int before = Ask(server, timeoutMs: 5000);
        StepUntil(() => game.Host.LogLines.Skip(before).Contains("Non User Reading"));
        game.Host.StepSeconds(1f);

        var lines = game.Host.LogLines.Skip(before).ToList();
        Assert.Equal(["GM -> OpenLeaderBoard -> E_GameLevel.Hard", "Non User Reading", "ana|12\nben|9"], lines);
        Assert.Equal(["/code/pipe-get/ABC"], server.Requests);
        AssertWaitingView();
    }

    private sealed class RecordingWeb : IWebClient
    {
        public List<string> Asked { get; } = new();

        public WebGet Get(string url)
        {
            Asked.Add(url);
            return new WebGet(url, Task.FromResult(WebReply.Failed("recorded only")));
        }

        public string Escape(string text) => Uri.EscapeDataString(text);
    }

    [Fact]
    public void Playing_the_game_sends_no_web_request()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 3 });
        var web = new RecordingWeb();
        host.Engine.Web = web;
        GameStartup.LoadInto(host, demo: true);
        var demo = host.Engine.Scene.FindFirst<DemoPlayer>()!;

        Assert.True(host.StepUntil(() => demo.HasPlayed(3), 3 * GameProgram.DemoFramesPerTurn));

        Assert.Empty(web.Asked);
    }
}
