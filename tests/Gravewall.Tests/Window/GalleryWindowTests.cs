/*
 * Runs the program's gallery scene for 20 frames, reads the saved shot back and counts pixels of
 * one colour in fixed rectangles, so a piece that was not drawn shows up as a count below its
 * floor. The second test does without the program: it opens a small raylib window itself and asks
 * the loaded font for its Hangul glyphs and text widths.
 */
using Gravewall.Platform;
using Gravewall.Platform.Raylib;
using RL = Raylib_cs.Raylib;

namespace Gravewall.Tests.Window;

[Collection(WindowCollection.Name)]
public class GalleryWindowTests
{
    /// <summary>
    /// Blue keeps the two colours apart: gold needs it under 0.45 and light over 0.75, so no pixel
    /// counts as both.
    /// </summary>
    private static bool IsGold(Color c) => c.R > 0.85f && c.G > 0.65f && c.G < 0.9f && c.B < 0.45f;
    private static bool IsLight(Color c) => c.R > 0.8f && c.G > 0.8f && c.B > 0.75f;

    [WindowFact]
    public void The_gallery_draws_its_title_buttons_list_and_korean_lines()
    {
        var shot = Screenshot.Take("gallery.png", frames: 20, "--scene", "gallery");

        Assert.True(shot.Count(60, 15, 480, 70, IsGold) > 400, "the gold title is missing");
        // The Korean subtitle's line and the English one under it both carry light text.
        Assert.True(shot.Count(120, 88, 420, 110, IsLight) > 150, "the Korean subtitle is missing");
        Assert.True(shot.Count(110, 114, 430, 136, IsLight) > 150, "the English subtitle is missing");
        // The play button's green and the shop button's blue.
        Assert.True(shot.Count(30, 170, 200, 215, c => c.G > c.R + 0.15f && c.G > c.B + 0.15f) > 3000, "the play button is missing");
        Assert.True(shot.Count(300, 170, 480, 215, c => c.B > c.R + 0.15f) > 3000, "the shop button is missing");
    }

    [WindowFact]
    public void The_font_holds_real_hangul_glyphs_for_the_texts_it_draws()
    {
        RL.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
        RL.InitWindow(64, 64, "glyphs");
        try
        {
            using var font = new GlyphFont(FontFile.FindHangul(), new Log((_, _) => { }, rethrowExceptions: false));
            Assert.True(font.HasHangul, "no font with Hangul glyphs on this machine (CI installs fonts-nanum)");
            font.Require("좀비");
            foreach (var c in "좀비")
            {
                // raylib gives a fallback glyph's index for a character the font lacks, so the
                // glyph's own code point is compared as well as the index.
                int index = RL.GetGlyphIndex(font.Font, c);
                Assert.Equal(c, RL.GetGlyphInfo(font.Font, c).Value);
                Assert.True(index > 0);
            }
            Assert.True(font.Measure("좀비", 40f).X > font.Measure("a", 40f).X * 2f);
        }
        finally
        {
            RL.CloseWindow();
        }
    }
}
