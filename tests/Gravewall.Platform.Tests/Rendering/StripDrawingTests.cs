/*
 * Checks how lines and trails turn into strips: which points are kept, where the edges lie, and
 * which widths and colours the ends get. The constructor sets up the camera for each test, a line
 * or trail supplies the shape, and Strips builds a frame and folds its vertices into pairs. Screen
 * gives the pixel position to expect for a world point. Strips builds a new frame on every call,
 * so a change to a line shows in the next one.
 */
namespace Gravewall.Platform.Tests.Rendering;

/// <summary>
/// Lines and trails as strips in the draw list, seen through a camera that makes a world unit 96 pixels
/// with the world origin at the screen point (270, 480).
/// </summary>
public sealed class StripDrawingTests
{
    /// <summary>
    /// The view is 10 world units high on a screen of 960 pixels, and 960 / 10 = 96.
    /// </summary>
    private const float Pixels = 96f;
    private readonly HeadlessHost host = new(new HeadlessOptions { Seed = 1 });

    public StripDrawingTests()
    {
        var camera = new GameObject("camera").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0, 0, -10);
    }

    private static Vector2 Screen(float x, float y) => new(270 + x * Pixels, 480 + y * Pixels);

    /// <summary>Each strip as the centres, half widths and colours of its pairs of vertices.</summary>
    private (Vector2 Centre, float HalfWidth, Color Color)[][] Strips()
    {
        var list = host.Engine.Rendering.BuildFrame();
        var vertices = list.StripVertices;
        var strips = new List<(Vector2, float, Color)[]>();
        foreach (var strip in list.Strips)
        {
            // Each kept point gives two vertices, so a strip of four vertices is two pairs.
            var pairs = new (Vector2, float, Color)[strip.Count / 2];
            for (int i = 0; i < pairs.Length; i++)
            {
                var (a, b) = (vertices[strip.First + 2 * i], vertices[strip.First + 2 * i + 1]);
                // The two vertices lie on opposite edges of the line, so their midpoint is the
                // centre and half their distance the half width. The colour is taken from the
                // first.
                pairs[i] = ((a.Position + b.Position) / 2, Vector2.Distance(a.Position, b.Position) / 2, a.Color);
            }
            strips.Add(pairs);
        }
        return [.. strips];
    }

    private LineRenderer Line(params Vector2[] points)
    {
        var line = new GameObject("line").AddComponent<LineRenderer>();
        line.SetPositions(points.Select(p => new Vector3(p, 0)).ToArray());
        return line;
    }

    private static void Near(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    /// <summary>
    /// A turn ends one strip and begins another at the same point, so [2, 2] is two strips of two
    /// pairs for a three-point line. An empty array means that nothing is drawn.
    /// </summary>
    public static TheoryData<string, float[], int[]> Lines => new()
    {
        // x, y of each point, in world units; then the pairs each strip keeps.
        { "straight", [0, 0, 0.5f, 0, 1, 0, 2, 0], [2] },
        { "off the line by a hundredth of a pixel", [0, 0, 1, 0.01f / Pixels, 2, 0], [2] },
        { "off the line by a fifth of a pixel", [0, 0, 1, 0.2f / Pixels, 2, 0], [2, 2] },
        { "turning a corner", [0, 0, 1, 0, 1, 1], [2, 2] },
        { "going back over itself", [0, 0, 2, 0, 1, 0], [2, 2] },
        { "all in one place", [1, 1, 1, 1, 1, 1], [] },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void A_line_keeps_only_the_points_where_it_turns(string shape, float[] xy, int[] pairsPerStrip)
    {
        Line([.. xy.Chunk(2).Select(p => new Vector2(p[0], p[1]))]);

        Assert.True(pairsPerStrip.SequenceEqual(Strips().Select(s => s.Length)), shape);
    }

    [Fact]
    public void A_straight_line_is_one_quad_with_its_end_widths_and_colours_and_a_corner_keeps_each_side_s_own_edges()
    {
        var line = Line(new(0, 0), new(0.5f, 0), new(2, 0));
        line.StartWidth = 0.5f;
        line.EndWidth = 0.1f;
        line.StartColor = Color.Red;
        line.EndColor = Color.Blue;

        var strip = Assert.Single(Strips());
        // The point at x = 0.5 lies on the straight run and is dropped, leaving the two ends.
        Assert.Equal(2, strip.Length);
        Near(Screen(0, 0), strip[0].Centre);
        Near(Screen(2, 0), strip[1].Centre);
        // Half of the width 0.5 is 0.25 units, or 24 pixels; the other end has 0.05 units, or 4.8
        // pixels.
        Assert.Equal(0.25f * Pixels, strip[0].HalfWidth, 3);
        Assert.Equal(0.05f * Pixels, strip[1].HalfWidth, 3);
        Assert.Equal((Color.Red, Color.Blue), (strip[0].Color, strip[1].Color));

        line.SetPositions([new Vector3(0, 0, 0), new Vector3(1, 0, 0), new Vector3(1, 1, 0)]);
        line.StartWidth = line.EndWidth = 0.5f;
        var list = host.Engine.Rendering.BuildFrame();
        var v = list.StripVertices;
        // Both strips meet at the corner, each across its own direction: the first runs along x, the second along y.
        Assert.Equal(2, list.Strips.Length);
        // Vertices 0 to 3 belong to the first strip and 4 onwards to the second, so 2 to 5 all sit
        // at the corner. The half width of 0.25 shows up in y for the first strip and in x for the
        // second.
        Near(Screen(1, -0.25f), v[2].Position);
        Near(Screen(1, 0.25f), v[3].Position);
        Near(Screen(1.25f, 0), v[4].Position);
        Near(Screen(0.75f, 0), v[5].Position);
    }

    [Fact]
    public void A_textured_tapering_line_keeps_every_point_so_its_texture_does_not_skew()
    {
        var line = Line(new(0, 0), new(1, 0), new(2, 0));
        line.SharedMaterial = new Material { MainTexture = Textures.Dashes() };
        line.EndWidth = 0.5f;

        Assert.Equal([3], Strips().Select(s => s.Length));

        // With equal widths the middle point goes again although the texture stays, so it is the
        // taper together with the texture that keeps it.
        line.EndWidth = line.StartWidth;
        Assert.Equal([2], Strips().Select(s => s.Length));
    }

    [Theory]
    [InlineData(new[] { 0f, 0.1f, 0.2f, 0.3f, 0.4f }, 2)]
    // Even steps around one three times as long: the fading bends at both ends of the long step, and only there.
    [InlineData(new[] { 0f, 0.1f, 0.2f, 0.5f, 0.6f }, 4)]
    public void A_trail_keeps_the_points_where_its_fading_stops_running_evenly(float[] xs, int pairs)
    {
        var ball = new GameObject("ball");
        var trail = ball.AddComponent<TrailRenderer>();
        // Five steps' worth of time: the oldest point is four steps old at the end, which leaves
        // it an alpha of 1 - 4/5 = 0.2.
        trail.Time = 5 / 60f;
        foreach (float x in xs)
        {
            ball.Transform.Position = new Vector3(x, 0, 0);
            host.Step();
        }

        var strip = Assert.Single(Strips());
        // Alpha drops 0.2 per step however far the ball moved. Over steps of 0.1 that is an even
        // slope and the two ends suffice; the step of 0.3 has a gentler slope, so the points at
        // 0.2 and 0.5 stay as well.
        Assert.Equal(pairs, strip.Length);
        // The strip runs from the newest point to the oldest.
        Near(Screen(xs[^1], 0), strip[0].Centre);
        Assert.Equal(1f, strip[0].Color.A, 3);
        Near(Screen(xs[0], 0), strip[^1].Centre);
        Assert.Equal(0.2f, strip[^1].Color.A, 3);
    }
}
