/*
 * Checks text and icon preparation without a window, on pixel arrays in memory. Icons and glyphs
 * are painted into atlases, and the tests count solid pixels inside each reserved rectangle, so a
 * missing or blank picture is caught. Line breaking is tested with a made-up character width, free
 * of any font. The last test links text elements to the shared glyph set.
 */
using Burrow.Engine.RaylibBackend.UI;
using Burrow.Engine.UI;
using Xunit;

namespace Burrow.Engine.Tests.UI;

/// <summary>The renderer's CPU side: fonts per character, the glyph atlas, the painted icons, line breaking.</summary>
public class FontAndIconTests
{
    [Fact]
    public void Every_registered_sprite_is_painted_into_the_atlas()
    {
        var painter = new IconPainter();
        painter.PaintAll();
        foreach (var s in Sprites.All)
        {
            var r = s.AtlasRect;
            Assert.True(r.Width == s.Width && r.Height == s.Height, $"{s.Name} has no place in the atlas");
            int opaque = 0;
            for (int y = (int)r.YMin; y < (int)r.YMax; y++)
                for (int x = (int)r.XMin; x < (int)r.XMax; x++)
                    if (painter.Pixels[(y * IconPainter.AtlasWidth + x) * 4 + 3] > 128) opaque++;
            Assert.True(opaque > 0, $"{s.Name} is empty");
        }
    }

    [Fact]
    public void Each_character_comes_from_the_first_face_that_has_it()
    {
        using var atlas = new GlyphAtlas();
        Assert.True(atlas.FaceCount > 0);
        // Latin and Cyrillic must share a face, so mixed text keeps one style.
        int latin = atlas.FaceFor('A');
        Assert.Equal(latin, atlas.FaceFor('Ж'));
        var cjk = atlas.FaceFor('中');
        if (cjk < 0) return; // no CJK font on this machine: the renderer warned once and draws boxes
        Assert.NotEqual(latin, cjk);
        // A glyph needs both a usable advance and visible pixels; the advance alone would pass for
        // a blank one.
        foreach (var cp in new[] { (int)'A', 'Ж', '中' })
        {
            var g = atlas.Get(cp, 24);
            Assert.True(g.Advance > 4);
            int covered = 0;
            for (int y = g.Y; y < g.Y + g.Height; y++)
                for (int x = g.X; x < g.X + g.Width; x++)
                    if (atlas.Pixels[(y * GlyphAtlas.Size + x) * 4 + 3] > 128) covered++;
            Assert.True(covered > 10, $"glyph {char.ConvertFromUtf32(cp)} is blank");
        }
    }

    /// <summary>
    /// Each character is 1 wide, so the width is a character count. "one two" takes 7 of 9, but
    /// adding "three" would need 13. A word longer than the line is cut, and the space at a break
    /// is dropped.
    /// </summary>
    [Theory]
    [InlineData("one two three", 9f, new[] { "one two", "three" })]
    [InlineData("one\ntwo", 100f, new[] { "one", "two" })]
    [InlineData("abcdefghij", 4f, new[] { "abcd", "efgh", "ij" })]
    [InlineData("森林里的小老鼠", 3f, new[] { "森林里", "的小老", "鼠" })]
    [InlineData("ab 森林", 3f, new[] { "ab", "森林" })]
    public void Lines_break_at_spaces_or_between_cjk_characters(string text, float width, string[] expected)
    {
        var lines = TextLayout.BreakLines(text, true, width, _ => 1f);
        // Lines come back as code points, so they are turned into strings before comparing.
        Assert.Equal(expected, lines.Select(l => string.Concat(l.Select(char.ConvertFromUtf32))).ToArray());
    }

    [Fact]
    public void Text_values_add_their_characters_to_the_glyph_set()
    {
        int before = TextGlyphs.Version;
        using var ui = new UiFixture();
        var t = UiFactory.Text("T", ui.Canvas().Transform, "Ёлка 松");
        Assert.True(TextGlyphs.Contains('Ё') && TextGlyphs.Contains('松'));
        // The glyph set is static, so an equal version is accepted for characters that were
        // already known.
        Assert.True(TextGlyphs.Version >= before);
        Assert.Equal("Ёлка 松", t.Value);
    }
}
