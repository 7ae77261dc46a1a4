/*
 * Paints the controls and symbols of the screens, each method drawing one picture scaled to the
 * canvas it is given. Layers go on back to front, with shadow or lip first, then face, then
 * details and outline, so reordering the calls inside a method hides parts. Wide pieces measure
 * both sides and mix proportions with fixed pixel insets, while the square symbols take their
 * measures from the width. Only White clears the canvas; the other painters leave uncovered pixels
 * as they were. Nothing is kept between calls, so the painters can run in any order.
 */
using System.Numerics;
using TorvaneMine.Platform.Rendering;
using static TorvaneMine.Art.Cartoon;
using static TorvaneMine.Art.Pictograms;

namespace TorvaneMine.Art;

/// <summary>Buttons, frames, bars, switches, tabs and the small symbols of the screens.</summary>
internal static class UiSprites
{
    /// <summary>
    /// The popup's inner face and the selected tab both start from this colour, so a change here
    /// moves the two together.
    /// </summary>
    public static readonly Rgba Cream = Rgba.FromHex(0xFFF4DC);
    public static readonly Rgba Brown = Rgba.FromHex(0x8A5A34);

    public static void White(PixelCanvas c) => c.Clear(Rgba.White);

    /// <summary>A raised button: bright face over a darker lip, for nine-slice stretching.</summary>
    public static void Button(PixelCanvas c, Rgba colour)
    {
        // The lip reaches the bottom edge while the face stops 6 pixels above it, and that strip
        // makes the button look raised. At height 60 the radius is 18, the face covers 0 to 54 and
        // the lip 4 to 60.
        float w = c.Width, h = c.Height, line = 3f, r = h * 0.3f;
        c.FillRoundedRect(0, 4, w, h - 4, r, colour.Darken(0.4f));
        c.FillRoundedRect(0, 0, w, h - 6, r, Fill.Vertical(colour.Lighten(0.3f), colour));
        c.FillRoundedRect(line + 4, line + 2, w - line * 2 - 8, (h - 6) * 0.32f, r * 0.6f, Rgba.White.WithAlpha(80));
        c.StrokeRoundedRect(0, 0, w, h, r, line, Ink);
    }

    /// <summary>
    /// The rim is a darker disc set 2 pixels lower than the face, and the outline is centred
    /// between the two so that it encloses both. At width 100 the face ends at 94, while the rim
    /// and the outline's radius reach 98.
    /// </summary>
    public static void CloseButton(PixelCanvas c)
    {
        float s = c.Width, line = Line(c);
        c.FillCircle(s / 2f, s / 2f + 2, s * 0.46f, Red.Darken(0.4f));
        c.FillCircle(s / 2f, s / 2f, s * 0.44f, Body(Red));
        c.StrokeCircle(s / 2f, s / 2f + 1, s * 0.47f, line, Ink);
        Cross(c, s * 0.14f, s * 0.14f, s * 0.72f, line * 0.8f, Rgba.White);
    }

    public static void PopupFrame(PixelCanvas c)
    {
        // The inner panel is inset 12 pixels on each side, so the brown border keeps its thickness
        // at any size. Its radius is 10 less than the outer one, which keeps the border nearly
        // even round the corners.
        float w = c.Width, h = c.Height, line = 4f, r = 36;
        c.FillRoundedRect(0, 0, w, h, r, Fill.Vertical(Brown.Lighten(0.2f), Brown.Darken(0.2f)));
        c.FillRoundedRect(12, 12, w - 24, h - 24, r - 10, Fill.Vertical(Cream, Cream.Darken(0.08f)));
        c.StrokeRoundedRect(12, 12, w - 24, h - 24, r - 10, 2.5f, Brown.Darken(0.3f));
        c.StrokeRoundedRect(0, 0, w, h, r, line, Ink);
    }

    public static void TitleRibbon(PixelCanvas c) => Ribbon(c, Rgba.FromHex(0xD8443A));

    /// <summary>A band with folded tails, for titles and banners.</summary>
    public static void Ribbon(PixelCanvas c, Rgba colour)
    {
        float w = c.Width, h = c.Height, line = 3f;
        // The tails go down first because their inner ends, at 0.14 of the width, lie under the
        // band, which starts at 0.08. The fifth point cuts the notch. The tails end at 0.9 of the
        // height and the band at 0.8, so they show below it.
        Vector2[] tailL = [V(0, h * 0.3f), V(w * 0.14f, h * 0.3f), V(w * 0.14f, h * 0.9f), V(0, h * 0.9f), V(w * 0.05f, h * 0.6f)];
        Vector2[] tailR = [V(w, h * 0.3f), V(w * 0.86f, h * 0.3f), V(w * 0.86f, h * 0.9f), V(w, h * 0.9f), V(w * 0.95f, h * 0.6f)];
        Shape(c, tailL, colour.Darken(0.25f), line);
        Shape(c, tailR, colour.Darken(0.25f), line);
        Box(c, w * 0.08f, h * 0.06f, w * 0.84f, h * 0.74f, 10, colour, line);
    }

    public static void DarkPanel(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.FillRoundedRect(0, 0, w, h, 20, Rgba.FromHex(0x1A1410, 170));
        c.StrokeRoundedRect(0, 0, w, h, 20, 2.5f, Rgba.White.WithAlpha(60));
    }

    /// <summary>A dark pill for short notices, nearly opaque so its text reads over any popup.</summary>
    public static void Toast(PixelCanvas c)
    {
        float w = c.Width, h = c.Height, r = h / 2f;
        c.FillRoundedRect(0, 0, w, h, r, Fill.Vertical(Rgba.FromHex(0x3A2C22, 245), Rgba.FromHex(0x1E1712, 245)));
        // The outline is inset 1.5 pixels on each side and its radius shrinks by the same amount,
        // so its curve stays concentric with the pill's round ends.
        c.StrokeRoundedRect(1.5f, 1.5f, w - 3, h - 3, r - 1.5f, 3f, Rgba.FromHex(0xE8C070));
    }

    public static void SlotFrame(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.FillRoundedRect(0, 3, w, h - 3, 20, Brown.Lighten(0.2f));
        c.FillRoundedRect(0, 0, w, h - 4, 20, Fill.Vertical(Rgba.White, Rgba.FromHex(0xF0E4CC)));
        c.StrokeRoundedRect(0, 0, w, h, 20, 3, Brown);
    }

    public static void ProgressBack(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.FillRoundedRect(0, 0, w, h, h / 2f, Fill.Vertical(Rgba.FromHex(0x2A2020), Rgba.FromHex(0x4A3E38)));
        c.StrokeRoundedRect(0, 0, w, h, h / 2f, 2.5f, Ink);
    }

    /// <summary>A light bar body meant to be tinted by the widget's colour.</summary>
    public static void ProgressFill(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.FillRoundedRect(2, 2, w - 4, h - 4, (h - 4) / 2f, Fill.Vertical(Rgba.White, Rgba.FromHex(0xB8B8B8)));
        c.FillRoundedRect(6, 4, w - 12, (h - 8) * 0.35f, h * 0.15f, Rgba.White.WithAlpha(160));
    }

    public static void Toggle(PixelCanvas c, bool on)
    {
        float w = c.Width, h = c.Height;
        var track = on ? Green : Rgba.FromHex(0x9AA4AE);
        c.FillRoundedRect(0, 0, w, h, h / 2f, Fill.Vertical(track.Darken(0.2f), track.Lighten(0.1f)));
        c.StrokeRoundedRect(0, 0, w, h, h / 2f, 3, Ink);
        // The knob is centred on the round end of the track, and its radius leaves 5 pixels of
        // track around it. On a 100 by 48 canvas it sits at 76 when on and at 24 when off, with
        // radius 19.
        float knob = on ? w - h / 2f : h / 2f;
        Ball(c, knob, h / 2f, h / 2f - 5, h / 2f - 5, Rgba.FromHex(0xF8F8F8), 2.5f);
    }

    public static void Tab(PixelCanvas c, bool selected)
    {
        float w = c.Width, h = c.Height;
        var face = selected ? Cream : Rgba.FromHex(0xB89A7A);
        // The shape is 20 pixels taller than the canvas, so its lower corners, of radius 18, and
        // its bottom outline fall outside. The sides therefore run straight to the lower edge and
        // no line closes the tab there.
        c.FillRoundedRect(0, 0, w, h + 20, 18, Fill.Vertical(face.Lighten(0.1f), face.Darken(selected ? 0f : 0.1f)));
        c.StrokeRoundedRect(0, 0, w, h + 20, 18, 3, Ink);
    }

    public static void Arrow(PixelCanvas c, int dx, int dy)
    {
        float s = c.Width, line = Line(c);
        // The vertical direction wins: (1, -1) draws the up arrow, and dx matters only when dy is
        // zero. Just the sign of dy counts, but dx is handed to Chevron unchanged.
        if (dy < 0)
            ArrowUp(c, 0, 0, s, line, Rgba.FromHex(0xFFD23A));
        else if (dy > 0)
            ArrowDown(c, 0, 0, s, line, Rgba.FromHex(0xFFD23A));
        else
            Chevron(c, 0, 0, s, line, Rgba.FromHex(0xFFD23A), dx);
    }

    /// <summary>
    /// The callback receives origin, size and line width but no canvas, so the caller's delegate
    /// must already hold the same canvas. The size is the width alone, which fits square canvases.
    /// </summary>
    public static void Picture(PixelCanvas c, Action<float, float, float, float> picture) => picture(0f, 0f, c.Width, Line(c));

    public static void AdBadge(PixelCanvas c)
    {
        float s = c.Width, line = Line(c);
        Box(c, s * 0.06f, s * 0.18f, s * 0.88f, s * 0.64f, s * 0.14f, Rgba.FromHex(0x8A4AE0), line);
        // The corners average 0.49 across and 0.5 down, so the triangle looks centred in the box.
        Vector2[] play = [V(s * 0.4f, s * 0.34f), V(s * 0.68f, s * 0.5f), V(s * 0.4f, s * 0.66f)];
        c.FillPolygon(play, Rgba.White);
        c.StrokePolygon(play, line * 0.6f, Ink);
    }

    public static void Star(PixelCanvas c)
    {
        float s = c.Width;
        Shape(c, StarPoints(s / 2f, s * 0.53f, s * 0.47f, s * 0.22f), Gold, Line(c));
    }

    public static void NoticeDot(PixelCanvas c)
    {
        float s = c.Width, line = Line(c);
        Ball(c, s / 2f, s / 2f, s / 2f - 1, s / 2f - 1, Red, line);
        // The stroke never gets thinner than 2 pixels; the floor takes over below a width of about
        // 17, where 0.12 of the width would be less.
        StrokeFont.DrawCentered(c, "!", s / 2f, s * 0.22f, s * 0.56f, MathF.Max(2f, s * 0.12f), Rgba.White, 0f);
    }

    public static void Hand(PixelCanvas c)
    {
        float s = c.Width, line = Line(c);
        // The finger runs down to 0.42 while the palm starts at 0.36, so the palm, painted later,
        // hides the finger's lower outline and the two read as one hand.
        Vector2[] finger = [V(s * 0.38f, s * 0.06f), V(s * 0.52f, s * 0.06f), V(s * 0.52f, s * 0.42f), V(s * 0.38f, s * 0.42f)];
        Shape(c, finger, Skin, line);
        Box(c, s * 0.26f, s * 0.36f, s * 0.56f, s * 0.44f, s * 0.16f, Skin, line);
        Box(c, s * 0.28f, s * 0.78f, s * 0.52f, s * 0.18f, s * 0.04f, Blue, line);
    }

    public static void SpeechBubble(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        // The tail starts at 0.7 of the height, inside the bubble that ends at 0.78, so the bubble
        // painted over it hides its upper edge.
        Vector2[] tail = [V(w * 0.2f, h * 0.7f), V(w * 0.38f, h * 0.7f), V(w * 0.16f, h)];
        c.FillPolygon(tail, Rgba.White);
        c.StrokePolygon(tail, 3, Ink);
        c.FillRoundedRect(0, 0, w, h * 0.78f, 30, Rgba.White);
        c.StrokeRoundedRect(0, 0, w, h * 0.78f, 30, 3, Ink);
    }

    /// <summary>A soft white radial glow, tinted by effects.</summary>
    public static void Glow(PixelCanvas c)
    {
        float s = c.Width;
        // Twelve faint discs shrink towards the middle, so the centre is covered by all of them
        // and the rim by one. With ordinary alpha blending that builds from about 9% opacity at
        // the edge to about 66% at the centre.
        for (int i = 12; i >= 1; i--)
            c.FillCircle(s / 2f, s / 2f, s / 2f * i / 12f, Rgba.White.WithAlpha(22));
    }

    public static void SkillButton(PixelCanvas c)
    {
        float s = c.Width, line = Line(c);
        c.FillCircle(s / 2f, s / 2f + 3, s * 0.46f, Rgba.FromHex(0xB07A10));
        c.FillCircle(s / 2f, s / 2f, s * 0.45f, Fill.Vertical(Rgba.FromHex(0xFFE870), Rgba.FromHex(0xF0A818)));
        c.StrokeCircle(s / 2f, s / 2f + 1.5f, s * 0.475f, line, Ink);
        Bolt(c, s * 0.24f, s * 0.16f, s * 0.52f, line, Rgba.White);
    }

    public static void Clipboard(PixelCanvas c)
    {
        float s = c.Width, line = Line(c);
        Box(c, s * 0.16f, s * 0.1f, s * 0.68f, s * 0.84f, s * 0.06f, Wood, line);
        c.FillRect(s * 0.24f, s * 0.2f, s * 0.52f, s * 0.66f, Rgba.White);
        // The rows fall at 0.32, 0.46, 0.60 and 0.74 of the width, inside the paper, which runs
        // from 0.20 to 0.86. A fifth row, at 0.88, would fall off it.
        for (int i = 0; i < 4; i++)
        {
            c.FillCircle(s * 0.32f, s * (0.32f + i * 0.14f), s * 0.03f, Green);
            c.DrawLine(s * 0.4f, s * (0.32f + i * 0.14f), s * 0.68f, s * (0.32f + i * 0.14f), line * 0.8f, Rgba.FromHex(0x7A8A9A));
        }
        Box(c, s * 0.36f, s * 0.04f, s * 0.28f, s * 0.12f, s * 0.03f, Steel, line);
    }

    public static void Backpack(PixelCanvas c)
    {
        float s = c.Width, line = Line(c);
        var bag = Rgba.FromHex(0xC8783A);
        // The ellipse is centred on the bag's top edge and drawn first, so the bag covers its
        // lower half and the upper half remains as the handle.
        c.StrokeEllipse(s * 0.5f, s * 0.2f, s * 0.16f, s * 0.12f, line * 2.5f, Ink);
        Box(c, s * 0.16f, s * 0.2f, s * 0.68f, s * 0.74f, s * 0.2f, bag, line);
        Box(c, s * 0.26f, s * 0.56f, s * 0.48f, s * 0.3f, s * 0.08f, bag.Darken(0.15f), line);
        c.FillCircle(s * 0.5f, s * 0.6f, s * 0.04f, Gold);
    }

    public static void Cart(PixelCanvas c)
    {
        float s = c.Width, line = Line(c);
        // The class name is required: a bare Cart would bind to this class's own method, which
        // hides the statically imported one.
        Pictograms.Cart(c, 0, 0, s, line, Red, Gold);
    }
}
