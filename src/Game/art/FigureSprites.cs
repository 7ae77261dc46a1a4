using System.Numerics;
using TorvaneMine.Platform.Rendering;
using static TorvaneMine.Art.Cartoon;
using static TorvaneMine.Art.Pictograms;

namespace TorvaneMine.Art;

/// <summary>Whole-figure frames of the workers and managers; the figure components pick a frame from their animator state.</summary>
internal static class FigureSprites
{
    public enum MinerPose
    {
        Stand,
        Walk,
        Swing,
        Carry,
    }

    private static readonly Rgba Overalls = Rgba.FromHex(0xE8842A);
    private static readonly Rgba Trousers = Rgba.FromHex(0x3A5A8A);

    public static void Miner(PixelCanvas c, MinerPose pose)
    {
        float w = c.Width, h = c.Height, line = 3f;
        float cx = w / 2f;
        float stride = pose == MinerPose.Walk ? 14f : 6f;
        Legs(c, cx, h * 0.66f, h, stride, line);
        Torso(c, cx, h * 0.4f, w * 0.28f, h * 0.3f, Overalls, line);
        if (pose == MinerPose.Carry)
            Sack(c, cx - w * 0.5f, h * 0.16f, w * 0.46f, line, Rgba.FromHex(0xC8A070));
        Head(c, cx, h * 0.26f, w * 0.17f, line, Gold, lamp: true);
        switch (pose)
        {
            case MinerPose.Swing:
                Rod(c, cx + w * 0.1f, h * 0.46f, cx + w * 0.22f, h * 0.16f, 7, Skin, 2);
                Pickaxe(c, cx + w * 0.02f, h * 0.0f, w * 0.46f, line);
                break;
            case MinerPose.Carry:
                Rod(c, cx - w * 0.1f, h * 0.46f, cx - w * 0.24f, h * 0.36f, 7, Skin, 2);
                break;
            default:
                Pickaxe(c, cx - w * 0.02f, h * 0.3f, w * 0.46f, line);
                Rod(c, cx + w * 0.12f, h * 0.46f, cx + w * 0.2f, h * 0.58f, 7, Skin, 2);
                break;
        }
    }

    public static void Carrier(PixelCanvas c)
    {
        float w = c.Width, h = c.Height, line = 3f;
        float cx = w * 0.3f;
        Legs(c, cx, h * 0.68f, h, 12, line);
        Torso(c, cx, h * 0.42f, w * 0.22f, h * 0.3f, Rgba.FromHex(0x3CA860), line);
        Head(c, cx, h * 0.28f, w * 0.14f, line, Rgba.FromHex(0xF0F0F0), lamp: false);
        Vector2[] tub = [V(w * 0.46f, h * 0.5f), V(w * 0.98f, h * 0.5f), V(w * 0.9f, h * 0.8f), V(w * 0.52f, h * 0.8f)];
        Shape(c, tub, Rgba.FromHex(0x7A8A9A), line);
        Rod(c, cx + w * 0.08f, h * 0.5f, w * 0.5f, h * 0.56f, 6, Skin, 2);
        Ball(c, w * 0.6f, h * 0.88f, 9, 9, Rgba.FromHex(0x555B66), line);
        Ball(c, w * 0.84f, h * 0.88f, 9, 9, Rgba.FromHex(0x555B66), line);
    }

    public static void ElevatorCabin(PixelCanvas c)
    {
        float w = c.Width, h = c.Height, line = 3f;
        c.DrawLine(w * 0.5f, 0, w * 0.5f, h * 0.14f, 3, Ink);
        Box(c, w * 0.06f, h * 0.12f, w * 0.88f, h * 0.1f, 4, Rgba.FromHex(0xC8443A), line);
        c.FillRect(w * 0.1f, h * 0.22f, w * 0.8f, h * 0.62f, Rgba.FromHex(0x2A2424).WithAlpha(200));
        for (int i = 0; i < 5; i++)
        {
            float x = w * (0.1f + i * 0.2f);
            c.DrawLine(x, h * 0.22f, x, h * 0.84f, 4, Rgba.FromHex(0x8A96A4));
        }
        Box(c, w * 0.06f, h * 0.84f, w * 0.88f, h * 0.12f, 4, Rgba.FromHex(0xC8443A), line);
        c.StrokeRect(w * 0.1f, h * 0.22f, w * 0.8f, h * 0.62f, line, Ink);
    }

    public static void Manager(PixelCanvas c, string rarity)
    {
        float w = c.Width, h = c.Height, line = 3f;
        float cx = w / 2f;
        var suit = rarity switch
        {
            "executive" => Rgba.FromHex(0x2E2E3A),
            "senior" => Rgba.FromHex(0x3A5A8A),
            _ => Rgba.FromHex(0xE88A2A),
        };
        Legs(c, cx, h * 0.66f, h, 6, line);
        Torso(c, cx, h * 0.4f, w * 0.3f, h * 0.3f, suit, line);
        Vector2[] tie = [V(cx - 3, h * 0.42f), V(cx + 3, h * 0.42f), V(cx + 5, h * 0.58f), V(cx, h * 0.62f), V(cx - 5, h * 0.58f)];
        Shape(c, tie, rarity == "executive" ? Gold : Red, 1.5f);
        Head(c, cx, h * 0.26f, w * 0.17f, line, ManagerSprites.RarityColour(rarity), lamp: false);
        Box(c, cx + w * 0.12f, h * 0.44f, w * 0.22f, h * 0.2f, 2, Rgba.FromHex(0xF4F0E0), 2);
        Rod(c, cx + w * 0.12f, h * 0.46f, cx + w * 0.18f, h * 0.56f, 6, Skin, 2);
    }

    private static void Legs(PixelCanvas c, float cx, float hip, float feet, float stride, float line)
    {
        Rod(c, cx - 6, hip, cx - 6 - stride, feet - 8, 10, Trousers, line);
        Rod(c, cx + 6, hip, cx + 6 + stride, feet - 8, 10, Trousers, line);
        Ball(c, cx - 8 - stride, feet - 6, 9, 5, Rgba.FromHex(0x4A3020), 2);
        Ball(c, cx + 8 + stride, feet - 6, 9, 5, Rgba.FromHex(0x4A3020), 2);
    }

    private static void Torso(PixelCanvas c, float cx, float top, float halfWidth, float height, Rgba colour, float line)
    {
        Box(c, cx - halfWidth, top, halfWidth * 2f, height, halfWidth * 0.5f, colour, line);
    }

    private static void Head(PixelCanvas c, float cx, float cy, float r, float line, Rgba helmet, bool lamp)
    {
        Ball(c, cx, cy, r, r * 1.05f, Skin, line);
        c.FillCircle(cx - r * 0.35f, cy + r * 0.05f, r * 0.12f, Ink);
        c.FillCircle(cx + r * 0.35f, cy + r * 0.05f, r * 0.12f, Ink);
        c.DrawLine(cx - r * 0.3f, cy + r * 0.45f, cx + r * 0.3f, cy + r * 0.45f, 2, Ink);
        Vector2[] cap = [V(cx - r * 1.1f, cy - r * 0.2f), V(cx - r * 0.8f, cy - r * 0.9f), V(cx, cy - r * 1.2f), V(cx + r * 0.8f, cy - r * 0.9f), V(cx + r * 1.1f, cy - r * 0.2f)];
        Shape(c, cap, helmet, line);
        if (lamp)
        {
            c.FillCircle(cx, cy - r * 0.65f, r * 0.24f, Rgba.FromHex(0xFFF6B0));
            c.StrokeCircle(cx, cy - r * 0.65f, r * 0.24f, 1.5f, Ink);
        }
    }
}
