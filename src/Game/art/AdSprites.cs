using System.Numerics;
using TorvaneMine.Platform.Rendering;
using static TorvaneMine.Art.Cartoon;
using static TorvaneMine.Art.Pictograms;

namespace TorvaneMine.Art;

/// <summary>The pictures of the rewarded-ad offers: what each placement pays, the loading spinner, and a dark card for light text.</summary>
internal static class AdSprites
{
    private static readonly Rgba Yellow = Rgba.FromHex(0xFFF27A);

    /// <summary>Idle income: a heap of coins with a clock for the time away, with an "x2" tag when doubled.</summary>
    public static void IdleCash(PixelCanvas c, bool doubled)
    {
        float s = c.Width, line = Line(c) * 0.7f;
        Clock(c, s * 0.56f, s * 0.02f, s * 0.4f, line, Rgba.FromHex(0x3A9BE8));
        Coin(c, s * 0.04f, s * 0.4f, s * 0.42f, line, Gold);
        Coin(c, s * 0.48f, s * 0.44f, s * 0.4f, line, Gold);
        Coin(c, s * 0.22f, s * 0.22f, s * 0.46f, line, Gold);
        Coin(c, s * 0.24f, s * 0.52f, s * 0.46f, line, Gold);
        Sparkle(c, s * 0.14f, s * 0.24f, s * 0.08f);
        if (doubled)
            Times2(c, s * 0.62f, s * 0.62f, s * 0.3f, line);
    }

    /// <summary>The income boost: a rocket on a round badge, with its flame while the boost runs.</summary>
    public static void Boost(PixelCanvas c, bool running)
    {
        float s = c.Width, line = Line(c) * 0.7f;
        var badge = running ? Rgba.FromHex(0x3A8CE8) : Rgba.FromHex(0x8A96A4);
        c.FillCircle(s * 0.5f, s * 0.53f, s * 0.44f, badge.Darken(0.45f));
        c.FillCircle(s * 0.5f, s * 0.5f, s * 0.44f, Fill.Vertical(badge.Lighten(0.35f), badge.Darken(0.2f)));
        c.StrokeCircle(s * 0.5f, s * 0.5f, s * 0.36f, line * 0.6f, badge.Lighten(0.5f).WithAlpha(150));
        c.StrokeCircle(s * 0.5f, s * 0.51f, s * 0.45f, line, Ink);
        if (running)
        {
            SpeedLines(c, s * 0.1f, s * 0.5f, s * 0.34f, Rgba.White.WithAlpha(200));
            Rocket(c, s * 0.2f, s * 0.06f, s * 0.6f, line, Rgba.FromHex(0xF4F4F4));
        }
        else
        {
            RocketBody(c, s * 0.2f, s * 0.14f, s * 0.6f, line);
        }
        Times2(c, s * 0.62f, s * 0.62f, s * 0.3f, line);
    }

    /// <summary>The barrier hurried: a rock wall with a stopwatch in front.</summary>
    public static void Barrier(PixelCanvas c)
    {
        float s = c.Width, line = Line(c) * 0.7f;
        var rock = Rgba.FromHex(0x8A7260);
        Box(c, s * 0.04f, s * 0.3f, s * 0.92f, s * 0.62f, s * 0.08f, rock, line);
        for (int i = 0; i < 5; i++)
        {
            float x = s * (0.14f + i * 0.18f), y = s * (0.42f + (i % 2) * 0.26f);
            c.FillEllipse(x, y, s * 0.07f, s * 0.045f, rock.Darken(0.3f));
        }
        c.DrawLine(s * 0.04f, s * 0.6f, s * 0.96f, s * 0.56f, line * 0.8f, rock.Darken(0.45f));
        Clock(c, s * 0.22f, s * 0.08f, s * 0.56f, line, Rgba.FromHex(0x3A9BE8));
        ArrowDown(c, s * 0.7f, s * 0.04f, s * 0.28f, line, Green);
    }

    /// <summary>Eight dots fading round a ring; turned by a tween it reads as loading.</summary>
    public static void Spinner(PixelCanvas c)
    {
        float s = c.Width, r = s * 0.36f, dot = s * 0.09f;
        for (int i = 0; i < 8; i++)
        {
            float a = -MathF.PI / 2f + i * MathF.Tau / 8f;
            float x = s / 2f + MathF.Cos(a) * r, y = s / 2f + MathF.Sin(a) * r;
            c.FillCircle(x, y, dot + 1.5f, Ink.WithAlpha((byte)(60 + i * 24)));
            c.FillCircle(x, y, dot, Rgba.White.WithAlpha((byte)(70 + i * 23)));
        }
    }

    /// <summary>A deep brown card for light text inside a popup, for nine-slice stretching.</summary>
    public static void DarkCard(PixelCanvas c)
    {
        float w = c.Width, h = c.Height;
        c.FillRoundedRect(0, 0, w, h, 24, Fill.Vertical(Rgba.FromHex(0x4A3426), Rgba.FromHex(0x2C1E15)));
        c.StrokeRoundedRect(4, 4, w - 8, h - 8, 20, 2f, Rgba.White.WithAlpha(40));
        c.StrokeRoundedRect(0, 0, w, h, 24, 3f, Ink);
    }

    private static void RocketBody(PixelCanvas c, float x, float y, float s, float line)
    {
        Vector2[] finL = [V(x + s * 0.36f, y + s * 0.52f), V(x + s * 0.2f, y + s * 0.8f), V(x + s * 0.38f, y + s * 0.74f)];
        Vector2[] finR = [V(x + s * 0.64f, y + s * 0.52f), V(x + s * 0.8f, y + s * 0.8f), V(x + s * 0.62f, y + s * 0.74f)];
        Shape(c, finL, Rgba.FromHex(0xB0606A), line);
        Shape(c, finR, Rgba.FromHex(0xB0606A), line);
        Vector2[] body = [V(x + s * 0.5f, y + s * 0.02f), V(x + s * 0.66f, y + s * 0.26f), V(x + s * 0.64f, y + s * 0.76f), V(x + s * 0.36f, y + s * 0.76f), V(x + s * 0.34f, y + s * 0.26f)];
        Shape(c, body, Rgba.FromHex(0xD8DEE4), line);
        c.FillCircle(x + s * 0.5f, y + s * 0.36f, s * 0.08f, Rgba.FromHex(0x6A8AA8));
        c.StrokeCircle(x + s * 0.5f, y + s * 0.36f, s * 0.08f, line * 0.7f, Ink);
    }

    private static void Times2(PixelCanvas c, float x, float y, float size, float line)
    {
        float stroke = MathF.Max(2f, size * 0.16f);
        StrokeFont.DrawCentered(c, "x2", x + size / 2f, y, size * 0.8f, stroke, Yellow, line * 0.9f);
    }
}
