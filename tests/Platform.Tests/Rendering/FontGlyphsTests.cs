/*
 * Checks that after FontGlyphs.WidenNoBreakSpace a text with no-break spaces measures exactly as
 * wide as the same text with plain ones. The font is put together by hand from native glyph data
 * and atlas rectangles, which the test must free itself.
 */
using Raylib_cs;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Tests.Rendering;

/// <summary>The system font's glyphs as the window's renderer loads them, kept in memory (no window, no texture).</summary>
[Collection("Raylib")]
public sealed unsafe class FontGlyphsTests
{
    /// <summary>
    /// Used for loading and measuring alike, so raylib measures at a scale of 1.
    /// </summary>
    private const int Size = 96;

    [Theory]
    [InlineData("Dorothea\u00A0Denshaw", "Dorothea Denshaw")]
    [InlineData("\u00A0Rowena\u00A0\u00A0Rushwood\u00A0", " Rowena  Rushwood ")]
    public void A_no_break_space_measures_as_a_space(string joined, string spaced)
    {
        var path = FontLocator.Find() ?? throw new InvalidOperationException("The machine has no sans font");
        var data = File.ReadAllBytes(path);
        var codepoints = FontGlyphs.Codepoints();
        fixed (byte* file = data)
        fixed (int* wanted = codepoints)
        {
            var font = new Font { BaseSize = Size, GlyphCount = codepoints.Length, GlyphPadding = 4 };
            font.Glyphs = Raylib.LoadFontData(file, data.Length, Size, wanted, codepoints.Length, FontType.Default);
            Rectangle* recs;
            // The atlas image is not looked at; building it fills the rectangles that measuring
            // may read.
            var atlas = Raylib.GenImageFontAtlas(font.Glyphs, &recs, codepoints.Length, Size, font.GlyphPadding, 0);
            font.Recs = recs;
            try
            {
                var before = Raylib.MeasureTextEx(font, joined, Size, 0).X;
                // Font is a struct passed by value, so the change reaches the measurement below
                // through the native memory it points to.
                FontGlyphs.WidenNoBreakSpace(font);

                var width = Raylib.MeasureTextEx(font, joined, Size, 0).X;
                Assert.Equal(Raylib.MeasureTextEx(font, spaced, Size, 0).X, width);
                // Guards against an empty success: the text must have been narrower before the
                // call.
                Assert.True(width > before, $"the no-break space had a width of its own already ({before} before, {width} after)");
            }
            finally
            {
                Raylib.UnloadImage(atlas);
                Raylib.UnloadFontData(font.Glyphs, font.GlyphCount);
                Raylib.MemFree(recs);
            }
        }
    }
}
