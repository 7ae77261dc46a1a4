using System.Globalization;

namespace TorvaneMine.Platform.Rendering;

/// <summary>An 8-bit colour with alpha.</summary>
public readonly record struct Rgba(byte R, byte G, byte B, byte A = 255)
{
    public static readonly Rgba White = new(255, 255, 255);
    public static readonly Rgba Black = new(0, 0, 0);
    public static readonly Rgba Transparent = new(0, 0, 0, 0);

    /// <summary>Reads "RRGGBB" or "RRGGBBAA" hexadecimal digits.</summary>
    public static Rgba FromHex(string hex)
    {
        if (hex.Length is not (6 or 8) || !uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v))
        {
            throw new FormatException($"\"{hex}\" is not a colour of 6 or 8 hexadecimal digits");
        }
        if (hex.Length == 6)
        {
            v = (v << 8) | 0xFF;
        }
        return new Rgba((byte)(v >> 24), (byte)(v >> 16), (byte)(v >> 8), (byte)v);
    }

    /// <summary>Parses six hexadecimal digits "RRGGBB" (opaque); false for anything else.</summary>
    public static bool TryParseHex6(ReadOnlySpan<char> hex, out Rgba colour)
    {
        colour = default;
        if (hex.Length != 6 || !int.TryParse(hex, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int value))
        {
            return false;
        }
        colour = new Rgba((byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    /// <summary>A colour from a 0xRRGGBB literal.</summary>
    public static Rgba FromHex(int rgb, byte alpha = 255) => new((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb, alpha);

    public Rgba WithAlpha(byte alpha) => this with { A = alpha };

    /// <summary>Darker by the fraction <paramref name="amount"/> (0 to 1), alpha kept.</summary>
    public Rgba Darken(float amount) => Lerp(Black.WithAlpha(A), amount);

    /// <summary>Lighter by the fraction <paramref name="amount"/> (0 to 1), alpha kept.</summary>
    public Rgba Lighten(float amount) => Lerp(White.WithAlpha(A), amount);

    /// <summary>Linear mix towards <paramref name="other"/>; 0 gives this colour, 1 the other.</summary>
    public Rgba Lerp(Rgba other, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return new Rgba(Mix(R, other.R, t), Mix(G, other.G, t), Mix(B, other.B, t), Mix(A, other.A, t));
    }

    private static byte Mix(byte a, byte b, float t) => (byte)MathF.Round(a + (b - a) * t);
}
