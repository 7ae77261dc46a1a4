/*
 * Checks the arithmetic and display helpers for very large amounts. Amount turns compact text such
 * as 10^2040 into a BigInteger, so rows can name values far beyond the built-in number types.
 * Tests that display text set a culture for their duration, because separators and the minus sign
 * depend on it. The scaling and ratio tests fix how each result is rounded or cut, and the last
 * test ties the unit multipliers to the suffixes that ToUIString prints.
 */
using System.Globalization;
using System.Numerics;
using DefineStruct;

namespace TorvaneMine.Game.Tests.Tables;

public class BigIntegerExtensionsTests
{
    // "m*10^e" or "10^e" or a plain integer.
    private static BigInteger Amount(string text)
    {
        int star = text.IndexOf('*');
        var mantissa = star < 0 ? BigInteger.One : BigInteger.Parse(text[..star], CultureInfo.InvariantCulture);
        var rest = star < 0 ? text : text[(star + 1)..];
        return rest.StartsWith("10^", StringComparison.Ordinal)
            ? mantissa * BigInteger.Pow(10, int.Parse(rest[3..], CultureInfo.InvariantCulture))
            : BigInteger.Parse(text, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Decimals follow the size before the last rounding, so 9999 shows as 10.00K and 999999 as
    /// 1000K without moving to the next unit. After T the suffix counts in base 26 with a as zero:
    /// aa is 10^15, az 10^90, ba 10^93 and zz 10^2040, after which a third letter appears. For mq,
    /// 12*26+16 = 328 steps of three give 15+984 = 999.
    /// </summary>
    [Theory]
    [InlineData("0", "0")]
    [InlineData("999", "999")]
    [InlineData("-999", "-999")]
    [InlineData("1000", "1.00K")]
    [InlineData("1234", "1.23K")]
    [InlineData("1235", "1.24K")]
    [InlineData("-1234", "-1.23K")]
    [InlineData("9999", "10.00K")]
    [InlineData("12345", "12.3K")]
    [InlineData("99999", "100.0K")]
    [InlineData("123456", "123K")]
    [InlineData("999999", "1000K")]
    [InlineData("1000000", "1.00M")]
    [InlineData("1005000", "1.01M")]
    [InlineData("12349995", "12.4M")]
    [InlineData("99999995", "100M")]
    [InlineData("10^9", "1.00B")]
    [InlineData("10^12", "1.00T")]
    [InlineData("10^15", "1.00aa")]
    [InlineData("10^18", "1.00ab")]
    [InlineData("10^90", "1.00az")]
    [InlineData("10^93", "1.00ba")]
    [InlineData("10^2040", "1.00zz")]
    [InlineData("10^2043", "1.00baa")]
    [InlineData("99999995*10^992", "10.0mq")]
    [InlineData("-4567*10^997", "-45.7mq")]
    public void ToUIString_shows_three_significant_digits_and_the_unit(string amount, string expected)
    {
        using var culture = new CultureScope("en-US");
        Assert.Equal(expected, Amount(amount).ToUIString());
    }

    /// <summary>
    /// Swedish writes the minus as U+2212 and both cultures use a decimal comma, so any step that
    /// goes through text must read with the culture it wrote in.
    /// </summary>
    [Theory]
    [InlineData("de-DE", "1234", "1,23K")]
    [InlineData("de-DE", "-12345", "-12,3K")]
    [InlineData("de-DE", "1005000", "1,01M")]
    [InlineData("sv-SE", "-1234", "\u22121,23K")]
    [InlineData("sv-SE", "-999", "\u2212999")]
    public void ToUIString_reads_and_writes_in_the_current_culture(string cultureName, string amount, string expected)
    {
        using var culture = new CultureScope(cultureName);
        Assert.Equal(expected, Amount(amount).ToUIString());
    }

    /// <summary>
    /// Decimals are cut, not rounded: 1234567 gives 1.234b, where rounding would give 1.235b.
    /// Letters start at a for thousands.
    /// </summary>
    [Theory]
    [InlineData("12", "12")]
    [InlineData("1234", "1.234a")]
    [InlineData("123456", "123.456a")]
    [InlineData("1234567", "1.234b")]
    [InlineData("1234567890", "1.234c")]
    public void ToUIString2_uses_three_decimals_and_one_letter(string amount, string expected)
    {
        using var culture = new CultureScope("en-US");
        Assert.Equal(expected, Amount(amount).ToUIString2());
    }

    /// <summary>
    /// The product is cut toward zero, so 3 and -3 times 1.5 give 4 and -4. The factor itself is
    /// rounded to millionths: 1.15f lies just below 1.15 yet gives exactly 1150000, while 0.0000001
    /// becomes zero.
    /// </summary>
    [Theory]
    [InlineData("3", 1.5f, "4")]
    [InlineData("-3", 1.5f, "-4")]
    [InlineData("1", 1.5f, "1")]
    [InlineData("123456789", 1f, "123456789")]
    [InlineData("123456789", 0.0000001f, "0")]
    [InlineData("1000000", 1.15f, "1150000")]
    [InlineData("10^30", 2.5f, "25*10^29")]
    public void MultifyF_scales_in_six_decimal_fixed_point(string amount, float factor, string expected)
    {
        Assert.Equal(Amount(expected), Amount(amount).MultifyF(factor));
    }

    [Fact]
    public void MultifyFPow_follows_the_growth_of_the_factor()
    {
        var v = BigInteger.Pow(10, 12);
        // Starting from 10^12 keeps twelve digits of the growth, which the division turns back
        // into a plain factor to compare.
        double worked = (double)v.MultifyFPow(1.16f, 45) / 1e12;
        Assert.InRange(worked, 795.0, 795.8);

        double twenty = (double)v.MultifyFPow(1.16f, 20) / 1e12;
        double nineteen = (double)v.MultifyFPow(1.16f, 19) / 1e12;
        Assert.Equal(Math.Pow(1.16, 20), twenty, 0.001);
        Assert.Equal(Math.Pow(1.16, 19), nineteen, 0.001);

        // The decade of the factor stays exact: 15^100 has 118 digits.
        var huge = BigInteger.One.K().MultifyFPow(15f, 100);
        // K multiplies by a thousand, which adds three digits to the 118.
        Assert.Equal(121, huge.ToString(CultureInfo.InvariantCulture).Length);
    }

    /// <summary>
    /// The 27 digits exceed what a double can hold, so a detour through floating point would show
    /// up as a changed amount.
    /// </summary>
    [Theory]
    [InlineData(1.16f, 0)]
    [InlineData(1.16f, -3)]
    [InlineData(1f, 37)]
    public void MultifyFPow_leaves_the_amount_for_no_growth(float factor, int power)
    {
        var v = Amount("987654321987654321987654321");
        Assert.Equal(v, v.MultifyFPow(factor, power));
    }

    [Fact]
    public void MultifyFPow_shrinks_by_a_factor_below_one()
    {
        Assert.Equal(new BigInteger(125_000_000), new BigInteger(1_000_000_000).MultifyFPow(0.5f, 3));
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-2f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void MultifyFPow_refuses_a_factor_that_is_not_positive_and_finite(float factor)
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => new BigInteger(10).MultifyFPow(factor, 2));
    }

    /// <summary>
    /// Two thirds gives 0.666 and not 0.667. A maximum of zero gives 0 instead of a division error.
    /// </summary>
    [Theory]
    [InlineData("1", "3", 0.333f)]
    [InlineData("2", "3", 0.666f)]
    [InlineData("5", "4", 1.25f)]
    [InlineData("10^40", "10^40", 1f)]
    [InlineData("5", "0", 0f)]
    public void GetRatio_cuts_to_whole_thousandths(string value, string max, float expected)
    {
        Assert.Equal(expected, Amount(value).GetRatio(Amount(max)));
    }

    /// <summary>
    /// The exponents follow the suffix order in steps of three: am is the thirteenth two-letter
    /// unit, so 15+12*3 = 51.
    /// </summary>
    public static TheoryData<Func<BigInteger, BigInteger>, int, string> UnitMultipliers => new()
    {
        { BigIntegerExtensions.K, 3, "K" },
        { BigIntegerExtensions.M, 6, "M" },
        { BigIntegerExtensions.B, 9, "B" },
        { BigIntegerExtensions.T, 12, "T" },
        { BigIntegerExtensions.Aa, 15, "aa" },
        { BigIntegerExtensions.Am, 51, "am" },
        { BigIntegerExtensions.An, 54, "an" },
        { BigIntegerExtensions.Az, 90, "az" },
    };

    [Theory]
    [MemberData(nameof(UnitMultipliers))]
    public void Unit_multipliers_match_their_display_suffix(Func<BigInteger, BigInteger> unit, int exponent, string suffix)
    {
        using var culture = new CultureScope("en-US");
        Assert.Equal(7 * BigInteger.Pow(10, exponent), unit(7));
        Assert.Equal("7.00" + suffix, unit(7).ToUIString());
    }
}
