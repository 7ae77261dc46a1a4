using System.Globalization;

namespace TorvaneMine.Platform.Rendering;

/// <summary>An 8-bit-per-channel colour, straight (not premultiplied) alpha.</summary>
public readonly record struct Rgba32(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba32 Transparent = new(0, 0, 0, 0);
    public static readonly Rgba32 White = new(255, 255, 255);
    public static readonly Rgba32 Black = new(0, 0, 0);

    /// <summary>Parses six hexadecimal digits "RRGGBB" (opaque); false for anything else.</summary>
    public static bool TryParseHex6(ReadOnlySpan<char> hex, out Rgba32 colour)
    {
        colour = default;
        if (hex.Length != 6 || !int.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int value))
            return false;
        colour = new Rgba32((byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    /// <summary>A colour from a 0xRRGGBB literal.</summary>
    public static Rgba32 FromHex(int rgb, byte alpha = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    public Rgba32 WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>Linear mix towards <paramref name="other"/>; t = 0 keeps this colour.</summary>
    public Rgba32 Lerp(Rgba32 other, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Rgba32(Mix(R, other.R, t), Mix(G, other.G, t), Mix(B, other.B, t), Mix(A, other.A, t));
    }

    /// <summary>Darker by the fraction <paramref name="amount"/> (0 to 1), alpha kept.</summary>
    public Rgba32 Darken(float amount) => Lerp(Black.WithAlpha(A), amount);

    /// <summary>Lighter by the fraction <paramref name="amount"/> (0 to 1), alpha kept.</summary>
    public Rgba32 Lighten(float amount) => Lerp(White.WithAlpha(A), amount);

    private static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
}
