using Raylib_cs;

namespace TorvaneMine.Platform.Rendering;

/// <summary>The characters the game's texts use: printable ASCII, Latin-1 and the typographic marks.</summary>
public static class FontGlyphs
{
    private const string Typographic = "‘’‚“”„–—…•·×÷€™";
    private const int Space = ' ';
    private const int NoBreakSpace = '\u00A0';

    public static int[] Codepoints() =>
        [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96), .. Typographic.Select(c => (int)c)];

    /// <summary>
    /// Gives the no-break space the plain space's advance. It has no outline, and raylib keeps an advance only
    /// for glyphs it rasterises and for the plain space, so names joined by it would draw and measure as one word.
    /// </summary>
    public static unsafe void WidenNoBreakSpace(Font font)
    {
        var glyphs = new Span<GlyphInfo>(font.Glyphs, font.GlyphCount);
        var space = glyphs.Find(Space);
        var noBreak = glyphs.Find(NoBreakSpace);
        if (space >= 0 && noBreak >= 0)
        {
            glyphs[noBreak].AdvanceX = glyphs[space].AdvanceX;
        }
    }

    private static int Find(this Span<GlyphInfo> glyphs, int codepoint)
    {
        for (var i = 0; i < glyphs.Length; i++)
        {
            if (glyphs[i].Value == codepoint)
            {
                return i;
            }
        }
        return -1;
    }
}
