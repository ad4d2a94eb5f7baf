/*
 * Checks the coroutines that move a coin and scatter loose objects: the straight slide, the flight
 * to a UI target, the timed callback and SomethingScatter. They run on a HeadlessHost with steps
 * of a sixtieth of a second, and StartRoutine runs a routine up to its first wait inside the call.
 * A movement is therefore one step ahead of the number of frames stepped. Callbacks are counted
 * rather than flagged, so a second call would show.
 */
using Gravewall.Platform;

namespace Gravewall.Tests.Board;

public class CoinFlightTests
{
    /// <summary>
    /// The frame stepped here lets the new coin start up before a test uses it; the host is
    /// returned because it drives the frames.
    /// </summary>
    private static (HeadlessHost Host, CoinMovement Coin) Coin()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 3 });
        var coin = EngineObject.Instantiate(CoinTemplate.Template).GetComponent<CoinMovement>()!;
        host.Step();
        return (host, coin);
    }

    [Fact]
    public void The_coin_template_fills_in_its_own_picture()
    {
        var (_, coin) = Coin();
        Assert.Same(coin.GetComponentInChildren<SpriteRenderer>(), coin.sprite_Coin);
    }

    [Fact]
    public void A_slide_that_starts_on_its_destination_arrives_inside_the_start_call()
    {
        var (_, coin) = Coin();
        int arrivals = 0;
        var spot = new Vector3(0.5f, 0f, 1f);

        // With no distance to cover the routine never waits, so it finishes and reports before
        // StartRoutine returns, without a host step.
        var slide = coin.StartRoutine(coin.RegenToTargetCou(spot, spot, 3f, () => arrivals++));

        Assert.Equal(1, arrivals);
        Assert.True(slide.IsDone);
        Assert.Equal(spot, coin.Transform.Position);
    }

    [Fact]
    public void A_slide_holds_still_while_the_time_scale_is_zero_and_goes_on_after()
    {
        var (host, coin) = Coin();
        int arrivals = 0;
        coin.MoveToDest(new Vector3(0f, 0f, 2f), Vector3.Zero, 3f, () => arrivals++);
        // Nine frames plus the step made inside MoveToDest give ten: 2 - 10 * 0.05 = 1.5.
        host.Step(9);
        Assert.Equal(1.5f, coin.Transform.Position.Z, 3); // ten steps of a sixtieth at 3 units a second

        Time.TimeScale = 0f;
        host.Step(30);
        Assert.Equal(1.5f, coin.Transform.Position.Z, 3);

        Time.TimeScale = 1f;
        host.Step(20);
        Assert.Equal(0.5f, coin.Transform.Position.Z, 3);
        Assert.True(host.StepUntil(() => arrivals == 1, maxFrames: 30));
        Assert.True(Vectors.Approximately(Vector3.Zero, coin.Transform.Position));
    }

    /// <summary>
    /// Zero and negative waits end the routine without running the callback, so a caller cannot
    /// count on being called back for them.
    /// </summary>
    [Theory]
    [InlineData(0f, 0)]
    [InlineData(-1f, 0)]
    [InlineData(0.5f, 1)]
    public void A_timed_callback_runs_once_after_a_positive_wait_only(float wait, int calls)
    {
        var (host, coin) = Coin();
        int called = 0;

        var routine = coin.StartRoutine(coin.WaitTimeCou(wait, () => called++));
        host.Step(60);

        Assert.Equal(calls, called);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Trace_drops_the_slide_and_eases_to_where_the_ui_target_shows_then_switches_the_coin_off()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 3 });
        var gm = new GameObject("GM").AddComponent<GM>();
        // GM only supplies the two cameras here; it is disabled before the first frame.
        gm.Enabled = false;
        gm.mainCam = CamerasBuilder.BuildMain().GetComponent<Camera>();
        gm.uiCamCon = CamerasBuilder.BuildUi().GetComponent<Camera>();
        var target = new GameObject("CoinIcon").Transform;
        target.Position = new Vector3(1.2f, 0f, 4.5f);
        var coin = EngineObject.Instantiate(CoinTemplate.Template).GetComponent<CoinMovement>()!;
        // Starts a slide down to z = -5 that TraceUI must drop; if it went on, the coin would end
        // below z = 2.
        coin.MoveToDest(new Vector3(0f, 0.2f, 2f), new Vector3(0f, 0.2f, -5f), 3f, null);
        int ended = 0;

        coin.TraceUI(target, () => ended++);
        Assert.True(host.StepUntil(() => ended > 0, maxFrames: 300));

        Assert.False(coin.GameObject.ActiveSelf);
        var p = coin.Transform.Position;
        Assert.Equal(0.2f, p.Y, 4);
        Assert.InRange(Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(1.2f, 4.5f)), 0f, 2f);
        Assert.True(p.Z > 2f); // it went to the target, not on down the board
        host.Step(5);
        Assert.Equal(1, ended);
    }

    /// <summary>
    /// The pieces stay at the origin where they are created, which the expected blends below build
    /// on. Entries are nullable because an object may be destroyed while still listed.
    /// </summary>
    private static List<GameObject?> Spread(int n)
    {
        var list = new List<GameObject?>();
        for (int i = 0; i < n; i++)
            list.Add(new GameObject("piece" + i));
        return list;
    }

    [Fact]
    public void A_scatter_eases_each_object_towards_its_own_spot_near_the_centre_and_stops_after_two_seconds()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 5 });
        var scatter = new GameObject("Scatter").AddComponent<SomethingScatter>();
        var pieces = Spread(3).Select(g => g!.Transform).ToList();
        pieces.ForEach(p => p.Position = new Vector3(10f, 0f, 10f));
        host.Step();
        var centre = new Vector3(1f, 0f, 1f);

        // A spot is at most 0.5 off the centre on x and on z, about 0.71 in all, so a tenth of the
        // way is about 0.071, within the 0.08 allowed.
        var run = scatter.Scatting(pieces, centre, new Vector3(-0.5f, 0f, -0.5f), new Vector3(0.5f, 0f, 0.5f), 5f);
        // The list form puts them all on the centre first; the first step then blends a tenth of the way.
        Assert.All(pieces, p => Assert.InRange(Vector3.Distance(centre, p.Position), 0f, 0.08f));
        host.StepSeconds(2.1f);
        var settled = pieces.Select(p => p.Position).ToList();
        host.StepSeconds(1f);

        Assert.Equal(settled, pieces.Select(p => p.Position));
        Assert.All(settled, p =>
        {
            Assert.InRange(p.X, 0.5f, 1.5f);
            Assert.InRange(p.Z, 0.5f, 1.5f);
        });
        Assert.True(settled.Distinct().Count() == 3);
        // Movement stops after two seconds, but the routine keeps running for the full five.
        Assert.False(run.IsDone);
        Assert.True(host.StepUntil(() => run.IsDone, maxFrames: 200));
    }

    [Fact]
    public void A_scatter_of_no_duration_blends_once_and_ends_in_the_next_frame()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 5 });
        var scatter = new GameObject("Scatter").AddComponent<SomethingScatter>();
        var pieces = Spread(2);
        pieces[1]!.Transform.Position = new Vector3(10f, 0f, 0f);
        host.Step();
        var spot = new Vector3(2f, 0f, 0f);

        // Equal bounds fix the spot at x = 2. The array form blends from where the pieces are, so
        // 0 goes to 0.2 and 10 to 10 - 0.8 = 9.2; no second blend follows.
        var run = scatter.Scatting(pieces.ToArray(), Vector3.Zero, spot, spot, 0f);

        Assert.Equal(new Vector3(0.2f, 0f, 0f), pieces[0]!.Transform.Position);
        Assert.Equal(new Vector3(9.2f, 0f, 0f), pieces[1]!.Transform.Position);
        Assert.False(run.IsDone);
        host.Step();
        Assert.True(run.IsDone);
        Assert.Equal(new Vector3(0.2f, 0f, 0f), pieces[0]!.Transform.Position);
    }

    [Fact]
    public void A_scatter_skips_destroyed_objects_and_an_empty_one_just_waits_out_its_time()
    {
        var host = new HeadlessHost(new HeadlessOptions { Seed = 5 });
        var scatter = new GameObject("Scatter").AddComponent<SomethingScatter>();
        var pieces = Spread(2);
        // The destroyed entry comes first, so an early exit on it would leave the second piece at
        // the origin.
        EngineObject.Destroy(pieces[0]);
        host.Step();

        var run = scatter.Scatting(pieces.ToArray(), Vector3.Zero, Vector3.One, Vector3.One, 0.5f);
        var empty = scatter.Scatting(Array.Empty<GameObject?>(), Vector3.Zero, Vector3.One, Vector3.One, 0.5f);
        host.StepSeconds(0.45f);
        Assert.False(empty.IsDone);
        host.StepSeconds(0.1f);

        Assert.True(run.IsDone);
        Assert.True(empty.IsDone);
        Assert.NotEqual(Vector3.Zero, pieces[1]!.Transform.Position);
    }
}
