/*
 * Builds large amounts from small ones, so that 250 with M gives 250,000,000, which ToUIString
 * shows as 250M. Each method multiplies by a power of ten from LookUpPow10Table, which computes an
 * exponent once and then reuses it. The arithmetic is exact integer work: zero stays zero and a
 * negative amount keeps its sign. Exponents rise by three per method and must stay in step with
 * GetExpStr, which derives the suffix from the exponent divided by three.
 */
using System.Numerics;

namespace DefineStruct;

// Unit multipliers: v times 1000^n, n being the power whose display suffix has the same letters.
public static partial class BigIntegerExtensions
{
    public static BigInteger K(this BigInteger v) => v * LookUpPow10Table(3);

    public static BigInteger M(this BigInteger v) => v * LookUpPow10Table(6);

    public static BigInteger B(this BigInteger v) => v * LookUpPow10Table(9);

    public static BigInteger T(this BigInteger v) => v * LookUpPow10Table(12);

    /// <summary>
    /// First of the two-letter units: 15 / 3 = 5, and GetExpStr takes off 5 to reach letter 0, "a",
    /// then pads it to "aa".
    /// </summary>
    public static BigInteger Aa(this BigInteger v) => v * LookUpPow10Table(15);

    /// <summary>
    /// For example, 12 with Ab is 12 times 10^18, whose exponent 19 gives unit 6 and remainder 1,
    /// shown as 12.0ab in a culture with a decimal point.
    /// </summary>
    public static BigInteger Ab(this BigInteger v) => v * LookUpPow10Table(18);

    public static BigInteger Ac(this BigInteger v) => v * LookUpPow10Table(21);

    public static BigInteger Ad(this BigInteger v) => v * LookUpPow10Table(24);

    public static BigInteger Ae(this BigInteger v) => v * LookUpPow10Table(27);

    public static BigInteger Af(this BigInteger v) => v * LookUpPow10Table(30);

    public static BigInteger Ag(this BigInteger v) => v * LookUpPow10Table(33);

    public static BigInteger Ah(this BigInteger v) => v * LookUpPow10Table(36);

    public static BigInteger Ai(this BigInteger v) => v * LookUpPow10Table(39);

    public static BigInteger Aj(this BigInteger v) => v * LookUpPow10Table(42);

    public static BigInteger Ak(this BigInteger v) => v * LookUpPow10Table(45);

    public static BigInteger Al(this BigInteger v) => v * LookUpPow10Table(48);

    public static BigInteger Am(this BigInteger v) => v * LookUpPow10Table(51);

    public static BigInteger An(this BigInteger v) => v * LookUpPow10Table(54);

    public static BigInteger Ao(this BigInteger v) => v * LookUpPow10Table(57);

    public static BigInteger Ap(this BigInteger v) => v * LookUpPow10Table(60);

    public static BigInteger Aq(this BigInteger v) => v * LookUpPow10Table(63);

    public static BigInteger Ar(this BigInteger v) => v * LookUpPow10Table(66);

    public static BigInteger As(this BigInteger v) => v * LookUpPow10Table(69);

    public static BigInteger At(this BigInteger v) => v * LookUpPow10Table(72);

    public static BigInteger Au(this BigInteger v) => v * LookUpPow10Table(75);

    public static BigInteger Av(this BigInteger v) => v * LookUpPow10Table(78);

    public static BigInteger Aw(this BigInteger v) => v * LookUpPow10Table(81);

    public static BigInteger Ax(this BigInteger v) => v * LookUpPow10Table(84);

    public static BigInteger Ay(this BigInteger v) => v * LookUpPow10Table(87);

    /// <summary>
    /// 90 / 3 = 30, less 5 is 25, the last single letter; the next unit, 10^93, would display as
    /// "ba".
    /// </summary>
    public static BigInteger Az(this BigInteger v) => v * LookUpPow10Table(90);
}
