using TorvaneMine.Platform.Rendering;
using static TorvaneMine.Art.Cartoon;
using static TorvaneMine.Art.Pictograms;

namespace TorvaneMine.Art;

/// <summary>Pieces of the summary, boost, shop and daily reward screens: marks, stamps, arrows and inset panels.</summary>
internal static class SummaryShopSprites
{
    /// <summary>The skill button while its skill runs or cools down: the same bolt, greyed.</summary>
    public static void SkillButtonOff(PixelCanvas c)
    {
        float s = c.Width, line = Line(c);
        c.FillCircle(s / 2f, s / 2f + 3, s * 0.46f, Rgba.FromHex(0x6E767E));
        c.FillCircle(s / 2f, s / 2f, s * 0.45f, Fill.Vertical(Rgba.FromHex(0xD4DAE0), Rgba.FromHex(0x9AA4AE)));
        c.StrokeCircle(s / 2f, s / 2f + 1.5f, s * 0.475f, line, Ink);
        Bolt(c, s * 0.24f, s * 0.16f, s * 0.52f, line, Rgba.FromHex(0xEEF0F2));
    }

    /// <summary>The card of the unit kind whose income is lowest: a warm red rim on a pale rose face.</summary>
    public static void LowestCard(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.FillRoundedRect(0, 3, w, h - 3, 20, Red.Darken(0.3f));
        c.FillRoundedRect(0, 0, w, h - 4, 20, Fill.Vertical(Rgba.FromHex(0xFFF1EC), Rgba.FromHex(0xFFD6CC)));
        c.StrokeRoundedRect(1.5f, 1.5f, w - 3, h - 3, 19, 4, Red);
    }

    /// <summary>A round blue button with a yellow arrow, up (−1) or down (+1).</summary>
    public static void ScrollButton(PixelCanvas c, int direction)
    {
        float s = c.Width, line = Line(c);
        c.FillCircle(s / 2f, s / 2f + 3, s * 0.46f, Blue.Darken(0.4f));
        c.FillCircle(s / 2f, s / 2f, s * 0.45f, Fill.Vertical(Blue.Lighten(0.35f), Blue));
        c.StrokeCircle(s / 2f, s / 2f + 1.5f, s * 0.475f, line, Ink);
        if (direction < 0)
            ArrowUp(c, s * 0.24f, s * 0.2f, s * 0.52f, line, Gold);
        else
            ArrowDown(c, s * 0.24f, s * 0.24f, s * 0.52f, line, Gold);
    }

    /// <summary>The glowing gold frame around the day that is offered, for nine-slice stretching.</summary>
    public static void DayCursor(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        for (int i = 0; i < 4; i++)
            c.StrokeRoundedRect(i * 2.5f, i * 2.5f, w - i * 5f, h - i * 5f, 26 - i * 2.5f, 3, Rgba.FromHex(0xFFE27A).WithAlpha((byte)(50 + i * 40)));
        c.StrokeRoundedRect(10, 10, w - 20, h - 20, 18, 6, Fill.Vertical(Rgba.FromHex(0xFFF2A8), Rgba.FromHex(0xF0A818)));
        c.StrokeRoundedRect(8, 8, w - 16, h - 16, 20, 2, Ink);
    }

    /// <summary>The claimed mark: a green seal with a white tick.</summary>
    public static void ClaimedStamp(PixelCanvas c)
    {
        float s = c.Width, line = Line(c);
        Shape(c, StarPoints(s / 2f, s / 2f, s * 0.48f, s * 0.41f, 12), Green.Darken(0.1f), line);
        c.FillCircle(s / 2f, s / 2f, s * 0.33f, Body(Green));
        c.StrokeCircle(s / 2f, s / 2f, s * 0.33f, line * 0.7f, Rgba.White.WithAlpha(200));
        Check(c, s * 0.22f, s * 0.2f, s * 0.56f, line * 0.8f, Rgba.White);
    }

    /// <summary>A light inset panel with a soft inner shade, meant to be tinted by the widget's colour.</summary>
    public static void Inset(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.FillRoundedRect(0, 0, w, h, 22, Fill.Vertical(Rgba.FromHex(0xC8C8C8), Rgba.White));
        c.FillRoundedRect(3, 5, w - 6, h - 8, 19, Fill.Vertical(Rgba.FromHex(0xE6E6E6), Rgba.White));
        c.StrokeRoundedRect(0, 0, w, h, 22, 2.5f, Ink.WithAlpha(170));
    }

    /// <summary>The card a claimed reward is presented on: deep brown, lighter at the top, with a gold rim.</summary>
    public static void RewardPanel(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.FillRoundedRect(0, 0, w, h, 30, Fill.Vertical(Rgba.FromHex(0x5A4030), Rgba.FromHex(0x2A1C14)));
        c.StrokeRoundedRect(5, 5, w - 10, h - 10, 25, 3, Rgba.FromHex(0xE8C070));
        c.StrokeRoundedRect(0, 0, w, h, 30, 3, Ink);
    }
}
