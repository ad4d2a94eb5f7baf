namespace Gravewall.Platform;

/// <summary>A point of a line or trail on the screen: where it is, half its width in pixels and how far along the shading it sits (0 to 1).</summary>
internal readonly record struct StripPoint(Vector2 Position, float HalfWidth, float Shade);

/// <summary>How a strip looks from shade 0 to shade 1: its colour and texture column follow the shade in between.</summary>
internal readonly record struct StripShading(Texture? Texture, Color From, Color To, float UFrom, float UTo);

/// <summary>
/// Turns a polyline on the screen into strips in the draw list: the drawing of lines and trails. It
/// breaks into a new strip wherever the line turns, each straight piece with its own edges, and leaves
/// out every point that a straight, evenly shaded quad passes through anyway, to within a twentieth of a
/// pixel on the centre line, a quarter on the edges and four steps of 255 in colour. A trail behind a ball
/// becomes a quad or two instead of one per point: a software renderer pays for every triangle.
/// </summary>
internal static class StripBuilder
{
    /// <summary>Pixels; a shorter step has no direction to draw along.</summary>
    private const float MinStep = 1e-3f;

    /// <summary>Pixels by which a point left out may lie off its quad's centre line.</summary>
    private const float PositionTolerance = 0.05f;

    /// <summary>Pixels by which a point left out may lie off its quad's edges.</summary>
    private const float WidthTolerance = 0.25f;

    private const float ColorTolerance = 4f / 255f;

    /// <summary>Texels by which a point left out may lie off its texture column.</summary>
    private const float TexelTolerance = 0.1f;

    /// <summary>
    /// Draws <paramref name="p"/> in order, in one pass; a point less than <see cref="MinStep"/> from the one
    /// before is passed over. A straight run goes on while each point is farther from the run's start than
    /// the one before and the directions from the start that pass near every point so far, a wedge between
    /// <c>low</c> and <c>high</c>, still hold it. Inside a run, a point becomes a pair of vertices only where
    /// shade or width stop changing evenly: the slopes from the last pair that still meet every point since
    /// narrow as the points come.
    /// </summary>
    public static void Build(DrawList list, in StripShading shading, ReadOnlySpan<StripPoint> p)
    {
        if (p.Length < 2)
            return;
        var shade = new SlopeRange(ShadeTolerance(shading));
        var width = new SlopeRange(shading.Texture is null ? WidthTolerance : 0f);
        Span<int> inner = stackalloc int[p.Length];
        int innerCount = 0, start = 0, anchor = 0, previous = 0;
        var origin = p[0].Position;
        Vector2 low = default, high = default;
        float reach = 0f, along = 0f, anchorAlong = 0f;
        for (int k = 1; k < p.Length; k++)
        {
            if (Vector2.DistanceSquared(p[k].Position, p[previous].Position) < MinStep * MinStep)
                continue;
            var v = p[k].Position - origin;
            float distance2 = v.X * v.X + v.Y * v.Y;
            if (previous != start && (distance2 < reach || Cross(low, v) < 0f || Cross(v, high) < 0f))
            {
                EmitRun(list, shading, p, start, previous, inner[..innerCount]);
                start = anchor = previous;
                innerCount = 0;
                origin = p[start].Position;
                v = p[k].Position - origin;
                distance2 = v.X * v.X + v.Y * v.Y;
                along = anchorAlong = 0f;
                shade.Reset();
                width.Reset();
            }
            float previousAlong = along;
            along = MathF.Sqrt(distance2);
            // v turned either way by the angle whose tangent is the tolerance over the distance, scaled by the
            // distance (only their directions matter to the wedge): the line to any point inside passes
            // within the tolerance of this one.
            var across = new Vector2(v.Y, -v.X) * PositionTolerance;
            var clockwise = v * along + across;
            var counterClockwise = v * along - across;
            if (previous == start || Cross(low, clockwise) > 0f)
                low = clockwise;
            if (previous == start || Cross(counterClockwise, high) > 0f)
                high = counterClockwise;
            reach = distance2;

            float run = along - anchorAlong;
            if (previous != anchor && run > MinStep &&
                (!shade.Admits(p[anchor].Shade, p[k].Shade, run) || !width.Admits(p[anchor].HalfWidth, p[k].HalfWidth, run)))
            {
                anchor = previous;
                anchorAlong = previousAlong;
                inner[innerCount++] = anchor;
                run = along - anchorAlong;
                shade.Reset();
                width.Reset();
            }
            // A point on top of the anchor shades the same place: it sets no slope.
            if (run > MinStep)
            {
                float perRun = 1f / run;
                shade.Narrow(p[anchor].Shade, p[k].Shade, perRun);
                width.Narrow(p[anchor].HalfWidth, p[k].HalfWidth, perRun);
            }
            previous = k;
        }
        if (previous != start)
            EmitRun(list, shading, p, start, previous, inner[..innerCount]);
    }

    /// <summary>One straight run as a strip across its own direction: its two ends and the points kept between them.</summary>
    private static void EmitRun(DrawList list, in StripShading shading, ReadOnlySpan<StripPoint> points, int start, int end, ReadOnlySpan<int> inner)
    {
        var direction = Vector2.Normalize(points[end].Position - points[start].Position);
        var normal = new Vector2(-direction.Y, direction.X);
        Pair(list, shading, points[start], normal);
        foreach (int i in inner)
            Pair(list, shading, points[i], normal);
        Pair(list, shading, points[end], normal);
        list.EndStrip(shading.Texture);
    }

    private static void Pair(DrawList list, in StripShading shading, in StripPoint p, Vector2 normal)
    {
        var color = Color.Lerp(shading.From, shading.To, p.Shade);
        float u = shading.UFrom + (shading.UTo - shading.UFrom) * p.Shade;
        var offset = normal * p.HalfWidth;
        list.StripPair(new StripVertex(p.Position - offset, new Vector2(u, 1f), color),
            new StripVertex(p.Position + offset, new Vector2(u, 0f), color));
    }

    /// <summary>How far the shade may stray for its colour and texture column to stay within their tolerances.</summary>
    private static float ShadeTolerance(in StripShading shading)
    {
        var (from, to) = (shading.From, shading.To);
        float span = MathF.Max(MathF.Max(MathF.Abs(to.R - from.R), MathF.Abs(to.G - from.G)),
            MathF.Max(MathF.Abs(to.B - from.B), MathF.Abs(to.A - from.A)));
        float tolerance = span > 0f ? ColorTolerance / span : float.PositiveInfinity;
        if (shading.Texture is { } texture)
        {
            float texels = MathF.Abs(shading.UTo - shading.UFrom) * texture.Width;
            if (texels > 0f)
                tolerance = MathF.Min(tolerance, TexelTolerance / texels);
        }
        return tolerance;
    }

    private static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    /// <summary>
    /// The slopes from an anchor's value that pass within a tolerance of every value seen since it. A
    /// tolerance of zero admits only a value that does not change: a texture stretched over a long
    /// tapering quad skews, so textured strips keep a pair wherever their width changes.
    /// </summary>
    private struct SlopeRange(float tolerance)
    {
        private float low = float.NegativeInfinity, high = float.PositiveInfinity;

        public readonly bool Admits(float from, float to, float run)
        {
            float rise = to - from;
            return tolerance > 0f ? rise >= low * run && rise <= high * run : rise == 0f;
        }

        public void Narrow(float from, float to, float perRun)
        {
            float rise = to - from, lowest = (rise - tolerance) * perRun, highest = (rise + tolerance) * perRun;
            if (lowest > low)
                low = lowest;
            if (highest < high)
                high = highest;
        }

        public void Reset()
        {
            low = float.NegativeInfinity;
            high = float.PositiveInfinity;
        }
    }
}
