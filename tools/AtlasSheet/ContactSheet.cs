/*
 * Packs sprites left to right into rows on a fixed-width sheet and writes the result as a PNG. A
 * first pass only sizes and places the cells, because the canvas height is known once the last row
 * is filled. A second pass then paints each cell, averaging source pixels where a sprite was
 * shrunk.
 */
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Tools.AtlasSheet;

/// <summary>Lays sprites out in rows at up to their natural size, shrinking the big ones to fit a cell.</summary>
internal static class ContactSheet
{
    private const int SheetWidth = 1400;
    private const int MaxCell = 340;
    private const int Gap = 6;

    public static void Write(string path, IReadOnlyList<SpriteImage> images)
    {
        var placed = new List<(SpriteImage Image, int X, int Y, int W, int H)>();
        int x = Gap, y = Gap, rowHeight = 0;
        foreach (var image in images)
        {
            float scale = MathF.Min(1f, (float)MaxCell / Math.Max(image.Width, image.Height));
            // The floor of 1 keeps thin sprites visible and the later divisions by w and h valid:
            // 2000x3 scales by 0.17 to 340x1, not 340x0.
            int w = Math.Max(1, (int)(image.Width * scale)), h = Math.Max(1, (int)(image.Height * scale));
            // Four 340-wide cells end at 1384 and fit with their gap; a fifth starts a new row.
            if (x + w + Gap > SheetWidth)
            {
                x = Gap;
                y += rowHeight + Gap;
                rowHeight = 0;
            }
            placed.Add((image, x, y, w, h));
            x += w + Gap;
            rowHeight = Math.Max(rowHeight, h);
        }
        // The last row's height is not yet in y, so it is added here.
        int height = y + rowHeight + Gap;
        var sheet = new PixelCanvas(SheetWidth, height);
        sheet.Clear(new Rgba(60, 60, 70));
        foreach (var (image, px, py, w, h) in placed)
        {
            for (int sy = 0; sy < h; sy++)
                for (int sx = 0; sx < w; sx++)
                {
                    bool light = ((sx / 8) + (sy / 8)) % 2 == 0;
                    sheet.SetPixel(px + sx, py + sy, light ? new Rgba(200, 200, 200) : new Rgba(160, 160, 160));
                    sheet.BlendPixel(px + sx, py + sy, Sample(image, sx * image.Width / w, sy * image.Height / h, image.Width / w));
                }
        }
        PngWriter.Write(path, sheet.Width, sheet.Height, sheet.Pixels);
    }

    // Box filter over the source pixels a shrunken cell covers.
    private static Rgba Sample(SpriteImage image, int x, int y, int step)
    {
        step = Math.Max(1, step);
        float r = 0, g = 0, b = 0, a = 0;
        int n = 0;
        for (int dy = 0; dy < step && y + dy < image.Height; dy++)
            for (int dx = 0; dx < step && x + dx < image.Width; dx++)
            {
                int i = ((y + dy) * image.Width + x + dx) * 4;
                float pa = image.Pixels[i + 3];
                // Colour is weighted by alpha so transparent pixels don't tint edges: one opaque
                // red among four gives full red at alpha 63.
                r += image.Pixels[i] * pa;
                g += image.Pixels[i + 1] * pa;
                b += image.Pixels[i + 2] * pa;
                a += pa;
                n++;
            }
        if (a <= 0)
            return Rgba.Transparent;
        return new Rgba((byte)(r / a), (byte)(g / a), (byte)(b / a), (byte)(a / n));
    }
}
