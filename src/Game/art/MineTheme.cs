/*
 * Holds the fixed palettes that MineSprites paints area scenery with, and whose keys
 * MineSceneSprites builds into sprite names.
 */
using TorvaneMine.Platform.Rendering;

namespace TorvaneMine.Art;

/// <summary>The colours of one mine area's art; the key is the part of its sprite names ("OrePile_Jade_2").</summary>
internal sealed record MineTheme(string Key, Rgba Ore, Rgba Rock, Rgba SkyTop, Rgba SkyBottom, Rgba Land)
{
    public static readonly MineTheme Gold = new("Gold", Rgba.FromHex(0xF6C026), Rgba.FromHex(0x7A5A3C), Rgba.FromHex(0x7EC8F0), Rgba.FromHex(0xFCE6B0), Rgba.FromHex(0xD9A441));
    public static readonly MineTheme Amethyst = new("Amethyst", Rgba.FromHex(0xA45CE0), Rgba.FromHex(0x5E4A6E), Rgba.FromHex(0x6A5ACD), Rgba.FromHex(0xF0C8F0), Rgba.FromHex(0x9F7FC0));
    public static readonly MineTheme Garnet = new("Garnet", Rgba.FromHex(0xC8243C), Rgba.FromHex(0x6E3C36), Rgba.FromHex(0xF08A5A), Rgba.FromHex(0xFFE0B0), Rgba.FromHex(0xC86448));
    public static readonly MineTheme Jade = new("Jade", Rgba.FromHex(0x3CB878), Rgba.FromHex(0x4E5E48), Rgba.FromHex(0x5AC8C0), Rgba.FromHex(0xE0F8D0), Rgba.FromHex(0x6AAE5A));
    public static readonly MineTheme BlueDiamond = new("BlueDiamond", Rgba.FromHex(0x4AB4F8), Rgba.FromHex(0x4A5670), Rgba.FromHex(0x2A4A9A), Rgba.FromHex(0xB8E4FF), Rgba.FromHex(0x7898C8));

    /// <summary>
    /// The first entry decides which area's sprites MineSceneSprites.FirstArea lists. The list must
    /// stay below the five themes: static fields are initialised in textual order, so placed above
    /// them it would hold nulls.
    /// </summary>
    public static readonly IReadOnlyList<MineTheme> All = [Gold, Amethyst, Garnet, Jade, BlueDiamond];
}
