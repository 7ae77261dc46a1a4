/*
 * Checks how LabelMarkup splits text into coloured runs. Colour tags nest like a stack and [-]
 * returns to the colour before, while malformed tags stay as plain text. Describe turns each run
 * into a short string so that a whole parse can be compared at once.
 */
using TorvaneMine.Platform.Rendering;
using TorvaneMine.Platform.Widgets;

namespace TorvaneMine.Platform.Tests.Widgets;

public class LabelMarkupTests
{
    // Each run written as "text" for the label's colour or "RRGGBB:text".
    [Theory]
    [InlineData("plain", new[] { "plain" })]
    [InlineData("", new string[0])]
    [InlineData("Mine Shaft [7CE5FF]12", new[] { "Mine Shaft ", "7CE5FF:12" })]
    [InlineData("[FFD200]3.5K/s[-]", new[] { "FFD200:3.5K/s" })]
    [InlineData("a[FF0000]b[00FF00]c[-]d[-]e", new[] { "a", "FF0000:b", "00FF00:c", "FF0000:d", "e" })]
    [InlineData("[-]x[-]", new[] { "x" })]
    [InlineData("[ff8800]lower[-]", new[] { "FF8800:lower" })]
    [InlineData("[x2] [12345] [1234567] [GGGGGG] [", new[] { "[x2] [12345] [1234567] [GGGGGG] [" })]
    [InlineData("[FF0000]a[-][FF0000]b[-]", new[] { "FF0000:ab" })]
    [InlineData("[FF0000][-]gone", new[] { "gone" })]
    [InlineData("[[FF0000]]", new[] { "[", "FF0000:]" })]
    public void Parses_runs(string text, string[] expected)
    {
        // Empty runs are dropped and neighbours of one colour merge; a [-] with nothing to close
        // vanishes.
        var runs = LabelMarkup.Parse(text).Select(Describe).ToArray();

        Assert.Equal(expected, runs);
    }

    [Fact]
    public void Colour_is_opaque_and_exact()
    {
        var run = Assert.Single(LabelMarkup.Parse("[12AB34]x"));

        Assert.Equal(new Rgba(0x12, 0xAB, 0x34, 255), run.Colour);
    }

    /// <summary>
    /// A null Colour stands for the label's own colour, so such a run shows its text alone.
    /// </summary>
    private static string Describe(MarkupRun run) =>
        run.Colour is { } c ? $"{c.R:X2}{c.G:X2}{c.B:X2}:{run.Text}" : run.Text;
}
