using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineColor = Gravewall.Platform.Color;
using EngineTexture = Gravewall.Platform.Texture;

namespace Gravewall.Platform.Raylib;

/// <summary>
/// Paints a frame's draw list into the letterboxed view of the window. Quads and strips with one texture
/// go into the batch as one run, so a texture changes (and a draw call ends) only where the picture does;
/// quads that are wholly transparent or outside the clip never reach it; every few hundred quads the
/// frame so far goes on to the renderer.
/// </summary>
internal sealed class DrawListPainter : IDisposable
{
    /// <summary>Quads in a slice of the frame handed to the renderer before the rest (see <see cref="GlFlush"/>).</summary>
    private const int SliceQuads = 500;

    private readonly TextureCache textures = new();
    private readonly GlyphFont font;
    private readonly Stack<ScreenRect> clips = new();
    private ScreenRect clip;
    private EngineTexture? lastTexture;
    private uint lastTextureId, runTextureId;
    private bool inRun;
    private int quadsInSlice;

    public DrawListPainter(GlyphFont font)
    {
        this.font = font;
        NativeHeap.KeepFreedMemory();
    }

    public void Paint(DrawList list, Letterbox view)
    {
        // Glyphs first: a reload in the middle of a frame would flush half-drawn batches.
        foreach (ref readonly var text in list.Texts)
            font.Require(text.Text);
        _ = font.Font;

        // A texture repainted since the last frame has a new upload: look it up afresh.
        lastTexture = null;
        Rlgl.DisableBackfaceCulling();
        clips.Clear();
        var whole = new ScreenRect(0f, 0f, view.Width, view.Height);
        Scissor(whole, view);
        foreach (var command in list.Commands)
        {
            switch (command.Kind)
            {
                case DrawKind.Clear:
                    EndRun();
                    RL.DrawRectangle((int)view.X, (int)view.Y, (int)view.Width, (int)view.Height, ToRaylib(list.ClearColors[command.Index]));
                    break;
                case DrawKind.Quad:
                    Quad(list.Quads[command.Index], view);
                    break;
                case DrawKind.Strip:
                    Strip(list.Strips[command.Index], list.StripVertices, view);
                    break;
                case DrawKind.Text:
                    EndRun();
                    Text(list.Texts[command.Index], view);
                    break;
                case DrawKind.PushClip:
                    EndRun();
                    var top = clips.Count > 0 ? clips.Peek() : whole;
                    var inner = top.Intersect(list.Clips[command.Index]);
                    clips.Push(inner);
                    Scissor(inner, view);
                    break;
                case DrawKind.PopClip:
                    EndRun();
                    if (clips.Count > 0)
                        clips.Pop();
                    Scissor(clips.Count > 0 ? clips.Peek() : whole, view);
                    break;
            }
        }
        EndRun();
        RL.EndScissorMode();
    }

    private void Scissor(ScreenRect area, Letterbox view)
    {
        clip = area;
        RL.EndScissorMode();
        var topLeft = view.ToWindow(new Vector2(area.X, area.YMax));
        RL.BeginScissorMode((int)MathF.Floor(topLeft.X), (int)MathF.Floor(topLeft.Y), (int)MathF.Ceiling(area.Width), (int)MathF.Ceiling(area.Height));
    }

    /// <summary>Makes the batch take quads with <paramref name="texture"/> next, starting a new run only if it differs.</summary>
    private void UseTexture(EngineTexture? texture)
    {
        uint id;
        if (texture is null)
            id = Rlgl.GetTextureIdDefault();
        else if (ReferenceEquals(texture, lastTexture))
            id = lastTextureId;
        else
        {
            id = lastTextureId = textures.Get(texture).Id;
            lastTexture = texture;
        }
        if (inRun && id == runTextureId)
            return;
        EndRun();
        Rlgl.SetTexture(id);
        // Vertices flush a full batch themselves, between quads, keeping the texture and the mode.
        Rlgl.Begin((int)DrawMode.Quads);
        runTextureId = id;
        inRun = true;
    }

    /// <summary>Closes the run of quads, before anything that draws through raylib's own calls or changes its state.</summary>
    private void EndRun()
    {
        if (!inRun)
            return;
        Rlgl.End();
        Rlgl.SetTexture(0);
        inRun = false;
    }

    private bool Outside(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3) =>
        MathF.Max(MathF.Max(p0.X, p1.X), MathF.Max(p2.X, p3.X)) < clip.X ||
        MathF.Min(MathF.Min(p0.X, p1.X), MathF.Min(p2.X, p3.X)) > clip.XMax ||
        MathF.Max(MathF.Max(p0.Y, p1.Y), MathF.Max(p2.Y, p3.Y)) < clip.Y ||
        MathF.Min(MathF.Min(p0.Y, p1.Y), MathF.Min(p2.Y, p3.Y)) > clip.YMax;

    private void Quad(in QuadCommand q, Letterbox view)
    {
        var c = ToRaylib(q.Color);
        if (c.A == 0 || Outside(q.P0, q.P1, q.P2, q.P3))
            return;
        UseTexture(q.Texture);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Vertex(q.P0, q.Uv0, view);
        Vertex(q.P1, q.Uv1, view);
        Vertex(q.P2, q.Uv2, view);
        Vertex(q.P3, q.Uv3, view);
        CountQuad();
    }

    /// <summary>A strip as one quad between each pair of vertices and the next, every corner with its own colour.</summary>
    private void Strip(in StripCommand strip, ReadOnlySpan<StripVertex> vertices, Letterbox view)
    {
        var v = vertices.Slice(strip.First, strip.Count);
        for (int i = 0; i + 3 < v.Length; i += 2)
        {
            ref readonly var a0 = ref v[i];
            ref readonly var b0 = ref v[i + 1];
            ref readonly var a1 = ref v[i + 2];
            ref readonly var b1 = ref v[i + 3];
            Raylib_cs.Color ca0 = ToRaylib(a0.Color), ca1 = ToRaylib(a1.Color), cb1 = ToRaylib(b1.Color), cb0 = ToRaylib(b0.Color);
            if ((ca0.A | ca1.A | cb1.A | cb0.A) == 0 || Outside(a0.Position, a1.Position, b1.Position, b0.Position))
                continue;
            UseTexture(strip.Texture);
            Vertex(a0, ca0, view);
            Vertex(a1, ca1, view);
            Vertex(b1, cb1, view);
            Vertex(b0, cb0, view);
            CountQuad();
        }
    }

    private void CountQuad()
    {
        if (++quadsInSlice < SliceQuads)
            return;
        EndRun();
        Rlgl.DrawRenderBatchActive();
        GlFlush.Now();
        quadsInSlice = 0;
    }

    private static void Vertex(in StripVertex vertex, Raylib_cs.Color c, Letterbox view)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Vertex(vertex.Position, vertex.Uv, view);
    }

    private static void Vertex(Vector2 screen, Vector2 uv, Letterbox view)
    {
        var w = view.ToWindow(screen);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(w.X, w.Y);
    }

    private void Text(in TextCommand t, Letterbox view)
    {
        if (string.IsNullOrEmpty(t.Text) || t.Color.A <= 0f || t.Size <= 0.5f)
            return;
        var f = font.Font;
        float size = t.Size, spacing = GlyphFont.Spacing(size);
        float Width(string s) => RL.MeasureTextEx(f, s, size, spacing).X;

        var lines = TextLines.Break(t.Text, t.Box.Width, t.Wrap, Width);
        float lineHeight = size * TextLines.LineSpacing;
        float blockHeight = TextLines.BlockHeight(lines.Count, size);
        var boxTopLeft = view.ToWindow(new Vector2(t.Box.X, t.Box.YMax));
        var centre = view.ToWindow(t.Box.Center);
        // Raylib turns clockwise on a y-down screen: the opposite sense of the engine's degrees.
        float rotation = -t.Rotation;
        void Line(string line, Vector2 at, Raylib_cs.Color color) =>
            RL.DrawTextPro(f, line, centre, centre - at, rotation, size, spacing, color);

        for (int i = 0; i < lines.Count; i++)
        {
            var origin = TextLayout.LineOrigin(t.Align, boxTopLeft.X, boxTopLeft.Y, t.Box.Width, t.Box.Height,
                Width(lines[i]), blockHeight, i * lineHeight);
            if (t.ShadowColor is { } shadow && shadow.A > 0f)
                Line(lines[i], origin + new Vector2(t.ShadowOffset.X, -t.ShadowOffset.Y), ToRaylib(shadow.WithAlpha(shadow.A * t.Color.A)));
            if (t.OutlineColor is { } outline && outline.A > 0f && t.OutlineWidth > 0f)
            {
                var rim = ToRaylib(outline.WithAlpha(outline.A * t.Color.A));
                for (int k = 0; k < 8; k++)
                {
                    float a = k * MathF.PI / 4f;
                    Line(lines[i], origin + new Vector2(MathF.Cos(a), MathF.Sin(a)) * t.OutlineWidth, rim);
                }
            }
            Line(lines[i], origin, ToRaylib(t.Color));
        }
    }

    private static Raylib_cs.Color ToRaylib(EngineColor c)
    {
        var (r, g, b, a) = c.ToBytes();
        return new Raylib_cs.Color(r, g, b, a);
    }

    public void Dispose() => textures.Dispose();
}
