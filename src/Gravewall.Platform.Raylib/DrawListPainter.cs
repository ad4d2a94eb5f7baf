using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineColor = Gravewall.Platform.Color;

namespace Gravewall.Platform.Raylib;

/// <summary>Paints a frame's draw list into the letterboxed view of the window.</summary>
internal sealed class DrawListPainter : IDisposable
{
    private readonly TextureCache textures = new();
    private readonly GlyphFont font;
    private readonly Stack<ScreenRect> clips = new();

    public DrawListPainter(GlyphFont font) => this.font = font;

    public void Paint(DrawList list, Letterbox view)
    {
        // Glyphs first: a reload in the middle of a frame would flush half-drawn batches.
        foreach (var command in list.Commands)
            if (command.Kind == DrawKind.Text)
                font.Require(command.Text.Text);
        _ = font.Font;

        Rlgl.DisableBackfaceCulling();
        clips.Clear();
        var whole = new ScreenRect(0f, 0f, view.Width, view.Height);
        Scissor(whole, view);
        foreach (var command in list.Commands)
        {
            switch (command.Kind)
            {
                case DrawKind.Clear:
                    RL.DrawRectangle((int)view.X, (int)view.Y, (int)view.Width, (int)view.Height, ToRaylib(command.ClearColor));
                    break;
                case DrawKind.Quad:
                    Quad(command.Quad, view);
                    break;
                case DrawKind.Text:
                    Text(command.Text, view);
                    break;
                case DrawKind.PushClip:
                    var top = clips.Count > 0 ? clips.Peek() : whole;
                    var clip = top.Intersect(command.Clip);
                    clips.Push(clip);
                    Scissor(clip, view);
                    break;
                case DrawKind.PopClip:
                    if (clips.Count > 0)
                        clips.Pop();
                    Scissor(clips.Count > 0 ? clips.Peek() : whole, view);
                    break;
            }
        }
        RL.EndScissorMode();
    }

    private static void Scissor(ScreenRect clip, Letterbox view)
    {
        RL.EndScissorMode();
        var topLeft = view.ToWindow(new Vector2(clip.X, clip.YMax));
        RL.BeginScissorMode((int)MathF.Floor(topLeft.X), (int)MathF.Floor(topLeft.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
    }

    private void Quad(in QuadCommand q, Letterbox view)
    {
        if (q.Color.A <= 0f)
            return;
        uint id = q.Texture is null ? Rlgl.GetTextureIdDefault() : textures.Get(q.Texture).Id;
        var c = ToRaylib(q.Color);
        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Vertex(q.P0, q.Uv0, view);
        Vertex(q.P1, q.Uv1, view);
        Vertex(q.P2, q.Uv2, view);
        Vertex(q.P3, q.Uv3, view);
        Rlgl.End();
        Rlgl.SetTexture(0);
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
