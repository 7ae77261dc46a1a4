/*
 * Multiplies big integers by float factors and their powers. MultifyFPow splits the factor into a
 * power of ten, applied exactly, and a mantissa from 1 up to 10, whose powers go through MultifyF
 * and its truncation. Two static tables keep powers already computed.
 */
using System.Numerics;

namespace DefineStruct;

public static partial class BigIntegerExtensions
{
    private const int cached_y = 20;
    private static readonly Dictionary<float, List<float>> multifyFloatPowCachedTable = new();
    private static readonly Dictionary<int, BigInteger> pow10Table = new();

    /// <summary>Scales by a float factor in six-decimal fixed point, truncating.</summary>
    public static BigInteger MultifyF(this BigInteger value, float factor)
    {
        float scaled = factor * 1000000f;
        // Multiplying before dividing keeps the fraction: 50 by 1.5 becomes 50 * 1500000 / 1000000
        // = 75.
        return value * new BigInteger(scaled) / 1000000;
    }

    /// <summary>Scales by factor^power (factor at least 1, power at least 0); powers of ten stay exact.</summary>
    public static BigInteger MultifyFPow(this BigInteger value, float factor, int power)
    {
        int exponent = (int)MathF.Floor(MathF.Log10(factor));
        float unit = MathF.Pow(10f, -exponent);
        float mantissa = unit * factor;

        BigInteger result = value * LookUpPow10Table(power * exponent);
        int chunks = power / cached_y;
        int rest = power % cached_y;
        if (chunks >= 1)
        {
            // Powers above 20 are regrouped, so 45 becomes (mantissa^20)^2 * mantissa^5. Each
            // float power stays below 10^20, far from overflow.
            result = MultifyFPow(result, LookUpMultifyFloatPowCachedTable(mantissa, cached_y), chunks);
        }
        if (rest >= 1)
        {
            result = MultifyF(result, LookUpMultifyFloatPowCachedTable(mantissa, rest));
        }
        return result;
    }

    /// <summary>
    /// The exponent must not be negative, because BigInteger.Pow rejects it.
    /// </summary>
    private static BigInteger LookUpPow10Table(int x)
    {
        if (!pow10Table.TryGetValue(x, out var pow))
        {
            pow = BigInteger.Pow(10, x);
            pow10Table.Add(x, pow);
        }
        return pow;
    }

    private static float LookUpMultifyFloatPowCachedTable(float x, int y)
    {
        if (!multifyFloatPowCachedTable.TryGetValue(x, out var powers))
        {
            powers = new List<float>(cached_y + 1);
            for (int i = 0; i <= cached_y; i++)
            {
                powers.Add(MathF.Pow(x, i));
            }
            multifyFloatPowCachedTable.Add(x, powers);
        }
        return powers[y];
    }
}
