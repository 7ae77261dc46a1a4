/*
 * Checks the software canvas on small images: filled and stroked shapes, blending, gradients,
 * clipping and pixel access. Each test paints on a new canvas, which starts fully transparent, so
 * an alpha of 0 means that nothing was painted there. The expected values follow from sampling at
 * pixel centres, half a unit in from the pixel's corner.
 */
using System.Numerics;
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Platform.Tests.Rendering;

public class PixelCanvasTests
{
    private static readonly Rgba Red = new(255, 0, 0);
    private static readonly Rgba Blue = new(0, 0, 255);

    [Fact]
    public void Filled_rect_covers_its_pixels_and_nothing_else()
    {
        var c = new PixelCanvas(10, 10);

        c.FillRect(2, 3, 4, 5, Red);

        // The rectangle starts at (2, 3) and is 4 by 5, so its last pixel is (5, 7); column 6 and
        // row 8 are already outside.
        Assert.Equal(Red, c.GetPixel(2, 3));
        Assert.Equal(Red, c.GetPixel(5, 7));
        Assert.Equal(0, c.GetPixel(1, 3).A);
        Assert.Equal(0, c.GetPixel(6, 3).A);
        Assert.Equal(0, c.GetPixel(2, 8).A);
    }

    [Fact]
    public void Half_covered_edge_pixel_is_half_transparent()
    {
        var c = new PixelCanvas(4, 4);

        c.FillRect(0, 0, 1.5f, 4, Red);

        // The right edge at 1.5 cuts column 1 in half, so its alpha is about 255 / 2.
        Assert.InRange(c.GetPixel(1, 1).A, 120, 135);
    }

    [Fact]
    public void Blending_mixes_over_opaque_and_keeps_colour_over_transparent()
    {
        var c = new PixelCanvas(2, 1);
        c.SetPixel(0, 0, Blue);

        c.BlendPixel(0, 0, Red.WithAlpha(128));
        c.BlendPixel(1, 0, Red.WithAlpha(128));

        var mixed = c.GetPixel(0, 0);
        // Alpha 128 is just over half, so red ends near 128 and blue near 127.
        Assert.InRange(mixed.R, 126, 130);
        Assert.InRange(mixed.B, 125, 129);
        Assert.Equal(255, mixed.A);
        Assert.Equal(Red.WithAlpha(128), c.GetPixel(1, 0));
    }

    [Fact]
    public void Gradients_run_across_the_shape()
    {
        var c = new PixelCanvas(20, 20);

        c.FillRect(0, 0, 20, 10, Fill.Vertical(Red, Blue));
        c.FillRect(0, 10, 20, 10, Fill.Horizontal(Red, Blue));

        // The first and last row centres lie 5% in from the ends of the ten-row gradient, so the
        // pure colours are nearly but not fully reached.
        Assert.True(c.GetPixel(5, 0).R > 230 && c.GetPixel(5, 9).B > 230);
        Assert.True(c.GetPixel(0, 15).R > 240 && c.GetPixel(19, 15).B > 240);
    }

    [Fact]
    public void Circle_stroke_lies_inside_the_edge()
    {
        var c = new PixelCanvas(21, 21);

        c.StrokeCircle(10.5f, 10.5f, 8, 2, Red);

        Assert.Equal(0, c.GetPixel(10, 10).A);
        // Centre (10.5, 3.5) is 7 from the middle, within the band from 6 to 8; row 1 is 9 away
        // and outside.
        Assert.Equal(Red, c.GetPixel(10, 3));
        Assert.Equal(0, c.GetPixel(10, 1).A);
    }

    [Fact]
    public void Polygon_fills_inside_only()
    {
        var c = new PixelCanvas(20, 20);

        c.FillPolygon([new Vector2(0, 0), new Vector2(20, 0), new Vector2(0, 20)], Red);

        Assert.Equal(Red, c.GetPixel(3, 3));
        Assert.Equal(0, c.GetPixel(16, 16).A);
    }

    [Fact]
    public void Line_has_its_width()
    {
        var c = new PixelCanvas(20, 20);

        c.DrawLine(2, 10, 18, 10, 4, Red);

        Assert.Equal(Red, c.GetPixel(10, 10));
        // Row 8 has its centre 1.5 from the line, inside the half width of 2; row 6 is 3.5 away.
        Assert.Equal(Red, c.GetPixel(10, 8));
        Assert.Equal(0, c.GetPixel(10, 6).A);
    }

    [Fact]
    public void Shapes_past_the_edges_are_clipped_and_pixel_access_is_checked()
    {
        var c = new PixelCanvas(8, 8);

        c.FillCircle(0, 0, 20, Red);

        Assert.Equal(Red, c.GetPixel(7, 7));
        Assert.Throws<ArgumentOutOfRangeException>(() => c.GetPixel(8, 0));
    }
}
