/*
 * Covers the parts of rendering that need no window: clip nesting, overlap tests, the viewport's
 * window area, hex colours, and finding and loading a font. Draw calls go to a RecordingRenderer,
 * which keeps each one with the clip in force at the time. The font search is tested with a
 * supplied fontconfig answer and file check, so its result does not depend on the machine.
 */
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Tests.Rendering;

/// <summary>
/// Shares a collection with the glyph tests, so xUnit does not run the two classes in parallel.
/// </summary>
[Collection("Raylib")]
public sealed class RenderingTests
{
    [Fact]
    public void Nested_clips_intersect_and_unbalanced_clips_are_an_error_at_frame_end()
    {
        var r = new RecordingRenderer();
        r.BeginFrame(new CanvasViewport(540, 960));
        r.PushClip(new CanvasRect(0, 0, 100, 100));
        r.PushClip(new CanvasRect(50, -50, 100, 100));
        r.FillRect(new CanvasRect(0, 0, 10, 10), Rgba.White);
        r.PopClip();
        r.PopClip();
        r.FillRect(new CanvasRect(0, 0, 10, 10), Rgba.Black);
        r.EndFrame();

        // The first clip spans 0 to 100 both ways and the second 50 to 150 by -50 to 50, which
        // leaves 50 to 100 by 0 to 50.
        Assert.Equal(new CanvasRect(50, 0, 50, 50), r.Calls[0].Clip);
        Assert.Null(r.Calls[1].Clip);
        Assert.Throws<InvalidOperationException>(r.PopClip);
        // The frame starts again so that the one clip left open is what makes EndFrame throw.
        r.BeginFrame(new CanvasViewport(540, 960));
        r.PushClip(new CanvasRect(0, 0, 1, 1));
        Assert.Throws<InvalidOperationException>(r.EndFrame);
    }

    [Theory]
    [InlineData(10, 10, 20, 20, true)]
    [InlineData(-30, -30, 31, 31, true)]
    [InlineData(100, 0, 5, 5, true)]
    [InlineData(101, 0, 5, 5, false)]
    [InlineData(0, -50, 10, 49, false)]
    [InlineData(0, 50, 10, 0, true)]
    public void Draws_overlap_the_visible_area_only_when_they_share_part_of_it(float x, float y, float width, float height, bool overlaps)
    {
        var visible = new CanvasRect(0, 0, 100, 100);
        // Touching counts as overlapping: a draw starting at x = 100 meets the edge and passes,
        // one at 101 does not. A draw of zero height inside the area counts too.
        Assert.Equal(overlaps, visible.Overlaps(new CanvasRect(x, y, width, height)));
        // A visible area without width overlaps nothing, even a draw that spans its position.
        Assert.False(new CanvasRect(0, 0, 0, 100).Overlaps(new CanvasRect(x, y, width, height)));
    }

    [Fact]
    public void The_window_shows_the_canvas_and_its_letterbox_bands()
    {
        Assert.Equal(new CanvasRect(-360, -640, 720, 1280), new CanvasViewport(540, 960).WindowArea);
        var wide = new CanvasViewport(1080, 960).WindowArea;
        // The height fits at 960 / 1280 = 0.75, so 1080 pixels show 1440 canvas units, 360 more on
        // each side than the canvas has.
        Assert.Equal(new CanvasRect(-720, -640, 1440, 1280), wide);
    }

    [Theory]
    [InlineData("7CE5FF", 0x7C, 0xE5, 0xFF, 0xFF)]
    [InlineData("FFD20080", 0xFF, 0xD2, 0x00, 0x80)]
    public void Colours_read_from_hex_digits(string hex, byte r, byte g, byte b, byte a) =>
        Assert.Equal(new Rgba(r, g, b, a), Rgba.FromHex(hex));

    [Theory]
    [InlineData("-")]
    [InlineData("12345")]
    [InlineData("GG0000")]
    public void Bad_hex_colours_are_refused(string hex) => Assert.Throws<FormatException>(() => Rgba.FromHex(hex));

    [Theory]
    [InlineData("/fonts/Sans.ttf", "/fonts/Sans.ttf", "/fonts/Sans.ttf")]
    [InlineData("/fonts/Sans.pcf.gz", "/fonts/Sans.pcf.gz", "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf")]
    [InlineData(null, "", "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf")]
    [InlineData("/gone.ttf", "", "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf")]
    public void The_font_is_fontconfigs_loadable_answer_then_the_first_dejavu_path(string? fontconfig, string present, string expected)
    {
        string[] files = [present, "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf"];
        // The fontconfig answer is used only if the file is present and of a loadable kind; the
        // .pcf.gz case is present and still passed over.
        Assert.Equal(expected, FontLocator.Find(() => fontconfig, files.Contains));
    }

    [Fact]
    public void A_font_sheet_is_rasterised_without_a_window_and_only_from_a_readable_font()
    {
        var garbage = Path.GetTempFileName();
        try
        {
            File.WriteAllText(garbage, "not a font");
            Assert.Null(FontSheet.Prepare(null));
            Assert.Null(FontSheet.Prepare(Path.Combine(Path.GetTempPath(), "no-such-font.ttf")));
            Assert.Null(FontSheet.Prepare(garbage));
        }
        finally
        {
            File.Delete(garbage);
        }
        // Success can be checked only where a system font exists; elsewhere this step is left out.
        if (FontLocator.Find() is { } font)
        {
            Assert.NotNull(FontSheet.Prepare(font));
        }
    }

    [Fact]
    public void Without_any_font_file_the_built_in_font_is_used() =>
        Assert.Null(FontLocator.Find(() => null, _ => false));
}
