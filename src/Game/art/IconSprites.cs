/*
 * Paints the level-up arrows and the skill, stat and option icons by combining a few shared
 * pictograms. Most painters give a lambda to Badge or Stat, which works out a square and a line
 * width and calls the lambda with them; LevelArrow draws directly. Inside a lambda, positions are
 * fractions of the square's size, so the same picture works at different icon sizes. Later shapes
 * cover earlier ones, so the main picture comes before the small mark that qualifies it.
 */
using TorvaneMine.Platform.Rendering;
using static TorvaneMine.Art.Cartoon;
using static TorvaneMine.Art.Pictograms;

namespace TorvaneMine.Art;

/// <summary>Skill, stat and option icons and the level-up arrows.</summary>
internal static class IconSprites
{
    public static void LevelArrow(PixelCanvas c, bool bottleneck)
    {
        float s = c.Width, line = Line(c);
        var colour = bottleneck ? Rgba.FromHex(0xFF6A2A) : Green;
        // The glow is painted first so the arrow stays on top. Its radius of 0.48 nearly fills the
        // canvas, which makes a bottleneck stand out by more than its colour.
        if (bottleneck)
            c.FillCircle(s / 2f, s / 2f, s * 0.48f, Rgba.FromHex(0xFFD23A).WithAlpha(120));
        ArrowUp(c, s * 0.08f, s * 0.06f, s * 0.84f, line, colour);
    }

    // Skill icons: the picture of what the skill improves, on a round badge.
    public static void SkillMovingSpeed(PixelCanvas c) => Badge(c, Blue, (x, y, s, l) =>
    {
        // The speed lines must come before the boot, which then hides the ends it overlaps.
        SpeedLines(c, x, y, s, Rgba.White);
        Boot(c, x + s * 0.08f, y, s, l, Red);
    });

    public static void SkillUpgradeCashDown(PixelCanvas c) => Badge(c, Green, (x, y, s, l) =>
    {
        Coin(c, x, y, s * 0.8f, l, Gold);
        // The arrow starts at half the width and is half the size wide, so it ends at the square's
        // right edge and overlaps the coin's lower right.
        ArrowDown(c, x + s * 0.5f, y + s * 0.4f, s * 0.5f, l, Red);
    });

    public static void SkillLoadingSpeed(PixelCanvas c) => Badge(c, Rgba.FromHex(0xF09A2A), (x, y, s, l) =>
    {
        Hourglass(c, x + s * 0.05f, y, s * 0.9f, l, Gold);
        Bolt(c, x + s * 0.55f, y + s * 0.45f, s * 0.45f, l, Rgba.FromHex(0xFFE84A));
    });

    public static void SkillLoadExpansion(PixelCanvas c) => Badge(c, Rgba.FromHex(0x9A5AD8), (x, y, s, l) =>
    {
        Crate(c, x, y + s * 0.05f, s * 0.85f, l, Wood);
        Plus(c, x + s * 0.76f, y + s * 0.28f, s * 0.16f, l, Green);
    });

    public static void SkillMiningSpeed(PixelCanvas c) => Badge(c, Red, (x, y, s, l) =>
    {
        Pickaxe(c, x, y + s * 0.05f, s * 0.9f, l);
        Bolt(c, x + s * 0.55f, y + s * 0.45f, s * 0.45f, l, Rgba.FromHex(0xFFE84A));
    });

    // Stat row icons: the bare picture, no badge, so they sit beside a label.
    public static void Stat(PixelCanvas c, Action<float, float, float, float> picture) => picture(0f, 0f, c.Width, Line(c));

    public static void Extraction(PixelCanvas c) => Stat(c, (x, y, s, l) =>
    {
        // The ore goes down first, so the pickaxe lies across it.
        Ball(c, x + s * 0.3f, y + s * 0.78f, s * 0.18f, s * 0.14f, Gold, l);
        Ball(c, x + s * 0.55f, y + s * 0.8f, s * 0.14f, s * 0.12f, Gold, l);
        Pickaxe(c, x + s * 0.2f, y, s * 0.75f, l);
    });

    public static void Unit(PixelCanvas c) => Stat(c, (x, y, s, l) => Person(c, x, y, s, l, Rgba.FromHex(0x3A7BD5)));

    public static void MovingSpeed(PixelCanvas c) => Stat(c, (x, y, s, l) =>
    {
        SpeedLines(c, x, y, s, Blue);
        Boot(c, x + s * 0.08f, y, s, l, Red);
    });

    public static void MiningSpeed(PixelCanvas c) => Stat(c, (x, y, s, l) =>
    {
        SpeedLines(c, x, y, s, Red);
        Pickaxe(c, x + s * 0.15f, y + s * 0.05f, s * 0.85f, l);
    });

    public static void Capacity(PixelCanvas c) => Stat(c, (x, y, s, l) => Crate(c, x, y, s, l, Wood));

    public static void TotalTransportation(PixelCanvas c) => Stat(c, (x, y, s, l) => Cart(c, x, y, s, l, Rgba.FromHex(0x7A8A9A), Gold));

    public static void MovementSpeed(PixelCanvas c) => Stat(c, (x, y, s, l) =>
    {
        SpeedLines(c, x, y, s, Green);
        Chevron(c, x + s * 0.2f, y + s * 0.1f, s * 0.8f, l, Green, 1);
    });

    public static void LoadingSpeed(PixelCanvas c) => Stat(c, (x, y, s, l) =>
    {
        // The cart is lowered by 0.12 and shrunk to 0.88, so it still ends at the bottom edge
        // while the arrow has room above it.
        Cart(c, x, y + s * 0.12f, s * 0.88f, l, Rgba.FromHex(0x7A8A9A), Gold);
        ArrowDown(c, x + s * 0.58f, y, s * 0.42f, l, Green);
    });

    public static void Load(PixelCanvas c) => Stat(c, (x, y, s, l) =>
    {
        Crate(c, x, y + s * 0.08f, s * 0.92f, l, Wood);
        Ball(c, x + s * 0.48f, y + s * 0.2f, s * 0.16f, s * 0.12f, Gold, l);
    });

    public static void WarehouseLoadingSpeed(PixelCanvas c) => Stat(c, (x, y, s, l) =>
    {
        Warehouse(c, x, y + s * 0.05f, s * 0.92f, l, Rgba.FromHex(0xE8D8B8));
        ArrowDown(c, x + s * 0.6f, y, s * 0.4f, l, Green);
    });

    public static void LoadPerUnit(PixelCanvas c) => Stat(c, (x, y, s, l) => Sack(c, x, y, s, l, Rgba.FromHex(0xC8A070)));

    // Options rows.
    public static void Push(PixelCanvas c) => Stat(c, (x, y, s, l) => Bell(c, x, y, s, l, Gold));

    public static void Bgm(PixelCanvas c) => Stat(c, (x, y, s, l) => Note(c, x, y, s, l, Rgba.FromHex(0x8A5AE0)));

    public static void SoundEffect(PixelCanvas c) => Stat(c, (x, y, s, l) => Speaker(c, x, y, s, l, Blue));

    public static void Policy(PixelCanvas c) => Stat(c, (x, y, s, l) => Document(c, x, y, s, l));

    /// <summary>
    /// The square starts at 0.18 and is 0.64 wide, so its corners lie about 0.45 from the centre,
    /// just inside the disc's 0.47. At 64 pixels that is a picture of about 41 starting at 11.5.
    /// The line is thinned to 0.8 to suit the smaller picture.
    /// </summary>
    private static void Badge(PixelCanvas c, Rgba colour, Action<float, float, float, float> picture)
    {
        float s = c.Width, line = Line(c);
        c.FillCircle(s / 2f, s / 2f, s * 0.47f, Body(colour));
        c.FillCircle(s / 2f, s / 2f, s * 0.38f, colour.Lighten(0.35f).WithAlpha(110));
        c.StrokeCircle(s / 2f, s / 2f, s * 0.47f, line, Ink);
        picture(s * 0.18f, s * 0.18f, s * 0.64f, line * 0.8f);
    }
}
