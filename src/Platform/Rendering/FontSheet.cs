using Raylib_cs;

namespace TorvaneMine.Platform.Rendering;

/// <summary>
/// A TTF or OTF font rasterised into its glyph sheet in memory: the part of loading a font that needs no
/// window, so it can be made on a worker while the window opens. The renderer uploads it as its texture.
/// </summary>
public sealed unsafe class FontSheet
{
    public const int LoadSize = 96;

    // Raylib's own padding around each glyph of a TTF font's sheet.
    private const int Padding = 4;

    private readonly GlyphInfo* glyphs;
    private readonly Rectangle* recs;
    private readonly int count;
    private Image sheet;
    private bool uploaded;

    private FontSheet(GlyphInfo* glyphs, Rectangle* recs, int count, Image sheet)
    {
        this.glyphs = glyphs;
        this.recs = recs;
        this.count = count;
        this.sheet = sheet;
    }

    /// <summary>Rasterises the game's characters from a font file; none when there is no file or it cannot be read as a font.</summary>
    public static FontSheet? Prepare(string? fontPath)
    {
        if (fontPath == null)
        {
            return null;
        }
        byte[] file;
        try
        {
            file = File.ReadAllBytes(fontPath);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
        var codepoints = FontGlyphs.Codepoints();
        fixed (byte* data = file)
        fixed (int* wanted = codepoints)
        {
            var glyphs = Raylib.LoadFontData(data, file.Length, LoadSize, wanted, codepoints.Length, FontType.Default);
            if (glyphs == null)
            {
                return null;
            }
            Rectangle* recs = null;
            var sheet = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, LoadSize, Padding, 0);
            // As raylib's own loading does: each glyph keeps its image cut from the sheet, for drawing into images.
            for (var i = 0; i < codepoints.Length; i++)
            {
                Raylib.UnloadImage(glyphs[i].Image);
                glyphs[i].Image = Raylib.ImageFromImage(sheet, recs[i]);
            }
            return new FontSheet(glyphs, recs, codepoints.Length, sheet);
        }
    }

    /// <summary>The font with its sheet uploaded as a texture; needs the window, once. The font owns the glyphs from then on.</summary>
    internal Font Upload()
    {
        if (uploaded)
        {
            throw new InvalidOperationException("The font sheet is uploaded already");
        }
        uploaded = true;
        var texture = Raylib.LoadTextureFromImage(sheet);
        Raylib.UnloadImage(sheet);
        sheet = default;
        return new Font
        {
            BaseSize = LoadSize,
            GlyphCount = count,
            GlyphPadding = Padding,
            Texture = texture,
            Recs = recs,
            Glyphs = glyphs,
        };
    }
}
