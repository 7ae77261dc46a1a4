using System.Collections.Concurrent;
using System.ComponentModel;
using System.Globalization;
using System.Numerics;
using System.Text;

namespace DefineStruct;

/// <summary>
/// Fixed-point scaling, ratios and the suffixed display text of amounts. The game calls these
/// from the main thread; the caches are concurrent maps and the text builder is per thread only so
/// that parallel test runs cannot corrupt them.
/// </summary>
public static partial class BigIntegerExtensions
{
    private const int cached_y = 20;

    private static readonly BigInteger fixedPointScale = 1_000_000;
    private static readonly BigInteger ratioScale = 1000;

    private static readonly ConcurrentDictionary<float, float[]> multifyFloatPowCachedTable = new();
    private static readonly ConcurrentDictionary<int, BigInteger> pow10Table = new();

    private static readonly string[] postfix =
    [
        "a", "b", "c", "d", "e", "f", "g", "h", "i", "j", "k", "l", "m",
        "n", "o", "p", "q", "r", "s", "t", "u", "v", "w", "x", "y", "z",
    ];

    private static readonly string[] postfix1 = ["", "K", "M", "B", "T"];

    [ThreadStatic]
    private static StringBuilder? sbPerThread;

    private static bool initialized;

    private static StringBuilder sb => sbPerThread ??= new StringBuilder(32);

    /// <summary>Registers the big-integer text converter once per process.</summary>
    public static void Initialize()
    {
        if (initialized)
        {
            return;
        }
        TypeDescriptor.AddAttributes(typeof(BigInteger), new TypeConverterAttribute(typeof(BigIntegerTypeConverter)));
        initialized = true;
    }

    /// <summary>Display text: plain below 1000, else three significant digits and a unit suffix.</summary>
    public static string ToUIString(this BigInteger v)
    {
        var culture = CultureInfo.CurrentCulture;
        var (m, e) = ScientificParts(v, culture);
        int q = e / 3;
        int r = e % 3;
        if (q == 0)
        {
            return v.ToString(culture);
        }
        string suffix = GetExpStr(q);
        var builder = sb.Clear();
        switch (r)
        {
            case 0:
                builder.Append(m.ToString("#.00", culture));
                break;
            case 1:
                builder.Append((m * 10).ToString("#.0", culture));
                break;
            default:
                builder.Append((m * 100).ToString("#", culture));
                break;
        }
        return builder.Append(suffix).ToString();
    }

    /// <summary>Alternate display text with three decimals and one-letter units.</summary>
    public static string ToUIString2(this BigInteger v)
    {
        var culture = CultureInfo.CurrentCulture;
        var builder = sb.Clear();
        string s = v.ToString(culture);
        int a = s.Length - 1;
        if (a <= 2)
        {
            return s;
        }
        if (a <= 5)
        {
            int small = (int)v;
            return builder.Append((small * 0.001).ToString("#.000", culture)).Append(postfix[0]).ToString();
        }
        int d = a / 3;
        int c = (int)(v / LookUpPow10Table(3 * d - 3));
        double w = c * 0.001;
        if (a < 78)
        {
            builder.Append(postfix[d - 1]);
        }
        else
        {
            do
            {
                int k = (d + 1) % 26;
                d = (d + 1) / 26;
                builder.Insert(0, postfix[k]);
            }
            while (d > 25);
            builder.Insert(0, postfix[d - 1]);
        }
        return builder.Insert(0, w.ToString("0.000", culture)).ToString();
    }

    /// <summary>v times x in six-decimal fixed point, truncated towards zero.</summary>
    public static BigInteger MultifyF(this BigInteger v, float x)
    {
        float scaled = x * 1_000_000f;
        var f = new BigInteger(scaled);
        return v * f / fixedPointScale;
    }

    /// <summary>
    /// v times x to the power y. The powers of ten of x stay exact in the big integer; only the
    /// mantissa of x goes through float powers, 20 at a time. A power below 1 leaves v unchanged.
    /// </summary>
    public static BigInteger MultifyFPow(this BigInteger v, float x, int y)
    {
        if (y < 1)
        {
            return v;
        }
        if (!float.IsFinite(x) || x <= 0f)
        {
            throw new ArgumentOutOfRangeException(nameof(x), x, "The growth factor must be a positive finite number.");
        }
        int a = (int)MathF.Floor(MathF.Log10(x));
        float b = MathF.Pow(10f, -a);
        float s = b * x;
        // A factor below 1 has a negative decade: scale by the mantissa first, then divide, so
        // the truncation happens once at the end.
        BigInteger w = a >= 0 ? v * LookUpPow10Table(y * a) : v;
        int q = y / cached_y;
        int r = y % cached_y;
        if (q >= 1)
        {
            w = MultifyFPow(w, LookUpMultifyFloatPowCachedTable(s, cached_y), q);
        }
        if (r >= 1)
        {
            w = MultifyF(w, LookUpMultifyFloatPowCachedTable(s, r));
        }
        return a >= 0 ? w : w / LookUpPow10Table(-y * a);
    }

    /// <summary>v / max cut to whole thousandths; 0 when max is 0.</summary>
    public static float GetRatio(this BigInteger v, BigInteger max)
    {
        if (max.IsZero)
        {
            return 0f;
        }
        float thousandths = (float)(v * ratioScale / max);
        return thousandths / 1000f;
    }

    public static int CachedTableCount() => multifyFloatPowCachedTable.Count;

    public static int Pow10TableCount() => pow10Table.Count;

    private static string GetExpStr(int div)
    {
        if (div <= 4)
        {
            return postfix1[div];
        }
        var builder = sb.Clear();
        DivToPostfix(div - 5);
        while (builder.Length < 2)
        {
            builder.Insert(0, postfix[0]);
        }
        return builder.ToString();
    }

    private static void DivToPostfix(int v)
    {
        int d = v / 26;
        int k = v % 26;
        if (d > 0)
        {
            DivToPostfix(d);
        }
        sb.Append(postfix[k]);
    }

    private static BigInteger LookUpPow10Table(int x) =>
        pow10Table.GetOrAdd(x, static n => BigInteger.Pow(10, n));

    // Each entry is the float nearest to the exact power of the float factor, (float)Math.Pow,
    // rather than a running float product, which drifts in the last digit from the third power on.
    private static float LookUpMultifyFloatPowCachedTable(float x, int y) =>
        multifyFloatPowCachedTable.GetOrAdd(x, static factor =>
        {
            var powers = new float[cached_y + 1];
            for (int i = 0; i <= cached_y; i++)
            {
                powers[i] = (float)Math.Pow(factor, i);
            }
            return powers;
        })[y];

    /// <summary>
    /// The seven-digit mantissa and the decimal exponent of v, through the culture's exponent
    /// form. Only the leading digits matter, so a long amount is cut down before it is formatted.
    /// </summary>
    private static (double Mantissa, int Exponent) ScientificParts(BigInteger v, CultureInfo culture)
    {
        int dropped = 0;
        long bits = v.Sign < 0 ? (-v).GetBitLength() : v.GetBitLength();
        // A number of that many bits has at least this many digits; keep ten for the rounding.
        int digits = (int)((bits - 1) * 0.30102999566398) + 1;
        if (digits > 20)
        {
            dropped = digits - 10;
            v /= LookUpPow10Table(dropped);
        }
        string text = v.ToString("E6", culture);
        int mark = text.IndexOf('E');
        double mantissa = double.Parse(text.AsSpan(0, mark), NumberStyles.Float, culture);
        int exponent = int.Parse(text.AsSpan(mark + 1), NumberStyles.AllowLeadingSign, culture);
        return (mantissa, exponent + dropped);
    }
}
