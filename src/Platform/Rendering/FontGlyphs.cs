namespace TorvaneMine.Platform.Rendering;

/// <summary>The characters the game's texts use: printable ASCII, Latin-1 and the typographic marks.</summary>
public static class FontGlyphs
{
    private const string Typographic = "‘’‚“”„–—…•·×÷€™";

    public static int[] Codepoints() =>
        [.. Enumerable.Range(32, 95), .. Enumerable.Range(160, 96), .. Typographic.Select(c => (int)c)];
}
