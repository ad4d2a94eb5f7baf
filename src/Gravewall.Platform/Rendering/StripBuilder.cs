namespace Gravewall.Platform;

/// <summary>A point of a line or trail on the screen: where it is, half its width in pixels and how far along the shading it sits (0 to 1).</summary>
internal readonly record struct StripPoint(Vector2 Position, float HalfWidth, float Shade);

/// <summary>How a strip looks from shade 0 to shade 1: its colour and texture column follow the shade in between.</summary>
internal readonly record struct StripShading(Texture? Texture, Color From, Color To, float UFrom, float UTo);

/// <summary>
/// Turns a polyline on the screen into strips in the draw list: the drawing of lines and trails. It
/// breaks into a new strip wherever the line turns, each straight piece with its own edges, and leaves
/// out every point that a straight, evenly shaded quad passes through anyway, to within a twentieth of a
/// pixel and two steps of 255 in colour. A trail behind a ball becomes a quad or two instead of one per
/// point: a software renderer pays for every triangle.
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

    /// <summary>Draws <paramref name="points"/> in order; steps shorter than <see cref="MinStep"/> are first removed from the span.</summary>
    public static void Build(DrawList list, in StripShading shading, Span<StripPoint> points)
    {
        var kept = points[..DropRepeats(points)];
        float shadeTolerance = ShadeTolerance(shading);
        for (int start = 0; start < kept.Length - 1;)
        {
            int end = StraightRunEnd(kept, start);
            EmitRun(list, shading, kept, start, end, shadeTolerance);
            start = end;
        }
    }

    private static int DropRepeats(Span<StripPoint> points)
    {
        if (points.IsEmpty)
            return 0;
        int count = 1;
        for (int i = 1; i < points.Length; i++)
            if (Vector2.DistanceSquared(points[i].Position, points[count - 1].Position) >= MinStep * MinStep)
                points[count++] = points[i];
        return count;
    }

    /// <summary>
    /// The last point of the straight run from <paramref name="start"/>: every point up to it lies within the
    /// tolerance of the line to it, and each is farther from the start than the one before. The directions
    /// that still pass near every point so far narrow to a wedge between <c>low</c> and <c>high</c>.
    /// </summary>
    private static int StraightRunEnd(ReadOnlySpan<StripPoint> points, int start)
    {
        var origin = points[start].Position;
        Vector2 low = default, high = default;
        float reach = 0f;
        int end = start + 1;
        for (int k = start + 1; k < points.Length; k++)
        {
            var v = points[k].Position - origin;
            float distance = v.Length();
            if (k > start + 1 && (distance < reach || Cross(low, v) < 0f || Cross(v, high) < 0f))
                break;
            end = k;
            reach = distance;
            var direction = v / distance;
            float sin = MathF.Min(PositionTolerance / distance, 1f), cos = MathF.Sqrt(1f - sin * sin);
            var clockwise = new Vector2(direction.X * cos + direction.Y * sin, direction.Y * cos - direction.X * sin);
            var counterClockwise = new Vector2(direction.X * cos - direction.Y * sin, direction.Y * cos + direction.X * sin);
            if (k == start + 1 || Cross(low, clockwise) > 0f)
                low = clockwise;
            if (k == start + 1 || Cross(counterClockwise, high) > 0f)
                high = counterClockwise;
        }
        return end;
    }

    /// <summary>
    /// One straight run as a strip. A point becomes a pair of vertices only where shade or width stop
    /// changing evenly along the run: the slopes from the last pair that still meet every point in between
    /// narrow as the points come.
    /// </summary>
    private static void EmitRun(DrawList list, in StripShading shading, ReadOnlySpan<StripPoint> points, int start, int end, float shadeTolerance)
    {
        var origin = points[start].Position;
        var direction = Vector2.Normalize(points[end].Position - origin);
        var normal = new Vector2(-direction.Y, direction.X);
        // A texture stretched over a long tapering quad skews; short pieces keep the skew too small to see.
        bool merge = shading.Texture is null || points[start].HalfWidth == points[end].HalfWidth;
        var shade = new SlopeRange(shadeTolerance);
        var width = new SlopeRange(WidthTolerance);
        int anchor = start;
        float anchorAlong = 0f;
        Pair(list, shading, points[start], normal);
        for (int k = start + 1; k <= end; k++)
        {
            float along = Vector2.Dot(points[k].Position - origin, direction);
            float run = along - anchorAlong;
            if (k > anchor + 1 && run > MinStep && (!merge || !shade.Admits(points[anchor].Shade, points[k].Shade, run) ||
                !width.Admits(points[anchor].HalfWidth, points[k].HalfWidth, run)))
            {
                anchor = k - 1;
                anchorAlong = Vector2.Dot(points[anchor].Position - origin, direction);
                run = along - anchorAlong;
                Pair(list, shading, points[anchor], normal);
                shade.Reset();
                width.Reset();
            }
            // A point on top of the anchor shades the same place: it sets no slope.
            if (run <= MinStep)
                continue;
            shade.Narrow(points[anchor].Shade, points[k].Shade, run);
            width.Narrow(points[anchor].HalfWidth, points[k].HalfWidth, run);
        }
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

    /// <summary>The slopes from an anchor's value that pass within a tolerance of every value seen since it.</summary>
    private struct SlopeRange(float tolerance)
    {
        private float low = float.NegativeInfinity, high = float.PositiveInfinity;

        public readonly bool Admits(float from, float to, float run)
        {
            float slope = (to - from) / run;
            return slope >= low && slope <= high;
        }

        public void Narrow(float from, float to, float run)
        {
            low = MathF.Max(low, (to - from - tolerance) / run);
            high = MathF.Min(high, (to - from + tolerance) / run);
        }

        public void Reset() => (low, high) = (float.NegativeInfinity, float.PositiveInfinity);
    }
}
