using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Gravewall.Platform.Raylib;

/// <summary>
/// The game's font: a system font with Hangul glyphs, holding exactly the characters the game's texts
/// have used so far. A new character reloads it with the larger set before the frame that shows it,
/// so no frame draws a missing glyph. Without such a font, raylib's own font stands in.
/// </summary>
internal sealed class GlyphFont : ITextMeasurer, IDisposable
{
    private const int BaseSize = 48;
    private readonly string? path;
    private readonly SortedSet<int> codepoints = new(Enumerable.Range(32, 95));
    private Font font;
    private bool dirty = true;

    public GlyphFont(string? path, Gravewall.Platform.Log log)
    {
        this.path = path;
        if (path is null)
            log.Warning("no font with Hangul glyphs found; Korean text will not show (install fonts-nanum)");
        else
            log.Info($"font: {path}");
    }

    public bool HasHangul => path is not null;

    public Font Font
    {
        get
        {
            if (dirty)
                Reload();
            return font;
        }
    }

    /// <summary>Makes sure every character of <paramref name="text"/> is in the font.</summary>
    public void Require(string text)
    {
        if (path is null)
            return;
        foreach (var rune in text.EnumerateRunes())
            if (rune.Value >= 32 && codepoints.Add(rune.Value))
                dirty = true;
    }

    private void Reload()
    {
        dirty = false;
        if (font.Texture.Id != 0 && path is not null)
            RL.UnloadFont(font);
        if (path is null)
        {
            font = RL.GetFontDefault();
            return;
        }
        var set = codepoints.ToArray();
        font = RL.LoadFontEx(path, BaseSize, set, set.Length);
        RL.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
    }

    public Vector2 Measure(string text, float size)
    {
        Require(text);
        return RL.MeasureTextEx(Font, text, size, Spacing(size));
    }

    public static float Spacing(float size) => size * 0.02f;

    public void Dispose()
    {
        if (font.Texture.Id != 0 && path is not null)
            RL.UnloadFont(font);
    }
}
